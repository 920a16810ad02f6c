using Vexo.Game.Services;
using Vexo.Platform.Audio;

namespace Vexo.Content.Sounds.Music;

/// <summary>The game's pieces, written from a style and played into clips, their sections side by side on a few
/// threads of the pool.</summary>
static class Pieces
{
    /// <summary>Sections played at once: enough to be quick, few enough that their working buffers stay small.</summary>
    const int SideBySide = 2;
    const float CountdownTempo = 120f;

    /// <summary>The menu theme: a verse, its answer, a chorus and a bridge of keys and bells, round and round.</summary>
    public static MusicPiece MenuTheme()
    {
        var style = Styles.Menu;
        var c = new Composer(style);
        var (verse, chorus, bridge) = (c.NewMotif(), c.NewMotif(), c.NewMotif());
        var keys = Layers.Groove | Layers.Keys | Layers.Arpeggio;
        var sections = Sections(Play("menu",
            Job(style, c.Section("verse 1", style.Verse, verse, false, Layers.Groove | Layers.Keys | Layers.Lead)),
            Job(style, c.Section("verse 2", style.Verse, verse, true, keys | Layers.Lead | Layers.Fill)),
            Job(style, c.Section("chorus", style.Chorus, chorus, true, keys | Layers.Lead | Layers.Bells | Layers.Crash)),
            Job(style, c.Section("bridge", style.Bridge, bridge, false, Layers.Pad | Layers.Keys | Layers.Bells | Layers.Beat | Layers.Fill))));
        return new MusicPiece("menu theme", style.Tempo, SectionRenderer.BeatsPerBar, [], sections);
    }

    /// <summary>A race's music in <paramref name="style"/>: the countdown's rising bed, a race round that builds from a
    /// bare verse through its answer to the choruses, breaks down and drives back into them, the final lap's lift (the
    /// chorus a tone higher, busier and brighter), and the stings for a win and a loss.</summary>
    public static RaceSoundtrack Race(Style style)
    {
        var c = new Composer(style);
        var lift = new Composer(style, semitonesUp: 2);
        var (verse, chorus, bridge) = (c.NewMotif(), c.NewMotif(), c.NewMotif());
        var full = Layers.Groove | Layers.Arpeggio;
        var choruses = full | Layers.Lead | Layers.Keys | Layers.Bells | Layers.Claps;
        var high = full | Layers.Lead | Layers.HighLead | Layers.Claps | Layers.BusyHats;
        var clips = Play(style.Name,
            Job(style, c.Section("verse 1", style.Verse, verse, false, Layers.Groove | Layers.Lead | Layers.Crash)),
            Job(style, c.Section("verse 2", style.Verse, verse, true, full | Layers.Lead | Layers.Fill)),
            Job(style, c.Section("chorus 1", style.Chorus, chorus, false, choruses | Layers.Crash)),
            Job(style, c.Section("chorus 2", style.Chorus, chorus, true, choruses | Layers.Fill)),
            Job(style, c.Section("breakdown", style.Bridge, bridge, false, Layers.Pad | Layers.Arpeggio | Layers.Bells | Layers.Lead | Layers.Beat | Layers.Fill)),
            Job(style, c.Section("drive", style.Verse, verse, true, full | Layers.Keys | Layers.BusyHats | Layers.Crash | Layers.Fill)),
            Job(style, lift.Section("lift 1", style.Chorus, chorus, false, high | Layers.Crash)),
            Job(style, lift.Section("lift 2", style.Chorus, chorus, true, high | Layers.Fill)),
            (Countdown(c.Key), CountdownTempo),
            (Sting(style, c.Key, won: true), style.Tempo),
            (Sting(style, c.Key, won: false), style.Tempo * 0.75f));
        var race = Sections(clips[..6]);
        var round = new[] { 0, 1, 2, 3, 4, 5, 2, 3 }.Select(i => race[i]).ToArray();
        return new RaceSoundtrack(clips[8],
            new MusicPiece(style.Name + " race", style.Tempo, SectionRenderer.BeatsPerBar, [], round),
            new MusicPiece(style.Name + " final lap", style.Tempo, SectionRenderer.BeatsPerBar, [], Sections(clips[6..8])),
            clips[9], clips[10]);
    }

