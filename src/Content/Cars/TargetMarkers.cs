using System.Numerics;
using Vexo.Game.Data;
using Vexo.Platform.Core;
using Vexo.Platform.Graphics;

namespace Vexo.Content.Cars;

/// <summary>The markers that float over the cars in a race: blue over the player's car, red over each opponent.
/// The race parents a marker at its car's origin; the small gem is drawn high above the roof, unlit so it reads in
/// any light, and fades out near the camera, so the chase camera never looks through one at the road or the car.</summary>
public static class TargetMarkers
{
    const float FloatHeight = 3.4f;
    const float Radius = 0.26f;

    static readonly Lazy<Mesh> blue = new(() => Gem(new Color(40, 140, 255), "Blue Target"));
    static readonly Lazy<Mesh> red = new(() => Gem(new Color(240, 50, 40), "Red Target"));

    public static void AddTo(Resources resources)
    {
        resources.AddTemplate(ResourcePaths.BlueTarget, () => Marker("BlueTarget", blue.Value));
        resources.AddTemplate(ResourcePaths.RedTarget, () => Marker("RedTarget", red.Value));
    }

    static SceneObject Marker(string name, Mesh mesh)
    {
        var o = new SceneObject(name);
        var gem = new SceneObject("Gem", o);
        gem.Transform.LocalPosition = new Vector3(0f, FloatHeight, 0f);
        var fade = o.AddComponent<MarkerFade>();
        fade.gem = gem;
        fade.gemRenderer = gem.AddComponent(new MeshRenderer { Mesh = mesh, Unlit = true });
        return o;
    }

    /// <summary>A downward-pointing gem about its own origin: a short cone on top of a long one with its tip towards
    /// the car.</summary>
    static Mesh Gem(Color color, string name)
    {
        var b = new MeshBuilder();
        b.Placement = Matrix4x4.CreateRotationX(MathF.PI) * Matrix4x4.CreateTranslation(0f, 0.34f, 0f);
        b.Cylinder(Vector3.Zero, Radius, 0f, 0.34f, 6, color);
        b.Placement = Matrix4x4.CreateTranslation(0f, 0.34f, 0f);
        b.Cylinder(Vector3.Zero, Radius, 0f, 0.16f, 6, Color.Lerp(color, Color.White, 0.45f));
        return b.Build(name);
    }
}
