namespace Vexo.Platform.Audio;

/// <summary>A voice of the mixer as handed out by <see cref="AudioMixer.Play"/>; it goes stale when the voice ends or is
/// taken for another sound.</summary>
public readonly record struct VoiceHandle(int Index, int Generation)
{
    public static readonly VoiceHandle None = new(-1, 0);

    public bool IsNone => Index < 0;
}
