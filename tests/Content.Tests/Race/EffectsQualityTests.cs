/*
 * Runs the opening of a race once per quality preset and compares the smoke and dust, the skid
 * mark limit and the camera's field of view. The preset and the autopilot flag are set before the
 * track loads, and the runtime is then stepped by hand.
 */
using Vexo.Game.Data;
using Vexo.Game.Options;
using Vexo.Game.Race;
using Vexo.Platform.Core;
using Vexo.Platform.Graphics;
using Vexo.Platform.Hosting;
using Vexo.Platform.Store;

namespace Vexo.Content.Tests.Race;

/// <summary>The quality preset thins the race's effects: the start of a real race, every car pulling away hard.</summary>
public sealed class EffectsQualityTests : IDisposable
{
    /// <summary>
    /// The autopilot flag is static and would carry over into later tests; xUnit calls this after
    /// each row.
    /// </summary>
    public void Dispose() => RaceManager.autopilot = false;

    [Theory]
    [InlineData(QualityLevel.Low, false, SkidMarks.Capacity / 4, false)]
    [InlineData(QualityLevel.Medium, true, SkidMarks.Capacity / 2, true)]
    [InlineData(QualityLevel.High, true, SkidMarks.Capacity, true)]
    public void The_preset_sets_the_smoke_the_marks_and_the_widening_view(QualityLevel quality, bool smoke, int marks, bool widens)
    {
        var store = new MemorySettingsStore();
        store.SetInt(Keys.Level, 0);
        OptionList.Quality.Write(store, (int)quality);
        RaceManager.autopilot = true;
        using var runtime = PlatformRuntime.Create(GameContent.BuildList(), store, seed: 4);
        GameContent.Register(runtime);
        runtime.LoadFirstScene(0);
        runtime.LoadScene("Track0");
        var puffs = 0;
        for (var frame = 0; frame < 300; frame++)
        {
            runtime.RunFrame(GameTime.FixedDeltaTime);
            var particles = runtime.FindComponent<ParticleSystem>();
            // Keeps the peak over the run, since puffs fade and the last frame alone could miss
            // them.
            if (particles != null) puffs = Math.Max(puffs, particles.Pool(ParticleKind.Smoke).Count + particles.Pool(ParticleKind.Dust).Count);
        }
        var view = runtime.Find(RaceObjects.Camera)!.GetComponent<SpeedFieldOfView>()!;
        Assert.Equal(smoke, puffs > 0);
        Assert.Equal(marks, runtime.FindComponent<SkidMarks>()!.Limit);
        // The half degree of slack keeps a negligible change from counting as widening.
        Assert.Equal(widens, runtime.Find(RaceObjects.Camera)!.GetComponent<Camera>()!.FieldOfView > view.baseFieldOfView + 0.5f);
    }
}
