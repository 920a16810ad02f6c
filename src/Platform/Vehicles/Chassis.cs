using Vexo.Platform.Core;

namespace Vexo.Platform.Vehicles;

/// <summary>Marks a car's body object: the child that holds the car's visible body model (and the wheels when they
/// hang under it). The showroom lifts this object out of a car, drops this component, and shows the body alone.</summary>
public sealed class Chassis : Component
{
}
