using Vexo.Game.Services;
using Vexo.Platform.Core;
using Vexo.Platform.Graphics;

namespace Vexo.Game.Tests.Services;

public class AutoScreenshotTests : IDisposable
{
    const float Frame = 0.02f;

    /// <summary>
    /// The random part of the name keeps tests from meeting each other's files. The folder isn't
    /// created here, so its absence can prove that nothing was written.
    /// </summary>
    readonly string folder = Path.Combine(Path.GetTempPath(), "vexo-shots-" + Guid.NewGuid().ToString("N"));
    readonly LogCapture log = Log.Capture();
    readonly FakeCapture capture = new();
    GameFixture? game;

    public void Dispose()
    {
        game?.Dispose();
        log.Dispose();
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(1.5f)]
    [InlineData(2f)]
    public void AnIntervalOfTwoSecondsOrLessTakesNothingEver(float timeFactor)
    {
        Start(timeFactor);
        // Eight seconds, enough for several captures if any of these intervals were in effect.
        game!.Frames(400);

        Assert.Equal(0, capture.Reads);
        Assert.DoesNotContain(log.Lines, l => l.StartsWith("Took Screenshot"));
        Assert.False(Directory.Exists(folder));
    }

    [Fact]
    public void EveryThreeSecondsOneFileIsWrittenAtThePathItsLogLineNames()
    {
        Start(3f);
        // With the frame from Start this makes 149, or 2.98 seconds: just short of the interval.
        // The four frames that follow carry it past.
        game!.Frames(148);
        Assert.Equal(0, capture.Reads);

        game.Frames(4);
        var lines = log.Lines.Where(l => l.StartsWith("Took Screenshot at ")).ToList();
        var path = Assert.Single(lines)["Took Screenshot at ".Length..];
        Assert.Equal(Path.Combine(folder, "Screenshot0.02.png"), path);
        var png = File.ReadAllBytes(path);
        // A PNG file begins with the byte 0x89.
        Assert.Equal(0x89, png[0]);
        Assert.Equal(1, capture.Reads);

        game.Frames(150);
        Assert.Equal(2, capture.Reads);
    }

    [Fact]
    public void AtTimeScaleZeroNoCaptureIsTaken()
    {
        Start(3f);
        game!.Runtime.Time.TimeScale = 0f;
        game.Frames(500);

        Assert.Equal(0, capture.Reads);
    }

    [Fact]
    public void AFolderThatCannotBeWrittenGivesALogLineAndTheCyclesGoOn()
    {
        // A plain file occupies the folder's path, so no screenshot can be created beneath it.
        // Dispose only removes a directory, hence the delete in the finally block.
        File.WriteAllText(folder, "a file where the folder should be");
        try
        {
            Start(3f);
            game!.Frames(310);

            // 311 frames are 6.22 seconds, so two intervals have passed; the second capture shows
            // that the first failed write didn't end the cycle.
            Assert.Equal(2, capture.Reads);
            Assert.Equal(2, log.Errors.Count(e => e.StartsWith("AutoScreenshot could not write")));
        }
        finally
        {
            File.Delete(folder);
        }
    }

    void Start(float timeFactor)
    {
        game = new GameFixture(store => store.SetString(AutoScreenshot.FolderKey, folder), ("Shots", _ => [Shooter(timeFactor)]));
        // The capture and the small size are set before the scene loads, so the component never
        // meets the defaults.
        game.Runtime.Get<Screen>().Capture = capture;
        game.Runtime.Get<Screen>().Width = 8;
        game.Runtime.Get<Screen>().Height = 4;
        game.Runtime.LoadScene("Shots");
        game.Frames(1);
    }

    static SceneObject Shooter(float timeFactor)
    {
        var o = new SceneObject("Screenshots");
        o.AddComponent(new AutoScreenshot { timeFactor = timeFactor });
        return o;
    }

    sealed class FakeCapture : IScreenCapture
    {
        public int Reads { get; private set; }

        public void ReadPixels(RgbImage target, int x, int y, int width, int height)
        {
            Reads++;
            Array.Fill(target.Pixels, (byte)200);
        }
    }
}
