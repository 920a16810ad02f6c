using Vexo.Platform.Core;

namespace Vexo.Game.Menu;

/// <summary>The main panel: whenever it shows, the showroom turns to its moving camera and the profile's car. Its
/// quit button, which Esc presses, is there only while no popup covers the panel, so that Esc closes the popup alone.</summary>
public class UI_MainPanel : Behaviour
{
    public GI_Garage? GIGarage;
    public SceneObject? buttonQuit;

    protected override void OnEnable()
    {
        if (GIGarage == null) return;
        GIGarage.cameraMoving3D?.SetActive(true);
        GIGarage.cameraStill3D?.SetActive(false);
        GIGarage.SetActiveTrue(GIGarage.ShowCurrentCar());
    }

    protected override void Update()
    {
        var stack = UIManager.instance?.panelStack;
        var onTop = stack == null || stack.Count == 0 || stack.Peek() == SceneObject;
        if (buttonQuit != null && buttonQuit.ActiveSelf != onTop) buttonQuit.SetActive(onTop);
    }
}
