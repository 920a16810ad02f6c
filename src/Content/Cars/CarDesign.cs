using Vexo.Platform.Graphics;
using Vexo.Platform.Vehicles;

namespace Vexo.Content.Cars;

/// <summary>The proportions and paint of one car model, in metres. The body runs from the nose at -Length/2 to the
/// tail at +Length/2; the cabin's stations are fractions of the length from the nose.</summary>
public sealed record CarDesign(
    int Id,
    float Length,
    float Width,
    float RoofHeight,
    float BeltHeight,
    float NoseHeight,
    float TailHeight,
    float RideHeight,
    float WheelRadius,
    float WheelBase,
    float WindscreenBase,
    float RoofFront,
    float RoofRear,
    float RearWindowBase,
    Color Paint,
    Color Accent,
    bool Stripes,
    Spoiler Spoiler,
    DriveWheels Drive);
