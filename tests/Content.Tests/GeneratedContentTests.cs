/*
 * Inspects the sprites and sound effects that the game registers in code, by looking at their raw
 * pixels and samples. The sprite tests load from one shared Resources, filled on first use, and
 * the repeatability test fills a second one to compare with it. Sprite checks read the alpha
 * channel or the mean byte difference, and sound checks read clip length and peak.
 */
using Vexo.Content.Sounds;
using Vexo.Content.Sprites;
using Vexo.Platform.Core;
using Vexo.Platform.Graphics;

namespace Vexo.Content.Tests;

public class GeneratedContentTests
{
    /// <summary>
    /// Static because xUnit builds a new instance of the class for each test case; this way
    /// registration runs once for all of them.
    /// </summary>
    static readonly Lazy<Resources> resources = new(() =>
    {
        var r = new Resources();
        GameSprites.Register(r);
        return r;
    });

    public static TheoryData<string> Paths()
    {
        var data = new TheoryData<string>();
        foreach (var p in Enumerable.Range(0, 20).Select(i => "Avatars/" + i)) data.Add(p);
        foreach (var p in Enumerable.Range(0, 8).Select(i => "TrackThumbnails/" + i)) data.Add(p);
        foreach (var icon in new[] { "SoundOn", "SoundOff", "Coin", "Lock", "Nitro", "Camera", "Reset", "Pause", "ArrowLeft", "ArrowRight", "ArrowUp", "ArrowDown", "Play", "Back" })
            data.Add("Icons/" + icon);
        return data;
    }

    [Theory, MemberData(nameof(Paths))]
    public void EverySpriteTheGameLoadsIsRegisteredAndHasSomethingDrawnOnAClearGround(string path)
    {
        var sprite = resources.Value.Load<Sprite>(path)!;

        // Pixels hold four bytes each with alpha last, so pixel 2 has its alpha at byte 11.
        var alpha = Enumerable.Range(0, sprite.Width * sprite.Height).Select(i => sprite.Pixels[i * 4 + 3]).ToArray();
        Assert.Contains(alpha, a => a == 255);
        Assert.Contains(alpha, a => a == 0);
        // Antialiased: slanted and curved edges have partial coverage, not only on and off.
        Assert.True(alpha.Count(a => a is > 20 and < 235) > 8, $"{path} has hard edges");
    }

    [Fact]
    public void NoTwoAvatarsLookAlike()
    {
        var avatars = Enumerable.Range(0, 20).Select(i => resources.Value.Load<Sprite>("Avatars/" + i)!).ToArray();
        // Starting b after a compares each of the 190 pairs once and no avatar with itself.
        for (var a = 0; a < avatars.Length; a++)
            for (var b = a + 1; b < avatars.Length; b++)
                Assert.True(MeanDifference(avatars[a], avatars[b]) > 12, $"avatars {a} and {b} look too alike");
    }

    [Fact]
    public void SpritesAreTheSameOnEveryRun()
    {
        var again = new Resources();
        GameSprites.Register(again);
        // Goes through the registered paths rather than the list in Paths, so a newly registered
        // sprite is covered without a change here.
        foreach (var path in resources.Value.PathsOf<Sprite>())
            Assert.Equal(resources.Value.Load<Sprite>(path)!.Pixels, again.Load<Sprite>(path)!.Pixels);
    }

    [Theory]
    [InlineData("click", 0.02f, 0.1f)]
    [InlineData("nos", 0.6f, 2f)]
    public void TheSoundEffectsAreAudibleAndAsLongAsTheirPurpose(string name, float shortest, float longest)
    {
        var clip = GameSounds.All.Single(c => c.Name == name);

        Assert.InRange(clip.Length, shortest, longest);
        // Widened to int first, since Math.Abs throws on the lowest short. A sample of -32768 then
        // gives 32768 and fails the upper bound below.
        var peak = clip.Samples.Max(s => Math.Abs((int)s));
        Assert.InRange(peak, 8000, short.MaxValue);
    }

    /// <summary>
    /// Averages over all bytes, alpha included, on a scale of 0 to 255. The loop runs to the length
    /// of a, so a shorter b would throw.
    /// </summary>
    static double MeanDifference(Sprite a, Sprite b)
    {
        long sum = 0;
        for (var i = 0; i < a.Pixels.Length; i++) sum += Math.Abs(a.Pixels[i] - b.Pixels[i]);
        return sum / (double)a.Pixels.Length;
    }
}
