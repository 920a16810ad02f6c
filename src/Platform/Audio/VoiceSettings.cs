using System.Numerics;

namespace Vexo.Platform.Audio;

/// <summary>How one voice sounds: its loudness, pitch, pan and bus, and, when spatial, where it is in the world.</summary>
public struct VoiceSettings
{
    public VoiceSettings() { }

    /// <summary>Loudness, 0 to 1.</summary>
    public float Volume = 1f;

    /// <summary>Playback rate: 2 sounds an octave up, 0.5 an octave down.</summary>
    public float Pitch = 1f;

    /// <summary>-1 full left, 0 centre, +1 full right; added to the pan a spatial voice gets from its place.</summary>
    public float Pan;

    public AudioBus Bus = AudioBus.Effects;

    /// <summary>When set, the voice fades with distance from the listener and pans to its side.</summary>
    public bool Spatial;

    public Vector3 Position;

    /// <summary>Metres within which a spatial voice sounds at full loudness.</summary>
    public float MinDistance = 6f;

    /// <summary>Metres past which a spatial voice is silent.</summary>
    public float MaxDistance = 250f;
}
