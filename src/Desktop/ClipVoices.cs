using Raylib_cs;
using Vexo.Platform.Audio;

namespace Vexo.Desktop;

/// <summary>One clip loaded once, with aliases that share its samples so it can sound several times at once.</summary>
sealed class ClipVoices : IDisposable
{
    int next;

    ClipVoices(Voice[] voices) => All = voices;

    public Voice[] All { get; }

    public static unsafe ClipVoices Load(AudioClip clip, int count)
    {
        Sound main;
        fixed (short* samples = clip.Samples)
        {
            var wave = new Wave
            {
                SampleCount = (uint)clip.Samples.Length, // frames: one sample each in mono
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 16,
                Channels = 1,
                Data = samples,
            };
            main = Raylib.LoadSoundFromWave(wave);
        }
        var voices = new Voice[count];
        voices[0] = new Voice(main, isAlias: false);
        for (var i = 1; i < count; i++) voices[i] = new Voice(Raylib.LoadSoundAlias(main), isAlias: true);
        return new ClipVoices(voices);
    }

    /// <summary>A free voice, or the one started longest ago.</summary>
    public Voice Next()
    {
        foreach (var voice in All)
            if (!Raylib.IsSoundPlaying(voice.Sound)) return voice;
        var oldest = All[next];
        next = (next + 1) % All.Length;
        return oldest;
    }

    public void Dispose()
    {
        // Aliases go before the sound whose samples they share.
        for (var i = All.Length - 1; i >= 0; i--)
            if (All[i].IsAlias) Raylib.UnloadSoundAlias(All[i].Sound);
            else Raylib.UnloadSound(All[i].Sound);
    }

    /// <summary>One playable copy of the clip and the source that last started it.</summary>
    public sealed class Voice(Sound sound, bool isAlias)
    {
        public Sound Sound { get; } = sound;
        public bool IsAlias { get; } = isAlias;
        public AudioSource? Owner { get; set; }
    }
}
