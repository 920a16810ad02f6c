/*
 * Checks the structure of the built track scenes without running them: waypoints, start slots,
 * required objects, scenery and mesh counts. Tests call TrackScene.Build and search the returned
 * roots, or their descendants, by name or component. Results are compared with the layout and
 * dimensions the tracks are made from. Each build yields new objects, so tests that compare two
 * builds rely on the same track coming out the same way.
 */
using System.Numerics;
using Vexo.Content.Tracks;
using Vexo.Platform.Core;
using Vexo.Platform.Graphics;
using Vexo.Platform.Physics;
using Vexo.Platform.Vehicles;

namespace Vexo.Content.Tests;

public class TrackSceneTests
{
    public static TheoryData<int> Tracks => new() { 0, 1, 2, 3, 4, 5, 6, 7 };

    [Theory, MemberData(nameof(Tracks))]
    public void Waypoints_are_numbered_in_child_order_and_each_gate_spans_the_road(int track)
    {
        var line = TrackLayouts.Get(track).CenterLine;
        // Children are taken in their stored order, since the test ties each index to the name
        // "Waypoint i".
        var waypoints = Root(track, "Waypoints Container").Transform.Children.Select(c => c.SceneObject).ToList();
        Assert.True(waypoints.Count >= 20);
        for (int i = 0; i < waypoints.Count; i++)
        {
            var w = waypoints[i];
            Assert.Equal("Waypoint " + i, w.Name);
            Assert.Equal("waypoint", w.Tag);
            var gate = Assert.Single(w.GetComponents<BoxCollider>());
            Assert.True(gate.IsTrigger);
            // Size.X is the full width, so half of it must reach the barrier line on either side;
            // a narrower gate could be driven round.
            Assert.True(gate.Size.X / 2f >= TrackDimensions.BarrierOffset, "gate stops short of the barriers");
            // The modulo pairs the last waypoint with the first, so the gap that closes the lap is
            // held to the same 40 to 60 range.
            var next = waypoints[(i + 1) % waypoints.Count].Transform.Position;
            Assert.InRange(Vector3.Distance(w.Transform.Position, next), 40f, 60f);
        }
        // Waypoint 0 must sit where the centre line begins, at distance zero.
        Assert.True(Vector3.Distance(waypoints[0].Transform.Position, line.PointAt(0f)) < 0.01f);
    }

    [Theory, MemberData(nameof(Tracks))]
    public void At_least_twelve_separate_start_slots_stand_on_the_road_behind_the_first_waypoint(int track)
    {
        // This gate and the slots below come from separate builds, so they are compared by
        // position only.
        var first = Root(track, "Waypoints Container").Find("Waypoint 0")!.Transform;
        var line = TrackLayouts.Get(track).CenterLine.Sample(1f);
        var slots = Root(track, "StartPositions").Transform.Children.Select(c => c.Position).ToList();
        Assert.True(slots.Count >= 12);
        foreach (var slot in slots)
        {
            var offset = slot - first.Position;
            // The dot product is the signed distance along the gate's forward direction: a slot 8
            // behind the line gives -8 and passes, one 3 behind gives -3 and fails.
            Assert.True(Vector3.Dot(offset, first.Forward) < -5f, "slot is not behind the line");
            // Measured on the ground plane, so a slot's height above the road doesn't count as
            // distance from the centre. The nearest of the sampled points stands for the centre
            // line.
            var fromCentre = line.Min(p => Vector2.Distance(new(p.X, p.Z), new(slot.X, slot.Z)));
            Assert.True(fromCentre < TrackDimensions.RoadHalfWidth - 2f, "slot is off the asphalt");
        }
        // Starting j after i tests each pair once and never a slot against itself; twelve slots
        // make 66 pairs.
        for (int i = 0; i < slots.Count; i++)
            for (int j = i + 1; j < slots.Count; j++)
                Assert.True(Vector3.Distance(slots[i], slots[j]) > 5f, $"slots {i} and {j} overlap");
    }

