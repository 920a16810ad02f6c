using System.Numerics;
using Vexo.Content.Textures;
using Vexo.Game.Race;
using Vexo.Platform.Core;
using Vexo.Platform.Graphics;
using Vexo.Platform.Physics;
using Vexo.Platform.Vehicles;
using static Vexo.Content.Tracks.TrackDimensions;

namespace Vexo.Content.Tracks;

/// <summary>Builds the objects of one track scene from its generated model: light and sky, the static meshes, the
/// physics world with the road and barrier colliders, the waypoint chain with the driving line, the starting grid,
/// and the race objects that the race fills in.</summary>
public static class TrackScene
{
    const float WaypointDepth = 4f;
    const float WaypointHeight = 8f;

    /// <summary>The full size of a waypoint's trigger box in its own axes (across, up, along).</summary>
    public static Vector3 WaypointGateSize => new(2f * (BarrierOffset + BarrierThickness), WaypointHeight, WaypointDepth);

    /// <param name="drawn">False when nothing will draw the scene: the track's meshes are then left out.</param>
    public static IEnumerable<SceneObject> Build(int track, bool drawn = true)
    {
        var model = TrackModel.Get(track);
        yield return Physics(model);
        yield return Lighting(model.Layout.Theme);
        if (drawn)
        {
            var drawnRoad = new SceneObject("Track");
            Meshes("Road", model.Road, unlit: false, texture: RoadTexture.Sprite.Value).Transform.SetParent(drawnRoad.Transform);
            Meshes("Fixtures", model.Fixtures, unlit: false).Transform.SetParent(drawnRoad.Transform);
            Meshes("Ground", model.Ground, unlit: false, ground: true, texture: GroundTexture.For(model.Layout.Theme.Scenery))
                .Transform.SetParent(drawnRoad.Transform);
            yield return drawnRoad;
            yield return Scenery(model);
        }
        var waypoints = WaypointChain(model);
        yield return waypoints;
        yield return DrivingPath(model, waypoints);
        yield return StartPositions(model);
        yield return TracksideCameraSpots.Build(model);
        yield return new SceneObject(RaceObjects.Manager);
        yield return new SceneObject(RaceObjects.Hud);
        yield return ChaseCamera(model);
    }

    /// <summary>The scene's physics world, with the road, both barriers and the ground beside them as fixed triangle
    /// meshes.</summary>
    static SceneObject Physics(TrackModel model)
    {
        var world = new SceneObject("Physics World");
        world.AddComponent<PhysicsWorld>();
        foreach (var mesh in new[] { model.SurfaceCollider, model.GroundCollider })
            new SceneObject(mesh.Name, world).AddComponent(new MeshCollider { Mesh = mesh });
        new SceneObject(model.BarrierCollider.Name, world).AddComponent(Barrier(model.BarrierCollider));
        return world;
    }

    /// <summary>The barriers' collider, of a surface the cars glance off.</summary>
    public static MeshCollider Barrier(Mesh mesh) =>
        new() { Mesh = mesh, Friction = VehicleTuning.BarrierFriction, Restitution = VehicleTuning.BarrierRestitution };

    static SceneObject DrivingPath(TrackModel model, SceneObject waypoints)
    {
        var o = new SceneObject("Track Path");
        o.AddComponent(new TrackPath
        {
            CenterLine = model.DrivingLine,
            HalfWidth = DrivableHalfWidth,
            Waypoints = waypoints.Transform.Children.Select(c => c.SceneObject).ToArray(),
        });
        return o;
    }

