using System.Numerics;

namespace Vexo.Game.Race;

/// <summary>One view of the race camera: a chase at a follow distance and height behind the car, or, with a
/// <see cref="Mount"/>, a view from a point on the car itself (see <see cref="Platform.Vehicles.VehicleCamera.mount"/>).</summary>
public readonly record struct CameraPreset(string Name, float FollowDistance, float FollowHeight, Vector2? Mount = null);
