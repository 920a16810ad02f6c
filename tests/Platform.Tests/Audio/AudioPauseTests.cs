/*
 * Checks how the audio system passes plays, stops and the global pause on to its output. A
 * recording backend is attached in place of a real one, and its log of events is compared in
 * order.
 */
using Vexo.Platform.Audio;
using Vexo.Platform.Core;
using Vexo.Platform.Tests.Core;

namespace Vexo.Platform.Tests.Audio;

public class AudioPauseTests
{
    /// <summary>
    /// 441 samples at 44100 Hz, a hundredth of a second.
    /// </summary>
    static readonly AudioClip Click = new("click", 44100, new short[441]);

    [Fact]
    public void WhileTheGlobalPauseIsOnNothingIsHeardAndNothingIsSavedForLater()
    {
        using var runtime = TestRuntime.Create(("Sound", _ => [Speaker()]));
        var backend = new RecordingAudioBackend();
        runtime.Get<AudioSystem>().Backend = backend;
        var source = runtime.Find("Speaker")!.GetComponent<AudioSource>()!;

        source.PlayOneShot(Click);
        runtime.Get<AudioSystem>().Paused = true;
        // Asked for during the pause, this click is dropped and not queued: two of the three are
        // heard, and no play follows the resume by itself.
        source.PlayOneShot(Click);
        runtime.Get<AudioSystem>().Paused = false;
        source.PlayOneShot(Click);

        Assert.Equal(["click", "click"], backend.Heard);
        // The first resume comes from attaching the backend, which is told the current pause state
        // at once.
        Assert.Equal(["resume", "play click on Speaker", "pause", "resume", "play click on Speaker"], backend.Events);
    }

    [Fact]
    public void AnOutputAttachedLaterStartsInThePauseAlreadySet()
    {
        using var runtime = TestRuntime.Create();
        runtime.Get<AudioSystem>().Paused = true;
        var backend = new RecordingAudioBackend();

        runtime.Get<AudioSystem>().Backend = backend;

        Assert.True(backend.IsPaused);
    }

    [Fact]
    public void OneShotsOverlapAndStopSilencesTheSource()
    {
        using var runtime = TestRuntime.Create(("Sound", _ => [Speaker()]));
        var backend = new RecordingAudioBackend();
        runtime.Get<AudioSystem>().Backend = backend;
        var source = runtime.Find("Speaker")!.GetComponent<AudioSource>()!;

        source.PlayOneShot(Click);
        source.PlayOneShot(Click);
        source.Stop();

        // The second play brings no stop for the first, and one stop serves for both.
        Assert.Equal(["resume", "play click on Speaker", "play click on Speaker", "stop Speaker"], backend.Events);
    }

    static SceneObject Speaker()
    {
        var o = new SceneObject("Speaker");
        o.AddComponent<AudioSource>();
        return o;
    }
}
