using Vexo.Platform.Graphics;

namespace Vexo.Content.Tracks;

/// <summary>Where one prop draws itself: the lit builder, the glowing builder, the builder of what wears the trackside
/// art (<see cref="Textures.TracksideArt"/>) and the track's random generator, the builders already placed at the
/// prop's foot. Beside the road, <c>Oncoming</c> says from which end of the prop's Z axis the cars come (+1 or -1);
/// it is 0 for props scattered over the land.</summary>
public readonly record struct Prop(MeshBuilder Solid, MeshBuilder Glow, MeshBuilder Printed, Random Random, float Oncoming = 0f);
