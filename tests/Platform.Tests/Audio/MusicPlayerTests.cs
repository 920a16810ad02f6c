/*
 * Plays short made-up pieces through the music player into a recording backend and reads the
 * timing back from the samples. A click is a single loud sample, so its index is the exact frame a
 * section began and its height tells which piece it belongs to. The runtime's frames drive both
 * the player and the recording; one frame is 0.02 s, so a bar of two seconds takes 100 of them.
 */
using Vexo.Platform.Audio;
using Vexo.Platform.Core;
using Vexo.Platform.Tests.Core;
using Vexo.Tests.Shared;

namespace Vexo.Platform.Tests.Audio;

/// <summary>Pieces at 120 beats a minute, a bar of four beats to a section: each section's clip is a click, at full
/// scale for the first piece and at half for the second, followed by silence that rings on past its bar.</summary>
public sealed class MusicPlayerTests : IDisposable
{
    /// <summary>
    /// Four beats of half a second: 88200 audio frames.
    /// </summary>
    const int Bar = AudioMixer.SampleRate * 2;
    static readonly MusicPiece First = Piece("first", 1f);
    static readonly MusicPiece Second = Piece("second", 0.5f);

    readonly Runtime runtime = TestRuntime.Create();
    readonly RecordingAudioBackend recording = new();
    readonly MusicPlayer player;

    public MusicPlayerTests()
    {
        // Attached before any music plays, so the recording misses no click.
        runtime.Get<AudioSystem>().Backend = recording;
        player = runtime.Get<MusicPlayer>();
    }

    public void Dispose() => runtime.Dispose();

    [Fact]
    public void Sections_follow_each_other_to_the_frame_and_a_new_piece_takes_over_at_the_next_bar_line()
    {
        runtime.Frames(10);
        player.Play(First);
        // 270 frames are 2.7 bars, so the first piece has clicked at bars 0, 1 and 2 when the
        // second is asked for. That one waits for bar 3 and clicks at 3, 4 and 5 before the 570
        // frames are over.
        runtime.Frames(270);
        player.Play(Second);
        runtime.Frames(300);

        var clicks = Clicks();
        var start = clicks[0].Frame;
        Assert.Equal([1f, 1f, 1f, 0.5f, 0.5f, 0.5f], clicks.Select(c => MathF.Round(c.Level / clicks[0].Level * 2f) / 2f).Take(6));
        Assert.All(clicks.Select((c, k) => c.Frame - start - k * Bar), late => Assert.Equal(0, late));
    }

    [Fact]
    public void A_sting_cuts_the_piece_at_its_next_beat_and_rings_on_under_the_piece_that_follows()
    {
        // Clicks at its start and three seconds in.
        var sting = Click("sting", 0.25f, seconds: 4f, again: 3f);
        player.Play(First);
        // 1.2 s into the bar, between the beats at 1.0 and 1.5 s, so the sting has a beat left to
        // start on before the bar ends.
        runtime.Frames(60);
        player.PlaySting(sting);
        runtime.Frames(100);
        player.Play(Second);
        runtime.Frames(150);

        var clicks = Clicks();
        var level = clicks[0].Level;
        // The fourth click is the sting's own second one, three seconds after its first, heard
        // between two clicks of the new piece: the change of piece did not cut it.
        Assert.Equal([1f, 0.25f, 0.5f, 0.25f, 0.5f], clicks.Select(c => MathF.Round(c.Level / level * 4f) / 4f));
        Assert.Equal(0, (clicks[1].Frame - clicks[0].Frame) % (Bar / 4));
        Assert.True(clicks[1].Frame - clicks[0].Frame < Bar, "the first piece's next section played");
        Assert.True(player.IsSounding && player.Piece == Second);
    }

    [Fact]
    public void Ducked_music_glides_down_and_back_up_and_follows_the_music_bus()
    {
        player.Play(Piece("hum", 0.5f, hum: true));
        runtime.Frames(30);
        var full = Level();
        player.Duck = 0.25f;
        // 1.2 s for the glide to finish before the level is read.
        runtime.Frames(60);
        var ducked = Level();
        player.Duck = 1f;
        runtime.Frames(60);
        var back = Level();
        runtime.Get<AudioSystem>().Mixer.SetBusVolume(AudioBus.Music, 0f);
        runtime.Frames(5);

        Assert.Equal(0.25f, ducked / full, 2);
        Assert.Equal(1f, back / full, 2);
        Assert.Equal(0f, Level());
    }

    /// <summary>The level of the music over the last frame.</summary>
    float Level()
    {
        recording.ClearSamples();
        // One frame is 882 samples, nearly nine cycles of the hum, enough for a steady RMS.
        runtime.Frames(1);
        return Signal.Rms(Signal.Mono(recording.Samples));
    }

    /// <summary>Where the recording's clicks are, in frames, and how loud each is.</summary>
    List<(long Frame, float Level)> Clicks()
    {
        var left = Signal.Channel(recording.Samples, 0);
        var found = new List<(long, float)>();
        for (var i = 0; i < left.Length; i++)
            if (MathF.Abs(left[i]) > 0.01f) found.Add((i, MathF.Abs(left[i])));
        return found;
    }

    static MusicPiece Piece(string name, float level, bool hum = false)
    {
        // The click's clip lasts 2.5 s against a bar of 2 s, so neighbouring sections overlap and
        // the next must start on the bar, not at the clip's end.
        var section = new MusicSection(hum ? Hum(name, level) : Click(name, level, seconds: 2.5f), 1);
        return new MusicPiece(name, 120f, 4, [], [section]);
    }

    static AudioClip Click(string name, float level, float seconds, float again = 0f)
    {
        var samples = new float[(int)(seconds * AudioMixer.SampleRate)];
        samples[0] = level;
        // Zero means no second click; any other value must be less than the clip's length.
        if (again > 0f) samples[(int)(again * AudioMixer.SampleRate)] = level;
        return AudioClip.FromFloats(name, AudioMixer.SampleRate, samples);
    }

    /// <summary>A steady 441 Hz tone, a whole number of cycles to the bar.</summary>
    static AudioClip Hum(string name, float level)
    {
        var samples = new float[Bar];
        for (var i = 0; i < samples.Length; i++) samples[i] = level * MathF.Sin(MathF.Tau * 441f * i / AudioMixer.SampleRate);
        return AudioClip.FromFloats(name, AudioMixer.SampleRate, samples);
    }
}