    /// <summary>The countdown's bed, two bars at 120 (the lights' four seconds): the tonic chord swelling over a low
    /// root, a shaker and a snare roll rising to the start.</summary>
    static SectionScore Countdown(Harmony key)
    {
        var chord = Harmony.Voice(key.Chord(0, seventh: false), null, key.Tonic - 7, key.Tonic + 12);
        var notes = chord.Select(n => new Note(0, 7.5, n, 0.8f)).ToList();
        var roll = Enumerable.Range(0, 32).Select(k => new Note(k * 0.25, 0.25, k < 16 ? DrumKit.Shaker : DrumKit.Snare, 0.2f + 0.022f * k)).ToList();
        return new SectionScore("countdown", 2, [
            new(new PadSynth(900f), notes, 0.4f, Room: 0.4f),
            new(new BassSynth(300f), [new Note(0, 7.5, key.Tonic - 24, 0.7f)], 0.45f),
            new(new DrumKit(), roll, 0.6f, Room: 0.2f),
        ]);
    }

    /// <summary>Two bars: a win runs up the major chord onto it held bright with a crash; a loss falls softly onto the
    /// minor chord (played slower).</summary>
    static SectionScore Sting(Style style, Harmony key, bool won)
    {
        var t = key.Tonic;
        var chord = won ? new[] { t, t + 4, t + 7 } : new[] { t, t + 3, t + 7 };
        var parts = new List<Part>
        {
            new(new PadSynth(won ? 2200f : 1100f), chord.Select(n => new Note(4, 3.5, n, 0.8f)).ToList(), 0.34f, Room: 0.4f),
            new(new BassSynth(600f), [new Note(4, 3.5, t - 24, 0.8f)], 0.5f),
        };
        if (won)
        {
            var run = Enumerable.Range(0, 12).Select(k => new Note(k * 0.25 + 1, 0.25, chord[k % 3] + 12 * (k / 3), 0.7f + 0.02f * k)).ToList();
            parts.Add(new(new PluckSynth(0.2f), run, 0.3f, Room: 0.3f));
            parts.Add(new(new LeadSynth(false, style.LeadBrightness), [new Note(4, 3.4, t + 12, 0.9f), new Note(4, 3.4, t + 19, 0.6f)], 0.34f, Room: 0.35f));
            parts.Add(new(KeysSynth.Bell(), chord.Select(n => new Note(4, 3, n + 24, 0.6f)).ToList(), 0.12f, Room: 0.5f));
            parts.Add(new(new DrumKit(), [new Note(4, 1, DrumKit.Kick, 1f), new Note(4, 1, DrumKit.Crash, 0.9f)], 0.8f, Room: 0.1f));
        }
        else
            parts.Add(new(KeysSynth.Piano(), new[] { 7, 5, 3, 2 }.Select((s, k) => new Note(k, 0.9, t + s, 0.75f)).Append(new Note(4, 3.5, t, 0.7f)).ToList(),
                0.4f, Room: 0.4f));
        return new SectionScore(won ? "win" : "loss", 2, parts);
    }

    static (SectionScore Score, float Tempo) Job(Style style, SectionScore score) => (score, style.Tempo);

    static MusicSection[] Sections(AudioClip[] clips) => clips.Select(c => new MusicSection(c, Composer.SectionBars)).ToArray();

    /// <summary>Plays every score into its clip, a few side by side, each thread reusing its working buffers.</summary>
    static AudioClip[] Play(string piece, params (SectionScore Score, float Tempo)[] jobs)
    {
        var clips = new AudioClip[jobs.Length];
        var longest = jobs.Max(j => SectionRenderer.Length(j.Score.Bars, j.Tempo));
        Parallel.For(0, jobs.Length, new ParallelOptions { MaxDegreeOfParallelism = SideBySide }, () => new RenderScratch(longest),
            (i, _, scratch) =>
            {
                clips[i] = SectionRenderer.Render(jobs[i].Score, jobs[i].Tempo, piece, scratch);
                return scratch;
            }, _ => { });
        return clips;
    }
}
