namespace Vexo.Platform.Audio;

/// <summary>Turns frame times into whole sample frames to mix, carrying the fraction, so that a run's samples add
/// up to its seconds exactly.</summary>
public struct FrameClock
{
    double pending;

    /// <summary>The frames due after another <paramref name="seconds"/>.</summary>
    public int Advance(float seconds)
    {
        pending += Math.Max(0f, seconds) * AudioMixer.SampleRate;
        var frames = (int)pending;
        pending -= frames;
        return frames;
    }
}
