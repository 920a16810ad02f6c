using Vexo.Platform.Core;
using Vexo.Platform.Graphics;

namespace Vexo.Game.Race;

/// <summary>Widens the race camera's view a little as the player's car gathers speed, and a little more while nitro
/// burns, easing back when it slows: speed is felt at the edges of the picture. The low quality preset keeps the view
/// at its base width, which leaves the fewest meshes in sight.</summary>
public class SpeedFieldOfView : Behaviour
{
    const float Sharpness = 3f;

    public float baseFieldOfView = 60f;
    /// <summary>Degrees added at the car's top speed.</summary>
    public float speedWidening = 10f;
    /// <summary>Degrees added while nitro burns.</summary>
    public float nitroWidening = 6f;

    Camera? view;
    RaceManager? race;

    protected override void Start()
    {
        view = SceneObject.GetComponent<Camera>();
        race = Runtime.Find(RaceObjects.Manager)?.GetComponent<RaceManager>();
        if (view != null) baseFieldOfView = view.FieldOfView;
    }

    protected override void LateUpdate()
    {
        if (view == null || race?.myCarController is not { } car) return;
        var speedShare = Math.Clamp(car.ForwardSpeed / MathF.Max(1f, car.TopSpeed), 0f, 1.2f);
        var nitro = race.raceUI is { isNOSOn: true } || race.playerCarObject?.Find("NOS") is { ActiveSelf: true };
        var widening = Runtime.Get<GraphicsSettings>().Effects.ViewWidening;
        var wanted = baseFieldOfView + widening * (speedWidening * speedShare + (nitro ? nitroWidening : 0f));
        var blend = 1f - MathF.Exp(-Sharpness * Time.UnscaledDeltaTime);
        view.FieldOfView += (wanted - view.FieldOfView) * blend;
    }
}
