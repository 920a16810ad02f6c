using Vexo.Platform.Core;
using Vexo.Platform.Graphics;

namespace Vexo.Platform.Audio;

/// <summary>The game's audio as the game sees it: the mixer, its backend, and the global pause. While
/// <see cref="Paused"/> is on, nothing is heard: sounds already playing hold, and one-shots asked for meanwhile are
/// dropped rather than saved for later. At the render slot of each frame it puts the listener at the active camera,
/// lets every playing source's voice follow it, and hands the frame's real time to the backend.</summary>
public sealed class AudioSystem : ISubsystem
{
    readonly List<AudioSource> following = new();
    Runtime? runtime;
    bool paused;
    IAudioBackend? backend;

    public AudioMixer Mixer { get; } = new();

    public bool Paused
    {
        get => paused;
        set
        {
            paused = value;
            Mixer.Paused = value;
            backend?.SetPaused(value);
        }
    }

    /// <summary>The output the host attached; with none the game runs silent.</summary>
    public IAudioBackend? Backend
    {
        get => backend;
        set
        {
            backend?.Detach();
            backend = value;
            backend?.Attach(Mixer);
            backend?.SetPaused(paused);
        }
    }

    public FrameSlot Slots => FrameSlot.Render;

    void ISubsystem.Attach(Runtime runtime) => this.runtime = runtime;

    void ISubsystem.Detach() => Backend = null;

    /// <summary>The frame's audio work: listener, sources, then the backend.</summary>
    void ISubsystem.RunSlot(FrameSlot slot)
    {
        if (runtime == null) return;
        if (FindListener(runtime) is { } camera) Mixer.SetListener(camera.Transform.Position, camera.Transform.Right);
        for (var i = following.Count - 1; i >= 0; i--)
        {
            var source = following[i];
            if (source.IsDestroyed || !source.IsActiveAndEnabled || !source.Follow(Mixer)) following.RemoveAt(i);
        }
        backend?.Render(runtime.Time.UnscaledDeltaTime);
    }

    internal VoiceHandle Play(AudioSource source, AudioClip clip, bool loop, in VoiceSettings settings)
    {
        var voice = Mixer.Play(clip, loop, settings, source);
        if (!voice.IsNone && !following.Contains(source)) following.Add(source);
        backend?.Played(source, clip, settings.Volume);
        return voice;
    }

    internal void PlayOneShot(AudioSource source, AudioClip clip, in VoiceSettings settings)
    {
        if (paused || Mixer.IsBusHeld(settings.Bus)) return;
        Mixer.Play(clip, loop: false, settings, source);
        backend?.Played(source, clip, settings.Volume);
    }

    internal void Stop(AudioSource source)
    {
        Mixer.StopAll(source);
        following.Remove(source);
        backend?.Stopped(source);
    }

    /// <summary>The camera drawn last enabled is the one the player sees through, so it is where the player hears from.</summary>
    static Camera? FindListener(Runtime runtime)
    {
        Camera? best = null;
        foreach (var c in runtime.Components<Camera>())
            if (c.IsActiveAndEnabled && (best == null || c.EnabledOrder > best.EnabledOrder)) best = c;
        return best;
    }
}
