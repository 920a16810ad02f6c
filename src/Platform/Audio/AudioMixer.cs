using System.Numerics;
using NAudio.Effects;
using NAudio.Wave;

namespace Vexo.Platform.Audio;

/// <summary>Mixes the game's voices into 44.1 kHz interleaved stereo: each voice read at its pitch, panned, faded with
/// distance from the listener, scaled by its bus, then the whole mix held under full scale by a peak limiter. A voice
/// may be set to start and to stop at given frames of the mixer's <see cref="Clock"/>, so music plays exactly in time.</summary>
/// <remarks>The game thread starts, changes and stops voices; <see cref="Render"/> may run on the sound card's own
/// thread. Both take one short lock, and nothing allocates once the mixer is built.</remarks>
public sealed class AudioMixer
{
    public const int SampleRate = 44100;
    public const int Channels = 2;

    /// <summary>Frames mixed in one pass; a longer request is mixed in several.</summary>
    public const int BlockFrames = 512;

    public const int DefaultVoices = 64;

    /// <summary>Frames over which a voice stopped at a given frame fades out, so the cut doesn't click.</summary>
    public const int StopFadeFrames = 256;

    const int BusCount = 4;

    /// <summary>Where the limiter holds the peaks: about -0.5 dB, safely under full scale after 16-bit rounding.</summary>
    const float CeilingDb = -0.5f;

    readonly Lock gate = new();
    readonly MixerVoice[] voices;
    readonly float[] busVolumes = [1f, 1f, 1f, 1f];
    readonly bool[] busHeld = new bool[BusCount];
    readonly float[] mono = new float[BlockFrames];
    readonly LimiterEffect limiter = new() { CeilingDb = CeilingDb, TruePeak = false };
    Vector3 ear;
    Vector3 right = Vector3.UnitX;
    bool paused;
    float masterVolume = 1f;
    long started;
    long clock;

    public AudioMixer(int voiceCount = DefaultVoices)
    {
        voices = new MixerVoice[voiceCount];
        for (var i = 0; i < voiceCount; i++) voices[i] = new MixerVoice();
        limiter.Configure(WaveFormat.CreateIeeeFloatWaveFormat(SampleRate, Channels));
    }

    /// <summary>While on, the mix is exact silence and every voice holds where it is.</summary>
    public bool Paused
    {
        get => paused;
        set
        {
            lock (gate)
            {
                // What the limiter still held from before the pause must not play on after it.
                if (paused && !value) limiter.Reset();
                paused = value;
            }
        }
    }

