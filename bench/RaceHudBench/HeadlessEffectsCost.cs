using System.Diagnostics;
using System.Globalization;
using Vexo.Content;
using Vexo.Game.Data;
using Vexo.Game.Race;
using Vexo.Platform.Audio;
using Vexo.Platform.Core;
using Vexo.Platform.Hosting;
using Vexo.Platform.Store;

namespace Vexo.RaceHudBench;

/// <summary>What the effects and the sound cost the game's own thread, without a window: each track's eleven-car
/// race run headless for a minute of race time with the effects off and on in turn (on: the car sounds, particles
/// and skid marks, and the whole mix written to a scratch WAV). The fastest round of each counts, since other
/// programs on the machine only ever add time.</summary>
static class HeadlessEffectsCost
{
    const int TenOpponentLevel = 46;
    const int Frames = 3000;

    public static void Run(int tracks, int rounds)
    {
        var costs = new List<double>();
        for (var track = 0; track < tracks; track++)
        {
            var off = Enumerable.Range(0, rounds).Select(_ => Race(track, effects: false)).ToList();
            var on = Enumerable.Range(0, rounds).Select(_ => Race(track, effects: true)).ToList();
            var cost = on.Min(r => r.Ms) - off.Min(r => r.Ms);
            costs.Add(cost);
            Console.WriteLine(string.Format(CultureInfo.InvariantCulture,
                "=> Track{0} headless: {1:F3} ms a frame with the effects and sound, {2:F3} ms without: {3:+0.000;-0.000} ms; {4:F0} and {5:F0} bytes allocated a frame",
                track, on.Min(r => r.Ms), off.Min(r => r.Ms), cost, on.Min(r => r.Bytes), off.Min(r => r.Bytes)));
        }
        Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "=> the effects and sound cost the game thread {0:F3} ms a frame on average, {1:F3} ms at most",
            costs.Average(), costs.Max()));
    }

    static (double Ms, double Bytes) Race(int track, bool effects)
    {
        var scratch = Path.Combine(Path.GetTempPath(), $"vexo-headless-bench-{Environment.ProcessId}.wav");
        using var store = new MemorySettingsStore();
        RaceManager.autopilot = true;
        using var runtime = PlatformRuntime.Create(GameContent.BuildList(), store, seed: 1);
        GameContent.Register(runtime);
        runtime.LoadFirstScene(0);
        var levels = new GameData();
        levels.AddDefaultLevels();
        RaceChoice.Store(store, TenOpponentLevel, levels.levels[TenOpponentLevel]);
        store.SetInt(Keys.TrackNumber, track);
        runtime.LoadScene(RaceChoice.SceneName(track));
        runtime.RunFrame(GameTime.FixedDeltaTime);
        var sound = effects ? new WavAudioBackend(WavRecording.Create(scratch)) : null;
        runtime.Get<AudioSystem>().Backend = sound;
        if (!effects) runtime.Find(CarEffects.EffectsObject)!.SetActive(false);
        for (var i = 0; i < 50; i++) runtime.RunFrame(GameTime.FixedDeltaTime);

        var allocated = GC.GetAllocatedBytesForCurrentThread();
        var clock = Stopwatch.StartNew();
        for (var i = 0; i < Frames; i++) runtime.RunFrame(GameTime.FixedDeltaTime);
        var ms = clock.Elapsed.TotalMilliseconds / Frames;
        var bytes = (GC.GetAllocatedBytesForCurrentThread() - allocated) / (double)Frames;
        runtime.Get<AudioSystem>().Backend = null;
        sound?.Dispose();
        File.Delete(scratch);
        RaceManager.autopilot = false;
        return (ms, bytes);
    }
}
