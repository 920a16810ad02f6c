using Vexo.Platform.Input;

namespace Vexo.Game.Options;

/// <summary>A gamepad's stick and triggers as proportional driving inputs: nothing inside a dead zone round the
/// rest (a worn stick never rests at exactly 0), then the rest of the travel spread evenly from 0 to full, the
/// steering scaled by the player's sensitivity.</summary>
public static class AnalogInput
{
    public const float StickDeadZone = 0.15f;
    public const float TriggerDeadZone = 0.05f;

    /// <summary>The steering, -1 (full left) to 1, from the stick's sideways push.</summary>
    public static float Steering(float stickX, float sensitivity) => Math.Clamp(Shape(stickX, StickDeadZone) * sensitivity, -1f, 1f);

    /// <summary>A pedal, 0 to 1, from a trigger's pull.</summary>
    public static float Pedal(float trigger) => Math.Clamp(Shape(trigger, TriggerDeadZone), 0f, 1f);

    static float Shape(float value, float deadZone)
    {
        if (!float.IsFinite(value)) return 0f;
        var push = MathF.Abs(value);
        return push <= deadZone ? 0f : MathF.Sign(value) * MathF.Min(1f, (push - deadZone) / (1f - deadZone));
    }
}
