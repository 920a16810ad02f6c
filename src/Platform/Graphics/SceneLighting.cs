using System.Numerics;
using Vexo.Platform.Core;

namespace Vexo.Platform.Graphics;

/// <summary>The light and air of a scene: one directional light, ambient light, distance fog and a sky gradient.</summary>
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
}
