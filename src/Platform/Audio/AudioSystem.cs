namespace Vexo.Platform.Audio;

/// <summary>The game's audio output as the game sees it. While <see cref="Paused"/> is on, nothing is heard.</summary>
public sealed class AudioSystem
{
    public bool Paused { get; set; }
}
