/*
 * Checks the scenery of the quality presets in two ways: in a running track scene, by which child
 * of the Scenery object is active after the option changes, and in the track models, by their
 * triangle counts.
 */
using Vexo.Game.Options;
using Vexo.Platform.Graphics;
using Vexo.Platform.Store;

namespace Vexo.Content.Tests.Options;

/// <summary>The quality preset in a real track scene: the preset's own props show, the others not, from the frame
/// after a change, mid-race; lower presets hold fewer props.</summary>
public sealed class QualityPresetTests
{
    [Fact]
    public void A_change_of_preset_mid_race_swaps_the_props_on_the_next_frame()
    {
        var store = new MemorySettingsStore();
        // Written before the driver is built, so the game starts on medium and both presets in the
        // loop are real changes.
        OptionList.Quality.Write(store, (int)QualityLevel.Medium);
        using var game = new MenuDriver(store);
        game.Runtime.LoadScene("Track4");
        game.Frames(3);
        Assert.Equal(["Scenery Medium"], Shown(game));
        var options = game.Runtime.Get<GameOptions>();
        foreach (var (preset, name) in new[] { (QualityLevel.Low, "Scenery Low"), (QualityLevel.High, "Scenery High") })
        {
            options.Set(OptionList.Quality, (int)preset);
            game.Frames(1);
            Assert.Equal([name], Shown(game));
        }
    }

    [Theory]
    [InlineData(0), InlineData(4), InlineData(7)]
    public void Each_lower_preset_holds_well_under_the_props_of_the_one_above(int track)
    {
        var triangles = Tracks.TrackModel.Get(track).Scenery.Select(p => p.Lit.Concat(p.Glow).Sum(m => m.TriangleCount)).ToArray();
        // Scenery is indexed low, medium, high. Counts of 50, 70 and 100 pass; a medium of 85
        // would fail the 0.8 bound, and a low of 65 the 0.6 one.
        Assert.True(triangles[0] < triangles[1] && triangles[1] < triangles[2] * 0.8 && triangles[0] < triangles[2] * 0.6,
            $"props of low, medium, high: {string.Join(", ", triangles)} triangles");
    }

    static string[] Shown(MenuDriver game) =>
        game.Runtime.Find("Scenery")!.Transform.Children.Select(c => c.SceneObject).Where(o => o.ActiveSelf).Select(o => o.Name).ToArray();
}
