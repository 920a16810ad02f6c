using System.Numerics;
using Vexo.Content.Tracks;
using Vexo.Platform.Core;

namespace Vexo.TrackBench;

/// <summary>Flies the scene's camera round the centre line from a chase position, at racing speed, so each frame
/// sees what a driver would.</summary>
sealed class ChaseFlight : Component
{
    const float Speed = 40f;
    public CenterLine? line;
    float travelled;

    protected override void LateUpdate()
    {
        if (line == null) return;
        travelled += Speed * Runtime.Time.UnscaledDeltaTime;
        var frame = RoadFrame.On(line, travelled);
        Transform.Position = frame.Position - frame.Forward * 6.5f + Vector3.UnitY * 2.7f;
        Transform.LookAt(frame.Position + frame.Forward * 4f + Vector3.UnitY * 1.1f);
    }
}
