using Raylib_cs;
using Vexo.Platform.Audio;
using Vexo.Platform.Core;

namespace Vexo.Desktop;

/// <summary>Plays the game's clips on the sound card. Each clip gets a few voices so one-shots overlap; a new
/// one-shot takes the clip's voice that has been playing longest when all are busy.</summary>
sealed class RaylibAudio : IAudioBackend, IDisposable
{
    const int VoicesPerClip = 4;

    readonly Dictionary<AudioClip, ClipVoices> clips = new(ReferenceEqualityComparer.Instance);
    bool paused;

    RaylibAudio() { }

    /// <summary>Opens the sound card, or logs one warning and gives none, so the game runs silent.</summary>
    public static RaylibAudio? Open()
    {
        QuietStderr.Run(Raylib.InitAudioDevice);
        if (Raylib.IsAudioDeviceReady()) return new RaylibAudio();
        Log.Warning("No audio device found: the game runs without sound");
        return null;
    }

    public void PlayOneShot(AudioSource source, AudioClip clip, float volume)
    {
        if (paused) return;
        var voices = Voices(clip);
        var voice = voices.Next();
        Raylib.StopSound(voice.Sound);
        Raylib.SetSoundVolume(voice.Sound, volume);
        Raylib.PlaySound(voice.Sound);
        voice.Owner = source;
    }

    public void Stop(AudioSource source)
    {
        foreach (var voices in clips.Values)
            foreach (var voice in voices.All)
                if (voice.Owner == source)
                {
                    Raylib.StopSound(voice.Sound);
                    voice.Owner = null;
                }
    }

    public void SetPaused(bool value)
    {
        if (paused == value) return;
        paused = value;
        foreach (var voices in clips.Values)
            foreach (var voice in voices.All)
                if (value) Raylib.PauseSound(voice.Sound);
                else Raylib.ResumeSound(voice.Sound);
    }

    public void Dispose()
    {
        foreach (var voices in clips.Values) voices.Dispose();
        clips.Clear();
        Raylib.CloseAudioDevice();
    }

    ClipVoices Voices(AudioClip clip)
    {
        if (!clips.TryGetValue(clip, out var voices))
        {
            voices = ClipVoices.Load(clip, VoicesPerClip);
            clips[clip] = voices;
        }
        return voices;
    }
}
