namespace Vexo.Platform.Audio;

/// <summary>Mixes on the frame clock, with no sound card, and writes what the player would hear to a WAV file:
/// the sound of a run without a window, or of a window on a machine without sound.</summary>
public sealed class WavAudioBackend : IAudioBackend, IDisposable
{
    readonly WavRecording recording;
    readonly float[] block = new float[AudioMixer.BlockFrames * AudioMixer.Channels];
    AudioMixer? mixer;
    FrameClock clock;

    public WavAudioBackend(WavRecording recording) => this.recording = recording;

    public void Attach(AudioMixer mixer) => this.mixer = mixer;

    public void Detach() => mixer = null;

    public void Render(float seconds)
    {
        if (mixer == null) return;
        for (var frames = clock.Advance(seconds); frames > 0; frames -= AudioMixer.BlockFrames)
        {
            var span = block.AsSpan(0, Math.Min(frames, AudioMixer.BlockFrames) * AudioMixer.Channels);
            mixer.Render(span);
            recording.Write(span);
        }
    }

    public void Dispose() => recording.Dispose();
}
