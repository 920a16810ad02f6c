using System.Numerics;
using Vexo.Platform.Core;

namespace Vexo.Platform.Graphics;

/// <summary>The light and air of a scene: one directional light, ambient light, distance fog, and a sky gradient with
/// clouds drifting across it.</summary>
public sealed class SceneLighting : Component
{
    /// <summary>The direction the light travels, in world space.</summary>
    public Vector3 LightDirection { get; set; } = Vector3.Normalize(new Vector3(-0.4f, -1f, -0.3f));
    public Color LightColor { get; set; } = new(255, 246, 228);
    public Color AmbientColor { get; set; } = new(96, 104, 122);
    public Color FogColor { get; set; } = new(190, 210, 230);
    public float FogStart { get; set; } = 120f;
    public float FogEnd { get; set; } = 600f;
    public Color SkyTop { get; set; } = new(70, 130, 210);
    public Color SkyHorizon { get; set; } = new(200, 222, 240);

    /// <summary>The cloud hung in the sky; none for a clear sky.</summary>
    public Sprite? Clouds { get; set; }

    /// <summary>The light is a sun out of doors whose shadows the scenery casts (where the quality preset draws
    /// them); a studio's light casts none.</summary>
    public bool CastsShadows { get; set; }

    /// <summary>The colour of the clouds where fully lit.</summary>
    public Color CloudColor { get; set; } = new(250, 250, 252);
}
