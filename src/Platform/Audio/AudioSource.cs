using Vexo.Platform.Core;

namespace Vexo.Platform.Audio;

/// <summary>The point an object's sounds come from. One-shots overlap; <see cref="Stop"/> silences them all.</summary>
public sealed class AudioSource : Component
{
    float volume = 1f;

    /// <summary>The source's loudness in 0..1, multiplied into every one-shot.</summary>
    public float Volume
    {
        get => volume;
        set => volume = Math.Clamp(value, 0f, 1f);
    }

    protected override void OnDestroy() => Stop();

    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        if (SceneObject.Runtime is { } runtime) runtime.Get<AudioSystem>().PlayOneShot(this, clip, Math.Clamp(volume * volumeScale, 0f, 1f));
    }

    public void Stop() => SceneObject.Runtime?.Get<AudioSystem>().Stop(this);
}
