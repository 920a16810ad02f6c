using System.Numerics;
using Vexo.Game.Data;
using Vexo.Platform.Core;
using Vexo.Platform.Graphics;

namespace Vexo.Content.Cars;

/// <summary>The markers that float over the cars in a race: blue over the player's car, red over each opponent.
/// The race parents a marker at its car's origin, so the gem is drawn well above the roof, unlit so it reads in
/// any light.</summary>
public static class TargetMarkers
{
    const float FloatHeight = 2.4f;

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
        o.AddComponent(new MeshRenderer { Mesh = mesh, Unlit = true });
        return o;
    }

    /// <summary>A downward-pointing gem: a short cone on top of a long one with its tip towards the car.</summary>
    static Mesh Gem(Color color, string name)
    {
        var b = new MeshBuilder();
        b.Placement = Matrix4x4.CreateRotationX(MathF.PI) * Matrix4x4.CreateTranslation(0f, FloatHeight + 0.55f, 0f);
        b.Cylinder(Vector3.Zero, 0.42f, 0f, 0.55f, 6, color);
        b.Placement = Matrix4x4.CreateTranslation(0f, FloatHeight + 0.55f, 0f);
        b.Cylinder(Vector3.Zero, 0.42f, 0f, 0.25f, 6, Color.Lerp(color, Color.White, 0.45f));
        return b.Build(name);
    }
}
