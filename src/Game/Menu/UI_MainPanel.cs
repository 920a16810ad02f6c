using Vexo.Platform.Core;

namespace Vexo.Game.Menu;

/// <summary>The main panel: whenever it shows, the showroom turns to its moving camera and the profile's car.</summary>
public class UI_MainPanel : Behaviour
{
    public GI_Garage? GIGarage;

    protected override void OnEnable()
    {
        if (GIGarage == null) return;
        GIGarage.cameraMoving3D?.SetActive(true);
        GIGarage.cameraStill3D?.SetActive(false);
        GIGarage.SetActiveTrue(GIGarage.ShowCurrentCar());
    }
}
