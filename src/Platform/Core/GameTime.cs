namespace Vexo.Platform.Core;

/// <summary>Frame time and time scale. Scaled time drives physics, frame hooks and task waits; at time scale 0
/// nothing that counts scaled time advances.</summary>
public sealed class GameTime
{
    /// <summary>The fixed physics step, in seconds of scaled time.</summary>
    public const float FixedDeltaTime = 0.02f;

    /// <summary>The longest frame the runtime will simulate; a slower frame is cut so one hitch can't snowball.</summary>
    public const float MaxFrameTime = 0.1f;

    float timeScale = 1f;

    /// <summary>Seconds of scaled time in this frame, or the fixed step while physics hooks run.</summary>
    public float DeltaTime => InFixedStep ? FixedDeltaTime : FrameDeltaTime;

    /// <summary>Seconds of scaled time in this frame.</summary>
    public float FrameDeltaTime { get; private set; }

    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Seconds of scaled time since the runtime began.</summary>
    public double Time { get; private set; }

    /// <summary>Seconds of real frame time since the runtime began.</summary>
    public double UnscaledTime { get; private set; }

    /// <summary>Frames begun so far; 0 before the first frame.</summary>
    public long FrameCount { get; private set; }

    /// <summary>Fixed steps begun so far; the one running now, while physics hooks run.</summary>
    public long FixedStepCount { get; private set; }

    /// <summary>Seconds of scaled time the fixed steps have covered, counted in whole steps: inside a step, the time
    /// that step reaches. What decides a race reads this clock, which no frame rate moves.</summary>
    public double FixedTime => FixedStepCount * (double)FixedDeltaTime;

    public bool InFixedStep { get; private set; }

    /// <summary>How far scaled time has run on from the last physics step towards the next, 0 to 1: bodies are drawn
    /// this far between their last two steps.</summary>
    public float FixedStepFraction { get; internal set; }

    public float TimeScale
    {
        get => timeScale;
        set => timeScale = float.IsFinite(value) && value > 0f ? value : 0f;
    }

    internal void BeginFrame(float unscaledDelta)
    {
        UnscaledDeltaTime = Math.Clamp(unscaledDelta, 0f, MaxFrameTime);
        FrameDeltaTime = UnscaledDeltaTime * timeScale;
        Time += FrameDeltaTime;
        UnscaledTime += UnscaledDeltaTime;
        FrameCount++;
    }

    internal void BeginFixedStep()
    {
        FixedStepCount++;
        InFixedStep = true;
    }

    internal void EndFixedStep() => InFixedStep = false;
}
