namespace Vexo.Platform.Core;

/// <summary>What a task waits for before it resumes: seconds of scaled time, the end of this frame, or the next frame.</summary>
public readonly struct Wait
{
    public enum Kind { Seconds, EndOfFrame, NextFrame }

    Wait(Kind kind, float seconds)
    {
        WaitKind = kind;
        Duration = seconds;
    }

    public Kind WaitKind { get; }
    public float Duration { get; }

    public static Wait Seconds(float seconds) => new(Kind.Seconds, seconds);
    public static Wait EndOfFrame => new(Kind.EndOfFrame, 0f);
    public static Wait NextFrame => new(Kind.NextFrame, 0f);
}
