using Vexo.Platform.Graphics;

namespace Vexo.Game.Options;

/// <summary>Which quality preset this machine can hold a frame rate at, from frames measured at the presets: the
/// highest one whose slowest tenth of frames still comes within the frame time, with a little room to spare for a
/// busier moment of the race than the one measured.</summary>
public static class QualityPick
{
    /// <summary>The share of the frame time a preset may use in its slowest tenth of frames.</summary>
    public const float Headroom = 0.9f;

    /// <summary>Whether frames of these durations (seconds) hold <paramref name="framesPerSecond"/>; none measured
    /// holds nothing.</summary>
    public static bool Holds(IReadOnlyList<float> frameSeconds, float framesPerSecond)
    {
        if (frameSeconds.Count == 0) return false;
        var sorted = frameSeconds.Where(float.IsFinite).Order().ToArray();
        if (sorted.Length == 0) return false;
        var slowTenth = sorted[Math.Min(sorted.Length - 1, (int)(sorted.Length * 0.9f))];
        return slowTenth <= Headroom / framesPerSecond;
    }

    /// <summary>The highest preset of those measured whose frames hold <paramref name="framesPerSecond"/>, else low.</summary>
    public static QualityLevel Choose(IReadOnlyDictionary<QualityLevel, IReadOnlyList<float>> measured, float framesPerSecond)
    {
        foreach (var level in measured.Keys.OrderDescending())
            if (Holds(measured[level], framesPerSecond)) return level;
        return QualityLevel.Low;
    }
}
