using System.Numerics;
using Vexo.Platform.Graphics;

namespace Vexo.Content.Tracks;

/// <summary>The look of a track: ground, road and barrier colours, scenery kind, and the light, fog and sky.</summary>
public sealed record TrackTheme(
    SceneryKind Scenery,
    Color Ground,
    Color GroundAlt,
    Color Road,
    Color Barrier,
    Color CurbA,
    Color CurbB,
    Vector3 LightDirection,
    Color Light,
    Color Ambient,
    Color Fog,
    float FogStart,
    float FogEnd,
    Color SkyTop,
    Color SkyHorizon);
