using System.Numerics;
using Vexo.Game.Race;
using Vexo.Platform.Core;
using Vexo.Platform.Graphics;
using Vexo.Platform.Physics;
using Vexo.Platform.Vehicles;

namespace Vexo.Game.Replays;

/// <summary>A replay's view: the chase camera, or the trackside cameras, which cut from one to the next as the
/// player's car passes and zoom so the car stays the same size whatever its distance. Sits on the race camera, after
/// the chase camera and its widening view, so it has the last word while trackside.</summary>
public class ReplayCamera : Behaviour
{
    /// <summary>A spot must be this much nearer than the one in use before the view cuts to it, so it never flickers.</summary>
    const float CutMargin = 0.8f;
    /// <summary>Half the width, in metres, that the view keeps round the car.</summary>
    const float Framing = 7f;
    const float MinFieldOfView = 8f, MaxFieldOfView = 60f;
    const float AboveGround = 3f;

    public SceneObject? target;

    readonly List<Vector3> spots = new();
    int spot = -1;
    bool trackside;

    /// <summary>True while the view is trackside rather than behind the car.</summary>
    public bool Trackside => trackside;

    protected override void Start()
    {
        var spotObjects = new List<SceneObject>();
        RaceObjects.AddChildren(Runtime, RaceObjects.TracksideCameras, spotObjects);
        foreach (var o in spotObjects) spots.Add(OverGround(o.Transform.Position));
    }

    protected override void LateUpdate()
    {
        if (!trackside || target == null || spots.Count == 0) return;
        var car = target.Transform.Position;
        var nearest = Nearest(car);
        if (spot < 0 || Vector3.Distance(spots[nearest], car) < CutMargin * Vector3.Distance(spots[spot], car)) spot = nearest;
        Transform.Position = spots[spot];
        var look = car + Vector3.UnitY * 0.8f;
        Transform.LookAt(look);
        if (SceneObject.GetComponent<Camera>() is { } view)
        {
            var distance = MathF.Max(1f, Vector3.Distance(spots[spot], look));
            view.FieldOfView = Math.Clamp(2f * MathF.Atan(Framing / distance) * 180f / MathF.PI, MinFieldOfView, MaxFieldOfView);
        }
    }

    /// <summary>Switches between the chase camera and the trackside ones. The chase camera stands still while it has
    /// no car to follow; the widening view eases back from the trackside zoom on its own.</summary>
    public void Toggle()
    {
        if (spots.Count == 0) return;
        trackside = !trackside;
        spot = -1;
        if (SceneObject.GetComponent<VehicleCamera>() is { } chase) chase.target = trackside ? null : target;
    }

    int Nearest(Vector3 car)
    {
        var best = 0;
        for (var i = 1; i < spots.Count; i++)
            if (Vector3.DistanceSquared(spots[i], car) < Vector3.DistanceSquared(spots[best], car)) best = i;
        return best;
    }

    /// <summary>A spot beside a rise in the ground is lifted clear of it.</summary>
    Vector3 OverGround(Vector3 spot)
    {
        const float probe = 60f;
        if (PhysicsWorld.Find(Runtime) is { } world && world.RayCast(spot + Vector3.UnitY * probe, -Vector3.UnitY, probe * 2f, out var hit))
            spot.Y = MathF.Max(spot.Y, hit.Point.Y + AboveGround);
        return spot;
    }
}
