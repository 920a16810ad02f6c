using Vexo.Game.Race;
using Vexo.Platform.Core;

namespace Vexo.RaceHudBench;

/// <summary>Records every frame's real duration once the race scene has settled.</summary>
sealed class FrameSampler : Behaviour
{
    public const int WarmUpFrames = 60;

    public readonly List<float> frameSeconds = new();

    /// <summary>Every frame of the race from its first, warm-up included: the first holds the frame that loaded the
    /// track, the second the track's first drawn frame.</summary>
    public readonly List<float> raceFrameSeconds = new();

    /// <summary>For each of <see cref="raceFrameSeconds"/>, the milliseconds the game thread spent compiling methods
    /// in the frame before (the one that frame's time measures) and how many.</summary>
    public readonly List<(double Ms, int Methods)> raceFrameCompiling = new();

    TimeSpan compiledTime;
    long compiledMethods;

    /// <summary>Hides the race HUD, to tell its cost from the scene's.</summary>
    public bool hideHud;

    /// <summary>Switches the race's effects and car sounds off, to tell their cost from the rest.</summary>
    public bool hideEffects;

    int seen;
    long allocatedAtWarmUp;
    TimeSpan processorAtWarmUp;

    /// <summary>Processor time the whole process (game thread, software GL's threads, the mix) spent per sampled
    /// frame, in milliseconds: what other programs on the machine take away from the wall clock doesn't count here.</summary>
    public double ProcessorMsPerFrame =>
        frameSeconds.Count == 0 ? 0 : (System.Diagnostics.Process.GetCurrentProcess().TotalProcessorTime - processorAtWarmUp).TotalMilliseconds / frameSeconds.Count;

    /// <summary>Bytes the game's thread allocated per sampled frame.</summary>
    public double AllocatedPerFrame => frameSeconds.Count == 0 ? 0 : (GC.GetAllocatedBytesForCurrentThread() - allocatedAtWarmUp) / (double)frameSeconds.Count;

    protected override void Update()
    {
        if (Runtime.LoadedSceneIndex <= 0) return;
        if (hideHud) Runtime.Find("RaceCanvas")?.SetActive(false);
        if (hideEffects) Runtime.Find(CarEffects.EffectsObject)?.SetActive(false);
        raceFrameSeconds.Add(Time.UnscaledDeltaTime);
        var (time, methods) = (System.Runtime.JitInfo.GetCompilationTime(currentThread: true), System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true));
        raceFrameCompiling.Add(((time - compiledTime).TotalMilliseconds, (int)(methods - compiledMethods)));
        (compiledTime, compiledMethods) = (time, methods);
        if (++seen == WarmUpFrames)
        {
            allocatedAtWarmUp = GC.GetAllocatedBytesForCurrentThread();
            processorAtWarmUp = System.Diagnostics.Process.GetCurrentProcess().TotalProcessorTime;
        }
        if (seen > WarmUpFrames) frameSeconds.Add(Time.UnscaledDeltaTime);
    }
}
