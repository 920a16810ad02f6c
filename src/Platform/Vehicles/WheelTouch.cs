using System.Numerics;
using Vexo.Platform.Physics;

namespace Vexo.Platform.Vehicles;

/// <summary>What one wheel touched in the last physics step: where, on what, and how fast its tyre slid.</summary>
public readonly record struct WheelTouch(bool Grounded, Vector3 Point, Vector3 Normal, float SlipSpeed, Collider? Surface);