    [Theory, MemberData(nameof(Tracks))]
    public void Scene_holds_the_race_objects_light_physics_and_driving_path(int track)
    {
        var roots = TrackScene.Build(track).ToList();
        Assert.All(new[] { "RaceManager", "RaceUI", "DrivoCamera" }, name => Assert.Contains(roots, r => r.Name == name));
        var camera = roots.Single(r => r.Name == "DrivoCamera");
        Assert.NotNull(camera.GetComponent<Camera>());
        Assert.NotNull(camera.GetComponent<VehicleCamera>());
        // Exactly one root may carry the lighting, and one the physics world; a second of either
        // fails as surely as none.
        Assert.Single(roots, r => r.GetComponent<SceneLighting>() != null);
        Assert.Single(roots, r => r.GetComponent<PhysicsWorld>() != null);
        // Single throws when no root or more than one carries a path, so the count below is read
        // from the scene's sole path.
        var path = roots.Select(r => r.GetComponent<TrackPath>()).Single(p => p != null)!;
        Assert.Equal(Root(track, "Waypoints Container").Transform.ChildCount, path.Waypoints.Count);
        // Counts objects through the whole hierarchy, so a mesh collider added anywhere in the
        // scene changes this number.
        Assert.Equal(3, roots.SelectMany(r => r.SelfAndDescendants()).Count(o => o.GetComponent<MeshCollider>() != null));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(6)]
    public void A_scene_nothing_draws_leaves_out_only_the_meshes(int track)
    {
        // Flattens the hierarchy to names in traversal order, so the comparison below catches
        // moved objects as well as missing ones.
        static string[] Names(IEnumerable<SceneObject> roots) => roots.SelectMany(r => r.SelfAndDescendants()).Select(o => o.Name).ToArray();
        var drawn = TrackScene.Build(track).ToList();
        var undrawn = TrackScene.Build(track, drawn: false).ToList();

        Assert.DoesNotContain(undrawn.SelectMany(r => r.SelfAndDescendants()), o => o.GetComponent<MeshRenderer>() != null);
        // Leaving out the "Track" and "Scenery" roots must be the sole difference in objects.
        // Whatever else the drawn scene holds, colliders and race objects included, has to appear
        // in the undrawn one under the same names and in the same order.
        Assert.Equal(Names(drawn.Where(r => r.Name is not ("Track" or "Scenery"))), Names(undrawn));
    }

    [Theory, MemberData(nameof(Tracks))]
    public void Static_scenery_is_merged_into_few_meshes_at_every_quality(int track)
    {
        var roots = TrackScene.Build(track).ToList();
        // Renderers outside "Scenery" count towards every quality, so they are added to each
        // preset in turn and never to two presets together. With 30 here and 40 in a preset the
        // total is 70, within the limit of 90.
        var always = roots.Where(r => r.Name != "Scenery").SelectMany(r => r.SelfAndDescendants()).Count(o => o.GetComponent<MeshRenderer>() != null);
        var presets = roots.Single(r => r.Name == "Scenery").Transform.Children.Select(c => c.SceneObject).ToList();
        Assert.Equal(["Scenery Low", "Scenery Medium", "Scenery High"], presets.Select(p => p.Name));
        foreach (var preset in presets)
            Assert.InRange(always + preset.SelfAndDescendants().Count(o => o.GetComponent<MeshRenderer>() != null), 10, 90);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void The_terrain_and_the_sea_are_ground_drawn_last_and_the_road_and_props_are_not(int track)
    {
        // OfType drops the nulls left by objects that have no renderer.
        var renderers = TrackScene.Build(track).SelectMany(r => r.SelfAndDescendants()).Select(o => o.GetComponent<MeshRenderer>()).OfType<MeshRenderer>().ToList();
        var ground = renderers.Where(r => r.Ground).Select(r => r.Mesh!.Name).ToList();
        // Matching the model's count catches a ground mesh that lost its flag, and the name check
        // below catches another mesh that gained it.
        Assert.Equal(TrackModel.Get(track).Ground.Count, ground.Count);
        Assert.All(ground, name => Assert.True(name.StartsWith("Terrain", StringComparison.Ordinal) || name == "Sea", name));
        // An equality of two booleans: track 2 must have a sea, and the other track tested must
        // not.
        Assert.Equal(track == 2, ground.Contains("Sea"));
        Assert.Contains(renderers, r => !r.Ground && r.Mesh!.Name.StartsWith("Road", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(3)]
    [InlineData(4)]
    public void Scenery_comes_out_the_same_from_the_same_seed(int track)
    {
        // Makes the land, planter and mesh chunks anew on each call, so the two runs share none of
        // these objects. The planter fills the three chunk sets, which are then flattened to one
        // list of coordinates.
        static float[] Scenery(int track)
        {
            var layout = TrackLayouts.Get(track);
            var frames = RoadFrame.Along(layout.CenterLine, TrackDimensions.SegmentLength);
            var land = new Landscape(new RoadProximity(frames), layout.Theme.Scenery, seed: 5);
            var (solid, glow, printed) = (new MeshChunks(220f), new MeshChunks(220f), new MeshChunks(220f));
            TrackDressing.Dress(new SceneryPlanter(land, layout.CenterLine, 5, solid, glow, printed, 1f), layout.Theme);
            return solid.Build("S").Concat(glow.Build("G")).Concat(printed.Build("P")).SelectMany(m => m.Positions)
                .SelectMany(p => new[] { p.X, p.Y, p.Z }).ToArray();
        }
        // Compares exact floats in order, so a single prop moved slightly, or planted in a
        // different order, fails.
        Assert.Equal(Scenery(track), Scenery(track));
    }

    [Fact]
    public void Build_list_holds_the_tracks_after_the_menu()
    {
        var list = GameContent.BuildList();
        Assert.Equal("Menu", list.NameAt(0));
        // The menu takes index 0, which shifts each track up by one: "Track0" is at 1.
        for (int t = 0; t < TrackLayouts.Count; t++) Assert.Equal(t + 1, list.IndexOf("Track" + t));
    }

    /// <summary>
    /// Builds the whole scene on each call and looks at roots only, not their descendants. Throws
    /// when the name is missing or used by two roots.
    /// </summary>
    static SceneObject Root(int track, string name) => TrackScene.Build(track).Single(r => r.Name == name);
}
