/*
 * Checks how the sound manager looks up a clip by name and plays it through the audio source on
 * its own object. A recording backend takes the place of real audio output: Events lists the calls
 * made to it and Heard the clips that were audible. The manager is reached through a static
 * instance, so each test calls Load first to bring its scene up.
 */
using Vexo.Game.Services;
using Vexo.Platform.Audio;
using Vexo.Platform.Core;

namespace Vexo.Game.Tests.Services;

public class SFXManagerTests : IDisposable
{
    static readonly AudioClip Click = new("click", 44100, new short[10]);
    static readonly AudioClip Nos = new("nos", 44100, new short[10]);
    /// <summary>
    /// Shares its name with Click but is a separate clip at another rate, so a lookup by name has
    /// two candidates.
    /// </summary>
    static readonly AudioClip OtherClick = new("click", 22050, new short[10]);

    readonly RecordingAudioBackend backend = new();
    readonly LogCapture log = Log.Capture();
    readonly GameFixture game;

    public SFXManagerTests()
    {
        game = new GameFixture(null, ("Track0", _ => [Manager()]));
        // Set before any scene is loaded, so every sound of a test reaches the recorder.
        game.Runtime.Get<AudioSystem>().Backend = backend;
    }

    public void Dispose()
    {
        game.Dispose();
        log.Dispose();
    }

    [Fact]
    public void ANameNotInTheListLogsOneErrorWithTheNameAndPlaysNothing()
    {
        Load();
        SFXManager.instance!.PlaySound("horn");

        Assert.Equal(["Sound clip by the name horn not found in the list"], log.Errors);
        Assert.Empty(backend.Heard);
    }

    [Fact]
    public void TheFirstOfTwoClipsWithOneNamePlaysOnTheManagersOwnSource()
    {
        Load();
        SFXManager.instance!.PlaySound("click");

        Assert.Equal(["play click on SFXManager"], backend.Events.Where(e => e.StartsWith("play")));
        Assert.Equal(["click"], backend.Heard);
        // The backend reports clips by name only, so this pins which of the two comes first in the
        // list.
        Assert.Same(Click, SFXManager.instance.listOfSounds[0]);
    }

    /// <summary>
    /// Different case or a trailing space makes another name, which ends in the same error as an
    /// unknown one.
    /// </summary>
    [Theory]
    [InlineData("Click")]
    [InlineData("NOS")]
    [InlineData("click ")]
    public void NamesMatchExactlyWithCaseAndAll(string name)
    {
        Load();
        SFXManager.instance!.PlaySound(name);

        Assert.Single(log.Errors);
        Assert.Empty(backend.Heard);
    }

    [Fact]
    public void LoadingTheSceneAgainLeavesOneManagerTheFirstOne()
    {
        Load();
        var first = SFXManager.instance;
        // The scene builds a new manager on each load; the extra one must go and the instance must
        // stay.
        game.Runtime.LoadScene("Track0");
        game.Frames(2);

        Assert.Equal(1, game.Runtime.CountOf<SFXManager>());
        Assert.Same(first, SFXManager.instance);
        Assert.False(first!.IsDestroyed);
    }

    [Fact]
    public void WithTheSoundOffARequestIsStillLookedUpButNothingIsHeard()
    {
        Load();
        game.Profile.UpdateSound(false);

        SFXManager.instance!.PlaySound("nos");
        SFXManager.instance.PlaySound("horn");

        Assert.Empty(backend.Heard);
        // The one error is from "horn": a name is looked up even while muted, and "nos" was found.
        Assert.Single(log.Errors);
        game.Profile.UpdateSound(true);
        SFXManager.instance.PlaySound("nos");
        // Heard once: the request made while muted isn't played later.
        Assert.Equal(["nos"], backend.Heard);
    }

    [Fact]
    public void StopSoundStopsTheManagersSource()
    {
        Load();
        SFXManager.instance!.StopSound();
        Assert.Contains("stop SFXManager", backend.Events);
    }

    void Load()
    {
        game.Runtime.LoadScene("Track0");
        game.Frames(1);
    }

    static SceneObject Manager()
    {
        var o = new SceneObject("SFXManager");
        // Sits on the manager's object, which is why the backend's events name SFXManager as the
        // source.
        o.AddComponent<AudioSource>();
        o.AddComponent(new SFXManager { listOfSounds = [Click, Nos, OtherClick] });
        return o;
    }
}
