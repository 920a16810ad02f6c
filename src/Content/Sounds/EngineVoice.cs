namespace Vexo.Content.Sounds;

/// <summary>How one car's engine sounds: its cylinders, the pitch its exhaust rings at, how rough (growling) and how
/// bright (buzzing) it is, and the revs it idles at and stops at.</summary>
/// <param name="ExhaustHz">The exhaust's ringing pitch: high and thin on small cars, low and heavy on big ones.</param>
/// <param name="Growl">0..1: uneven firing and low rumble.</param>
/// <param name="Buzz">0..1: bright, hard-edged firing.</param>
public sealed record EngineVoice(int Cylinders, float ExhaustHz, float Growl, float Buzz, float IdleRpm, float RedlineRpm)
{
    /// <summary>The revs the loops are made at; a voice plays them at revs over this.</summary>
    public const float RecordedRpm = 3600f;

    /// <summary>The engine speed at <paramref name="revs"/> from 0 (idle) to 1 (red line), in revolutions a minute.</summary>
    public float Rpm(float revs) => IdleRpm + (RedlineRpm - IdleRpm) * Math.Clamp(revs, 0f, 1.1f);

    /// <summary>The loops' playback rate at <paramref name="revs"/>.</summary>
    public float Pitch(float revs) => Rpm(revs) / RecordedRpm;
}
