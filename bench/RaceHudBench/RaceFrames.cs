namespace Vexo.RaceHudBench;

/// <summary>What one windowed race's frames came to: the median frame and the 1% low (the slowest 1% of frames
/// after the warm-up) as a share of it, the processor time a frame, and the longest frame after the track's first
/// drawn frame against the race's median (a first use of some code path shows up there), with the game thread's
/// compiling after that first drawn frame: in all, and in the longest frame.</summary>
sealed record RaceFrames(double MedianMs, double LowShare, double ProcessorMs, double LongestMs, int LongestAt, double RaceMedianMs,
    double CompilingMs, int CompiledMethods, double LongestCompilingMs)
{
    /// <summary>The first frame holds the track's load, the second is its first drawn frame (the uploads).</summary>
    const int LoadAndFirstDrawnFrames = 2;

    public double MedianFps => 1000 / MedianMs;
    public double LongestRatio => LongestMs / RaceMedianMs;

    public static RaceFrames Of(FrameSampler sampler)
    {
        var sorted = sampler.frameSeconds.OrderBy(s => s).ToList();
        var median = sorted[sorted.Count / 2] * 1000.0;
        var slowest = sorted[(int)(sorted.Count * 0.99)] * 1000.0;
        var race = sampler.raceFrameSeconds.Skip(LoadAndFirstDrawnFrames).Select(s => s * 1000.0).ToList();
        var longest = race.Max();
        var raceMedian = race.OrderBy(s => s).ElementAt(race.Count / 2);
        var at = race.IndexOf(longest) + LoadAndFirstDrawnFrames;
        // A frame's time is measured by the next one, and so is what was compiled in it.
        var compiling = sampler.raceFrameCompiling.Skip(LoadAndFirstDrawnFrames + 1).ToList();
        return new RaceFrames(median, median / slowest, sampler.ProcessorMsPerFrame, longest, at, raceMedian,
            compiling.Sum(c => c.Ms), compiling.Sum(c => c.Methods), sampler.raceFrameCompiling[at].Ms);
    }
}
