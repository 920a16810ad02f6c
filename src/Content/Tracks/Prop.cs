using Vexo.Platform.Graphics;

namespace Vexo.Content.Tracks;

/// <summary>Where one prop draws itself: the lit builder, the glowing builder and the track's random generator,
/// both builders already placed at the prop's foot.</summary>
public readonly record struct Prop(MeshBuilder Solid, MeshBuilder Glow, Random Random);