    /// <summary>The loudness of the whole mix, 0 to 1; the voices glide there over one block, as they do to a bus's.</summary>
    public float MasterVolume
    {
        get => masterVolume;
        set => masterVolume = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Frames mixed since the mixer was built, paused ones included.</summary>
    public long FramesRendered { get; private set; }

    /// <summary>The frames mixed while not paused: the time that voices set to start or stop at a frame keep.</summary>
    public long Clock
    {
        get
        {
            lock (gate) return clock;
        }
    }

    /// <summary>Voices sounding now.</summary>
    public int ActiveVoices
    {
        get
        {
            lock (gate)
            {
                var n = 0;
                foreach (var v in voices) if (v.Active) n++;
                return n;
            }
        }
    }

    public float BusVolume(AudioBus bus) => busVolumes[(int)bus];

    /// <summary>Sets a bus's loudness, 0 to 1; voices playing on it glide there over one block.</summary>
    public void SetBusVolume(AudioBus bus, float volume) => busVolumes[(int)bus] = Math.Clamp(volume, 0f, 1f);

    /// <summary>A held bus fades to silence over one block and its voices hold where they are until it is let go;
    /// one-shots asked for on it meanwhile are the caller's to drop.</summary>
    public void SetBusHeld(AudioBus bus, bool held)
    {
        lock (gate) busHeld[(int)bus] = held;
    }

    public bool IsBusHeld(AudioBus bus)
    {
        lock (gate) return busHeld[(int)bus];
    }

    /// <summary>Puts the listener's ears at <paramref name="position"/> facing so that <paramref name="rightAxis"/> is its right.</summary>
    public void SetListener(Vector3 position, Vector3 rightAxis)
    {
        lock (gate)
        {
            ear = position;
            right = rightAxis.LengthSquared() > 1e-6f ? Vector3.Normalize(rightAxis) : Vector3.UnitX;
        }
    }

    /// <summary>Starts <paramref name="clip"/> on a free voice, or on the one-shot started longest ago when all are busy
    /// (music is never taken); none when every voice holds a loop or music. It sounds from the frame
    /// <paramref name="startFrame"/> of the <see cref="Clock"/>, or at once when that has passed.</summary>
    public VoiceHandle Play(AudioClip clip, bool loop, in VoiceSettings settings, object? owner = null, long startFrame = 0)
    {
        // A clip made on first use is made here, before the lock, so the sound card's thread never waits for it.
        var source = clip.Source(loop);
        lock (gate)
        {
            var index = FreeVoice();
            if (index < 0) return VoiceHandle.None;
            var voice = voices[index];
            voice.Start(clip, source, loop, settings, owner, ++started, startFrame);
            return new VoiceHandle(index, voice.Generation);
        }
    }

    /// <summary>Fades a voice out over <see cref="StopFadeFrames"/> so that it is silent, and ended, at the frame
    /// <paramref name="frame"/> of the <see cref="Clock"/>.</summary>
    public void StopAt(VoiceHandle handle, long frame)
    {
        lock (gate)
            if (IsLive(handle)) voices[handle.Index].StopFrame = frame;
    }

    /// <summary>Changes a playing voice; false when it has ended or been taken for another sound.</summary>
    public bool Update(VoiceHandle handle, in VoiceSettings settings)
    {
        lock (gate)
        {
            if (!IsLive(handle)) return false;
            voices[handle.Index].Settings = settings;
            return true;
        }
    }

    public bool IsPlaying(VoiceHandle handle)
    {
        lock (gate) return IsLive(handle);
    }

    public void Stop(VoiceHandle handle)
    {
        lock (gate)
            if (IsLive(handle)) voices[handle.Index].End();
    }

    /// <summary>Stops every voice started for <paramref name="owner"/>.</summary>
    public void StopAll(object owner)
    {
        lock (gate)
            foreach (var v in voices)
                if (v.Active && v.Owner == owner) v.End();
    }

    /// <summary>Mixes the next frames into <paramref name="interleaved"/> (left, right, left, …), overwriting it.</summary>
    public void Render(Span<float> interleaved)
    {
        lock (gate)
        {
            var frames = interleaved.Length / Channels;
            FramesRendered += frames;
            if (paused)
            {
                interleaved.Clear();
                return;
            }
            for (var done = 0; done < frames; done += BlockFrames)
            {
                var block = interleaved.Slice(done * Channels, Math.Min(BlockFrames, frames - done) * Channels);
                block.Clear();
                foreach (var voice in voices)
                    if (voice.Active) MixVoice(voice, block);
                limiter.Process(block);
                clock += block.Length / Channels;
            }
        }
    }

    void MixVoice(MixerVoice voice, Span<float> block)
    {
        var frames = block.Length / Channels;
        // A voice set to start later begins part-way into the block it falls in.
        var offset = (int)Math.Clamp(voice.StartFrame - clock, 0, frames);
        if (offset == frames) return;
        ref readonly var s = ref voice.Settings;
        var held = busHeld[(int)s.Bus];
        var (left, right) = held ? (0f, 0f) : SpatialGain.Of(s, ear, this.right, busVolumes[(int)s.Bus] * masterVolume);
        if (voice.Fresh) (voice.Left, voice.Right, voice.Fresh) = (left, right, false);
        var silent = left == 0f && right == 0f && voice.Left == 0f && voice.Right == 0f;
        // A held voice keeps its place. A loop that is silent and stays so (a tyre not sliding, a car out of earshot)
        // is not read at all either: where it picks up again in its loop can't be heard.
        if (silent && (held || voice.Looping)) return;
        var count = frames - offset;
        var increment = Math.Max(0f, s.Pitch) * voice.Clip!.SampleRate / SampleRate;
        var read = voice.Reader.Read(mono.AsSpan(0, count), increment);
        var stepLeft = (left - voice.Left) / count;
        var stepRight = (right - voice.Right) / count;
        float l = voice.Left, r = voice.Right;
        // Frames from the first one read to the stop; the fade reaches silence there.
        var untilStop = voice.StopFrame - (clock + offset);
        var stopping = untilStop < count + StopFadeFrames;
        for (var i = 0; i < read; i++)
        {
            l += stepLeft;
            r += stepRight;
            var sample = stopping ? mono[i] * Math.Clamp((untilStop - i) / (float)StopFadeFrames, 0f, 1f) : mono[i];
            block[2 * (offset + i)] += sample * l;
            block[2 * (offset + i) + 1] += sample * r;
        }
        (voice.Left, voice.Right) = (left, right);
        if (read < count || voice.Reader.Ended || untilStop <= count) voice.End();
    }

    int FreeVoice()
    {
        var oldest = -1;
        for (var i = 0; i < voices.Length; i++)
        {
            var v = voices[i];
            if (!v.Active) return i;
            if (!v.Looping && v.Settings.Bus != AudioBus.Music && (oldest < 0 || v.StartedAt < voices[oldest].StartedAt)) oldest = i;
        }
        if (oldest >= 0) voices[oldest].End();
        return oldest;
    }

    bool IsLive(VoiceHandle handle) =>
        handle.Index >= 0 && handle.Index < voices.Length && voices[handle.Index] is { Active: true } v && v.Generation == handle.Generation;
}
