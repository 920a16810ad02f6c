using Vexo.Game.Race;

namespace Vexo.Game.Replays;

/// <summary>One fixed step of the player's controls as a replay keeps them: the steering, throttle and brake in
/// 1/<see cref="Scale"/>ths, and the buttons as bits. The race drives with the values this form can hold, live and in a
/// replay alike, so a replayed step is the step that was raced.</summary>
public readonly record struct ControlFrame(short Steering, short Throttle, short Brake, ControlButtons Buttons)
{
    /// <summary>The steps of the steering and the pedals between rest and full: finer than any stick or trigger
    /// reads, coarse enough that a race's file stays small.</summary>
    public const int Scale = 16384;

    /// <summary>The step of <paramref name="controls"/> as the form holds it.</summary>
    public static ControlFrame Of(in PlayerControls controls) => new(
        Quantize(controls.Steering, -1f), Quantize(controls.Throttle, 0f), Quantize(controls.Brake, 0f),
        (controls.HandBrake ? ControlButtons.HandBrake : 0) | (controls.Nitro ? ControlButtons.Nitro : 0)
        | (controls.CarNitro ? ControlButtons.CarNitro : 0) | (controls.Reset ? ControlButtons.Reset : 0)
        | (controls.Camera ? ControlButtons.Camera : 0));

    /// <summary>The controls the car takes for this step.</summary>
    public PlayerControls ToControls() => new(ToFloat(Steering), ToFloat(Throttle), ToFloat(Brake), Has(ControlButtons.HandBrake),
        Has(ControlButtons.Nitro), Has(ControlButtons.CarNitro), Has(ControlButtons.Reset), Has(ControlButtons.Camera));

    bool Has(ControlButtons button) => (Buttons & button) != 0;

    /// <summary>The nearest value this form holds: -1 to 1 for the steering, 0 to 1 for a pedal.</summary>
    public static short Quantize(float value, float min) =>
        (short)MathF.Round(Math.Clamp(float.IsFinite(value) ? value : 0f, min, 1f) * Scale);

    public static float ToFloat(short value) => value / (float)Scale;
}
