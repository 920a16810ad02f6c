using System.Numerics;
using Vexo.Game.Race;
using Vexo.Platform.Core;
using static Vexo.Content.Tracks.TrackDimensions;

namespace Vexo.Content.Tracks;

/// <summary>Where a replay's trackside cameras stand: one every stretch of the lap, just outside the barrier and up
/// above it, on the outside of the bend it overlooks (so the car comes towards it, sweeps round and goes away), and on
/// alternate sides along the straights.</summary>
static class TracksideCameraSpots
{
    const float Spacing = 120f;
    const float BeyondBarrier = 3f;
    const float Height = 5f;
    /// <summary>How far either way the road's heading is compared to tell a bend from a straight.</summary>
    const int BendReach = 6;
    const float StraightTurn = 0.05f;

    public static SceneObject Build(TrackModel model)
    {
        var root = new SceneObject(RaceObjects.TracksideCameras);
        var frames = model.Frames;
        var every = Math.Max(1, (int)MathF.Round(Spacing / SegmentLength));
        var side = 1f;
        for (var i = 0; i < frames.Count; i += every)
        {
            var before = frames[(i - BendReach + frames.Count) % frames.Count].Forward;
            var after = frames[(i + BendReach) % frames.Count].Forward;
            var turn = Vector3.Cross(before, after).Y;
            // Turning left puts the outside on the right.
            side = MathF.Abs(turn) < StraightTurn ? -side : MathF.Sign(turn);
            var spot = new SceneObject("Trackside " + root.Transform.Children.Count, root);
            spot.Transform.Position = frames[i].At(side * (BarrierOffset + BarrierThickness + BeyondBarrier), Height);
        }
        return root;
    }
}
