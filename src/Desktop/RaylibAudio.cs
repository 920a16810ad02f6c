using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using Vexo.Platform.Audio;
using Vexo.Platform.Core;

namespace Vexo.Desktop;

/// <summary>Streams the mixer to the sound card through one Raylib audio stream. The card's own thread asks for
/// samples and the mixer renders them there and then, so a slow frame never starves the card and the sound lags
/// the mix only by the card's buffer. What it played can be copied to a WAV file, written from the frame loop.</summary>
sealed unsafe class RaylibAudio : IAudioBackend, IDisposable
{
    /// <summary>Seconds of played sound the ring to the WAV file holds between two frames.</summary>
    const float TapSeconds = 2f;

    /// <summary>Played sound falling this far behind the wall clock, from the most it was ahead, means the card
    /// ran dry for a moment.</summary>
    const double UnderrunSeconds = 0.04;

    static volatile RaylibAudio? current;

    readonly AudioStream stream;
    readonly WavRecording? recording;
    readonly SampleRing? tap;
    readonly float[] drain = new float[AudioMixer.BlockFrames * AudioMixer.Channels];
    readonly Stopwatch clock = Stopwatch.StartNew();
    volatile AudioMixer? mixer;
    long deliveredFrames, callbacks;
    double mostAhead = double.NegativeInfinity;
    int largestRequest, underruns, reportedUnderruns;
    bool toldBuffer;

    RaylibAudio(AudioStream stream, WavRecording? recording)
    {
        this.stream = stream;
        this.recording = recording;
        if (recording != null) tap = new SampleRing((int)(TapSeconds * AudioMixer.SampleRate * AudioMixer.Channels));
    }

    /// <summary>Times the card ran dry: a request came later than its buffer could cover.</summary>
    public int Underruns => underruns;

    /// <summary>Opens the sound card and starts the stream, or logs one warning and gives none, so the game runs
    /// silent. <paramref name="recording"/>, when given, gets a copy of everything played.</summary>
    public static RaylibAudio? Open(WavRecording? recording)
    {
        QuietStderr.Run(Raylib.InitAudioDevice);
        if (!Raylib.IsAudioDeviceReady())
        {
            Log.Warning("No audio device found: the game runs without sound");
            return null;
        }
        var stream = Raylib.LoadAudioStream(AudioMixer.SampleRate, 32, AudioMixer.Channels);
        var audio = new RaylibAudio(stream, recording);
        current = audio;
        Raylib.SetAudioStreamCallback(stream, &Fill);
        Raylib.PlayAudioStream(stream);
        return audio;
    }

    public void Attach(AudioMixer mixer) => this.mixer = mixer;

    public void Detach() => mixer = null;

    /// <summary>On the frame loop: passes what was played to the WAV file and reports the card's buffer and any
    /// underrun in the log.</summary>
    public void Render(float seconds)
    {
        if (tap != null && recording != null)
            for (int n; (n = tap.Read(drain)) > 0;) recording.Write(drain.AsSpan(0, n));
        if (!toldBuffer && largestRequest > 0)
        {
            toldBuffer = true;
            Log.Info($"Sound stream: the card asks for {largestRequest} frames at a time ({largestRequest * 1000.0 / AudioMixer.SampleRate:F1} ms)");
        }
        var now = underruns;
        if (now != reportedUnderruns)
        {
            Log.Warning($"The sound card ran dry {now - reportedUnderruns} time(s); {now} in all");
            reportedUnderruns = now;
        }
    }

    public void Dispose()
    {
        current = null;
        Raylib.StopAudioStream(stream);
        Raylib.UnloadAudioStream(stream);
        Raylib.CloseAudioDevice();
        var seconds = deliveredFrames / (double)AudioMixer.SampleRate;
        Log.Info($"Sound stream closed: {seconds:F1} s played in {callbacks} requests (one every {seconds * 1000 / Math.Max(1, callbacks):F1} ms, " +
            $"the largest {largestRequest} frames = {largestRequest * 1000.0 / AudioMixer.SampleRate:F1} ms), {underruns} underrun(s)");
        if (tap is { Dropped: > 0 }) Log.Warning($"The WAV copy dropped {tap.Dropped} samples the frame loop didn't take in time");
        recording?.Dispose();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Fill(void* buffer, uint frames)
    {
        var span = new Span<float>(buffer, (int)frames * AudioMixer.Channels);
        if (current is not { } audio)
        {
            span.Clear();
            return;
        }
        audio.Deliver(span, (int)frames);
    }

    void Deliver(Span<float> span, int frames)
    {
        // The card asks at its own steady pace; sound it missed shows as frames asked for falling behind the clock.
        var ahead = deliveredFrames / (double)AudioMixer.SampleRate - clock.Elapsed.TotalSeconds;
        if (ahead < mostAhead - UnderrunSeconds)
        {
            underruns++;
            mostAhead = ahead;
        }
        mostAhead = Math.Max(mostAhead, ahead);
        largestRequest = Math.Max(largestRequest, frames);
        if (mixer is { } m) m.Render(span);
        else span.Clear();
        deliveredFrames += frames;
        callbacks++;
        tap?.Write(span);
    }
}
