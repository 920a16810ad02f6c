using System.Diagnostics;
using Vexo.Content.Tracks;
using Vexo.Game.Services;
using Vexo.Platform.Audio;
using Vexo.Platform.Core;

namespace Vexo.Content.Sounds.Music;

/// <summary>The game's music, composed on the thread pool the first time each piece is asked for: the menu theme, kept
/// for the run, and each track's race music, of which the last two asked for are kept (as the track models are).</summary>
public static class GameMusic
{
    const int KeptRaces = 2;
    static readonly Lazy<Task<MusicPiece>> menu = new(() => Compose("the menu theme", Pieces.MenuTheme, p => p.Clips));
    static readonly Lock gate = new();
    static readonly List<(int Track, Task<RaceSoundtrack> Music)> races = new();

    public static Task<MusicPiece> MenuTheme => menu.Value;

    /// <summary>True once the menu theme is made (asking doesn't start it).</summary>
    public static bool MenuThemeMade => menu.IsValueCreated && menu.Value.IsCompleted;

    /// <summary>Track <paramref name="track"/>'s race music, being made or made.</summary>
    public static Task<RaceSoundtrack> Race(int track)
    {
        lock (gate)
        {
            var found = races.FindIndex(r => r.Track == track);
            var layout = TrackLayouts.Get(track);
            (int Track, Task<RaceSoundtrack> Music) entry = found >= 0 ? races[found]
                : (track, Compose("the music of " + layout.Name, () => Pieces.Race(Styles.Of(layout.Theme.Scenery)), RaceClips));
            if (found >= 0) races.RemoveAt(found);
            races.Insert(0, entry);
            if (races.Count > KeptRaces) races.RemoveAt(KeptRaces);
            return entry.Music;
        }
    }

    static IEnumerable<AudioClip> RaceClips(RaceSoundtrack music) =>
        music.Race.Clips.Concat(music.FinalLap.Clips).Append(music.Countdown).Append(music.Win).Append(music.Loss);

    /// <summary>Makes a piece on the pool and says in the log how long it took and how much sound it holds.</summary>
    static Task<T> Compose<T>(string what, Func<T> make, Func<T, IEnumerable<AudioClip>> clips) => Task.Run(() =>
    {
        var clock = Stopwatch.StartNew();
        try
        {
            var made = make();
            var frames = clips(made).Sum(c => (long)c.FrameCount);
            Log.Info($"Composed {what} in {clock.ElapsedMilliseconds} ms: {frames / (float)ClipSynth.Rate:F0} s of music, {frames * sizeof(float) / 1048576f:F1} MiB");
            return made;
        }
        catch (Exception e)
        {
            Log.Warning($"Could not compose {what}; it won't play: {e.Message}");
            throw;
        }
    });
}
