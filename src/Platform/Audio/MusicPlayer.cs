using Vexo.Platform.Core;

namespace Vexo.Platform.Audio;

/// <summary>Plays the music on its own bus: one piece at a time, its sections exactly one after another on the mixer's
/// clock; a new piece takes over at the old one's next bar line, and a sting (a one-off phrase) at its next beat,
/// ringing on under whatever comes next. The music can be ducked under other sounds.</summary>
/// <remarks>Sections are queued a few seconds ahead of the mix, so a slow frame never leaves a gap.</remarks>
public sealed class MusicPlayer : ISubsystem
{
    const double QueueSeconds = 3.0;
    /// <summary>A change waits for a bar line or beat at least this far ahead of the mix, which may run ahead of the game.</summary>
    const double ChangeMarginSeconds = 0.12;
    /// <summary>Share of the way to a new duck level covered each second.</summary>
    const float DuckRate = 6f;

    readonly List<(VoiceHandle Voice, long Start, bool Sting)> voices = new();
    Runtime? runtime;
    MusicPiece? piece;
    long pieceStart, stingStart;
    int nextSection;
    double nextBeat;
    float volume = 1f, duck = 1f, duckTarget = 1f, applied = -1f;

    public FrameSlot Slots => FrameSlot.Render;

    /// <summary>The piece playing; none in silence or while a sting sounds alone.</summary>
    public MusicPiece? Piece => piece;

    /// <summary>True while a piece or a sting sounds.</summary>
    public bool IsSounding => voices.Count > 0;

    /// <summary>True when the mix goes somewhere: with no output attached, music is not worth making.</summary>
    public bool IsHeard => runtime?.Get<AudioSystem>().Backend != null;

    /// <summary>The music's own loudness under its bus, 0 to 1.</summary>
    public float Volume
    {
        get => volume;
        set => volume = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>The share of its loudness the music glides to: 1 is full, lower ducks it under other sounds.</summary>
    public float Duck
    {
        get => duckTarget;
        set => duckTarget = Math.Clamp(value, 0f, 1f);
    }

    void ISubsystem.Attach(Runtime runtime) => this.runtime = runtime;

    void ISubsystem.Detach() => runtime = null;

    void ISubsystem.RunSlot(FrameSlot slot)
    {
        if (runtime == null) return;
        var mixer = Mixer;
        for (var i = voices.Count - 1; i >= 0; i--)
            if (!mixer.IsPlaying(voices[i].Voice)) voices.RemoveAt(i);
        var now = mixer.Clock;
        Queue(now);
        var dt = Math.Min(runtime.Time.UnscaledDeltaTime, 0.1f);
        duck += (duckTarget - duck) * Math.Min(1f, DuckRate * dt);
        if (MathF.Abs(duck - duckTarget) < 0.002f) duck = duckTarget;
        if (MathF.Abs(applied - volume * duck) < 1e-4f) return;
        applied = volume * duck;
        var settings = Settings();
        foreach (var v in voices) mixer.Update(v.Voice, settings);
    }

    /// <summary>Plays <paramref name="next"/>: at the playing piece's next bar line, or at once when no piece plays (a
    /// sting sounding rings on under it). The piece already playing goes on as it is.</summary>
    public void Play(MusicPiece next)
    {
        if (runtime == null || next == piece) return;
        var at = Next(piece?.BeatsPerBar ?? 1);
        Cut(at, stings: false);
        piece = next;
        pieceStart = at;
        nextSection = 0;
        nextBeat = 0;
    }

    /// <summary>Stops the piece at its next beat and plays <paramref name="sting"/> there, once.</summary>
    public void PlaySting(AudioClip sting)
    {
        if (runtime == null) return;
        var at = Next(1);
        Cut(at, stings: true);
        piece = null;
        stingStart = at;
        Start(sting, at, isSting: true);
    }

    /// <summary>Stops the music at the piece's next beat (a sting plays out).</summary>
    public void Stop()
    {
        if (runtime == null || piece == null) return;
        Cut(Next(1), stings: false);
        piece = null;
    }

    AudioMixer Mixer => runtime!.Get<AudioSystem>().Mixer;

    /// <summary>Queues the piece's sections until the queue reaches past the look-ahead.</summary>
    void Queue(long now)
    {
        if (piece == null) return;
        // After a stall longer than the queue, start again on the next bar rather than late.
        if (Beat(nextBeat) < now) (pieceStart, nextBeat) = (now + Frames(ChangeMarginSeconds), 0);
        while (Beat(nextBeat) < now + Frames(QueueSeconds))
        {
            var section = piece.SectionAt(nextSection++);
            Start(section.Clip, Beat(nextBeat), isSting: false);
            nextBeat += section.Bars * piece.BeatsPerBar;
        }
    }

    void Start(AudioClip clip, long at, bool isSting)
    {
        var voice = Mixer.Play(clip, loop: false, Settings(), this, at);
        if (!voice.IsNone) voices.Add((voice, at, isSting));
    }

    /// <summary>Ends the piece's voices (and the stings', when asked) by <paramref name="at"/>: those sounding fade out
    /// there, those queued for later never start.</summary>
    void Cut(long at, bool stings)
    {
        var mixer = Mixer;
        for (var i = voices.Count - 1; i >= 0; i--)
        {
            var (voice, start, sting) = voices[i];
            if (sting && !stings) continue;
            if (start < at)
            {
                mixer.StopAt(voice, at);
                continue;
            }
            mixer.Stop(voice);
            voices.RemoveAt(i);
        }
    }

    /// <summary>The playing piece's first bar line (or beat, for one beat a step) far enough ahead of the mix; with no
    /// piece playing, as soon as that, but not before a sting that is yet to start.</summary>
    long Next(int beatsAStep)
    {
        var earliest = Mixer.Clock + Frames(ChangeMarginSeconds);
        if (piece == null) return Math.Max(earliest, stingStart);
        var steps = Math.Ceiling((earliest - pieceStart) / (piece.FramesPerBeat * beatsAStep));
        return Beat(Math.Max(0, steps) * beatsAStep);
    }

    long Beat(double beat) => pieceStart + (long)Math.Round(beat * (piece?.FramesPerBeat ?? 0));

    VoiceSettings Settings() => new() { Volume = volume * duck, Bus = AudioBus.Music };

    static long Frames(double seconds) => (long)(seconds * AudioMixer.SampleRate);
}