    static SceneObject Lighting(TrackTheme theme)
    {
        var o = new SceneObject("Lighting");
        var light = o.AddComponent<SceneLighting>();
        light.LightDirection = theme.LightDirection;
        light.LightColor = theme.Light;
        light.AmbientColor = theme.Ambient;
        light.FogColor = theme.Fog;
        light.FogStart = theme.FogStart;
        light.FogEnd = theme.FogEnd;
        light.SkyTop = theme.SkyTop;
        light.SkyHorizon = theme.SkyHorizon;
        light.Clouds = CloudTexture.Sprite.Value;
        light.CastsShadows = true;
        // Lit by the track's own light, and no brighter than it lets them be against its sky.
        light.CloudColor = Color.Lerp(theme.SkyHorizon, theme.Light, 0.6f);
        return o;
    }

    static SceneObject Meshes(string name, IReadOnlyList<Mesh> meshes, bool unlit, bool ground = false, Sprite? texture = null)
    {
        var root = new SceneObject(name);
        foreach (var mesh in meshes)
        {
            var part = new SceneObject(mesh.Name, root);
            var renderer = part.AddComponent<MeshRenderer>();
            renderer.Mesh = mesh;
            renderer.Unlit = unlit;
            renderer.Ground = ground;
            renderer.Texture = texture;
        }
        return root;
    }

    /// <summary>The props, a child per quality preset (low, medium, high), of which <see cref="SceneryDensity"/> shows one.</summary>
    static SceneObject Scenery(TrackModel model)
    {
        var root = new SceneObject("Scenery");
        string[] names = ["Scenery Low", "Scenery Medium", "Scenery High"];
        for (var i = 0; i < model.Scenery.Count; i++)
        {
            var preset = new SceneObject(names[i], root);
            Meshes("Props", model.Scenery[i].Lit, unlit: false).Transform.SetParent(preset.Transform);
            Meshes("Lights", model.Scenery[i].Glow, unlit: true).Transform.SetParent(preset.Transform);
            Meshes("Signs", model.Scenery[i].Printed, unlit: false, texture: TracksideArt.Sprite.Value).Transform.SetParent(preset.Transform);
        }
        root.AddComponent<SceneryDensity>();
        return root;
    }

    /// <summary>"Waypoint 0" to "Waypoint N-1" in child order, each a gate across the road from barrier to barrier.</summary>
    static SceneObject WaypointChain(TrackModel model)
    {
        var container = new SceneObject(RaceObjects.WaypointsContainer);
        for (int i = 0; i < model.Waypoints.Count; i++)
        {
            var frame = model.Waypoints[i];
            var waypoint = new SceneObject(RaceObjects.WaypointName(i), container) { Tag = RaceObjects.WaypointTag };
            waypoint.Transform.Position = frame.Position;
            waypoint.Transform.Rotation = Transform.LookRotation(Level(frame.Forward), Vector3.UnitY);
            waypoint.AddComponent(new BoxCollider
            {
                IsTrigger = true,
                Size = WaypointGateSize,
                Center = new Vector3(0f, WaypointHeight / 2f - 2f, 0f),
            });
        }
        return container;
    }

    static SceneObject StartPositions(TrackModel model)
    {
        var grid = new SceneObject(RaceObjects.StartPositions);
        for (int k = 0; k < model.StartSlots.Count; k++)
        {
            var slot = new SceneObject("Start Position " + k, grid);
            slot.Transform.Position = model.StartSlots[k].Position;
            slot.Transform.Rotation = Transform.LookRotation(Level(model.StartSlots[k].Forward), Vector3.UnitY);
        }
        return grid;
    }

    /// <summary>The race's camera, parked behind the grid until the race points it at the player's car.</summary>
    static SceneObject ChaseCamera(TrackModel model)
    {
        var pole = model.StartSlots[0];
        var o = new SceneObject(RaceObjects.Camera);
        o.Transform.Position = pole.Position - pole.Forward * 7f + Vector3.UnitY * 2.6f;
        o.Transform.LookAt(pole.Position + pole.Forward * 12f);
        o.AddComponent<Camera>();
        o.AddComponent<VehicleCamera>();
        return o;
    }

    static Vector3 Level(Vector3 v) => Vector3.Normalize(new Vector3(v.X, 0f, v.Z));
}
