using Vexo.Game.Race;
using Vexo.Platform.Core;

namespace Vexo.RaceHudBench;

/// <summary>Records every frame's real duration once the race scene has settled.</summary>
sealed class FrameSampler : Behaviour
{
    public const int WarmUpFrames = 60;

    /// <summary>Frames a switch of the HUD needs before the frame times show it: the frame after the switch is
    /// the first drawn so, and its time is read on the frame after that.</summary>
    const int SettleFrames = 2;

    public readonly List<float> frameSeconds = new();

    /// <summary>Every frame of the race from its first, warm-up included: the first holds the frame that loaded the
    /// track, the second the track's first drawn frame.</summary>
    public readonly List<float> raceFrameSeconds = new();

    /// <summary>For each of <see cref="raceFrameSeconds"/>, the milliseconds the game thread spent compiling methods
    /// in the frame before (the one that frame's time measures) and how many.</summary>
    public readonly List<(double Ms, int Methods)> raceFrameCompiling = new();

    TimeSpan compiledTime;
    long compiledMethods;

    /// <summary>With <see cref="alternateEvery"/>, the frames drawn without the HUD.</summary>
    public readonly List<float> frameSecondsWithoutHud = new();

    /// <summary>When above 0, the HUD is shown and hidden in turns of this many frames, so both kinds of frame see
    /// the same load on a shared machine and the same moments of the race.</summary>
    public int alternateEvery;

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
        if (seen <= WarmUpFrames) return;
        if (alternateEvery <= 0)
        {
            frameSeconds.Add(Time.UnscaledDeltaTime);
            return;
        }
        var into = (seen - WarmUpFrames) % alternateEvery;
        var shown = (seen - WarmUpFrames) / alternateEvery % 2 == 0;
        if (into == 0) Runtime.Find("RaceCanvas")?.SetActive(shown);
        else if (into > SettleFrames) (shown ? frameSeconds : frameSecondsWithoutHud).Add(Time.UnscaledDeltaTime);
    }
}
