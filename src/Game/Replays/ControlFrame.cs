namespace Vexo.Game.Replays;

/// <summary>One fixed step of the player's controls as a replay keeps them: the steering, throttle and brake in
/// 1/<see cref="Scale"/>ths, and the buttons as bits. The race drives with the values this form can hold, live and in a
/// replay alike, so a replayed step is the step that was raced.</summary>
public readonly record struct ControlFrame(short Steering, short Throttle, short Brake, ControlButtons Buttons)
{
    /// <summary>The steps of the steering and the pedals between rest and full.</summary>
    public const int Scale = 1024;

    /// <summary>The nearest value this form holds: -1 to 1 for the steering, 0 to 1 for a pedal.</summary>
    public static short Quantize(float value, float min) =>
        (short)MathF.Round(Math.Clamp(float.IsFinite(value) ? value : 0f, min, 1f) * Scale);

    public static float ToFloat(short value) => value / (float)Scale;
}
