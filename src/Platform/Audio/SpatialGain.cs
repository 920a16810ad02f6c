using System.Numerics;

namespace Vexo.Platform.Audio;

/// <summary>How loud a voice is in each ear: distance from the listener, the side it sits on, and its own pan.</summary>
static class SpatialGain
{
    /// <summary>How far a sound right beside the listener swings to that ear; 1 would silence the other.</summary>
    const float SideSpread = 0.75f;

    /// <summary>1 within the near distance, then falling as near over distance, and faded to 0 towards the far one.</summary>
    public static float Attenuation(float distance, float near, float far)
    {
        if (distance <= near) return 1f;
        if (distance >= far) return 0f;
        var fadeStart = far * 0.6f;
        var edge = distance <= fadeStart ? 1f : 1f - (distance - fadeStart) / (far - fadeStart);
        return near / distance * edge;
    }

    /// <summary>The left and right gains of one voice for a listener at <paramref name="ear"/> whose right is
    /// <paramref name="right"/>. Equal-power: a centred sound gets 0.71 in each ear.</summary>
    public static (float Left, float Right) Of(in VoiceSettings s, Vector3 ear, Vector3 right, float busVolume)
    {
        var gain = s.Volume * busVolume;
        var pan = s.Pan;
        if (s.Spatial)
        {
            var offset = s.Position - ear;
            var distance = offset.Length();
            gain *= Attenuation(distance, s.MinDistance, s.MaxDistance);
            if (distance > 1e-3f) pan += Vector3.Dot(offset / distance, right) * SideSpread;
        }
        var angle = (Math.Clamp(pan, -1f, 1f) + 1f) * (MathF.PI / 4f);
        return (gain * MathF.Cos(angle), gain * MathF.Sin(angle));
    }
}
