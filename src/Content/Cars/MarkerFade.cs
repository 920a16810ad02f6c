using System.Numerics;
using Vexo.Platform.Core;
using Vexo.Platform.Graphics;

namespace Vexo.Content.Cars;

/// <summary>Fades a car's marker by its distance from the camera: gone within a few car lengths, where the car reads
/// plainly by itself and a gem would only cover the view, and fully there from about twice as far. Far away it
/// grows, so it stays a few pixels wide.</summary>
public sealed class MarkerFade : Behaviour
{
    /// <summary>Nearer than this (m) the marker is hidden: every chase-camera preset keeps its car closer than this,
    /// so the player's own marker stays out of the view ahead.</summary>
    public const float HiddenWithin = 14f;

    /// <summary>From this far (m) the marker is drawn in full.</summary>
    public const float ShownFrom = 26f;

    /// <summary>Beyond this distance (m) the gem grows with it, so it keeps its size on screen.</summary>
    const float GrowFrom = 45f;

    public SceneObject? gem;
    public MeshRenderer? gemRenderer;

    Camera? camera;

    protected override void LateUpdate()
    {
        if (gem == null || gemRenderer == null) return;
        if (camera is not { IsDestroyed: false }) camera = Runtime.FindComponent<Camera>();
        if (camera == null) return;
        var distance = Vector3.Distance(camera.Transform.Position, gem.Transform.Position);
        var shown = Visibility(distance);
        if (gem.ActiveSelf != shown > 0f) gem.SetActive(shown > 0f);
        if (shown <= 0f) return;
        gemRenderer.Color = Color.White.WithAlpha((byte)MathF.Round(shown * 255f));
        var grow = MathF.Max(1f, distance / GrowFrom);
        if (gem.Transform.LocalScale.X != grow) gem.Transform.LocalScale = new Vector3(grow);
    }

    /// <summary>0 (hidden) to 1 (full) by the distance from the camera, eased at both ends.</summary>
    public static float Visibility(float distance)
    {
        var t = Math.Clamp((distance - HiddenWithin) / (ShownFrom - HiddenWithin), 0f, 1f);
        return t * t * (3f - 2f * t);
    }
}
