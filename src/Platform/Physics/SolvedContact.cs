using System.Numerics;

namespace Vexo.Platform.Physics;

/// <summary>One contact point the last physics step solved for a body: where it was, the direction it pushed the body
/// (out of what it touched), the push in newton-seconds, and whether the other side was a moving body.</summary>
public readonly record struct SolvedContact(Vector3 Point, Vector3 Normal, float Impulse, bool WithMovingBody);
