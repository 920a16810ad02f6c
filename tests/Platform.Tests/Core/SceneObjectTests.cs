/*
 * Tests scene objects as a tree: local and world transforms, look-up by path, name and tag, and
 * copying. The transform tests work on objects outside any runtime, while look-up and copying need
 * spawned ones. Vectors are compared by distance and rotations by dot product, because float
 * arithmetic does not give exact results.
 */
using System.Numerics;
using Vexo.Platform.Core;

namespace Vexo.Platform.Tests.Core;

public class SceneObjectTests
{
    sealed class Holder : Component
    {
        /// <summary>
        /// target and peer will point inside the copied tree and outside beyond it, so the copy can
        /// be checked for both cases.
        /// </summary>
        public SceneObject? target;
        public Holder? peer;
        public SceneObject? outside;
    }

    static void Near(Vector3 expected, Vector3 actual) => Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"{expected} vs {actual}");

    [Fact]
    public void World_values_follow_the_parent_and_setting_them_keeps_the_parent()
    {
        var parent = new SceneObject("parent");
        parent.Transform.LocalPosition = new Vector3(10, 0, 0);
        parent.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        var child = new SceneObject("child", parent);
        child.Transform.LocalPosition = new Vector3(0, 0, -1);

        // Forward is -Z; a quarter turn left about Y sends it to -X, doubled by the scale.
        Near(new Vector3(8, 0, 0), child.Transform.Position);
        child.Transform.Position = new Vector3(10, 4, 0);
        // The world offset from the parent is (0, 4, 0). Undoing a turn about Y leaves it
        // unchanged, and dividing by the scale of 2 gives (0, 2, 0).
        Near(new Vector3(0, 2, 0), child.Transform.LocalPosition);
        Assert.Same(parent, child.Parent);
    }

    [Fact]
    public void Look_at_turns_the_forward_axis_onto_the_target()
    {
        var car = new SceneObject("car");
        car.Transform.Position = new Vector3(5, 1, 5);
        // The target lies 20 units along +Z, yet Forward is expected to have length 1.
        car.Transform.LookAt(new Vector3(5, 1, 25));
        Near(Vector3.UnitZ, car.Transform.Forward);
        Near(Vector3.UnitY, car.Transform.Up);
        car.Transform.LookAt(new Vector3(15, 1, 5));
        Near(Vector3.UnitX, car.Transform.Forward);
    }

    [Theory]
    [InlineData(0f, 90f, 0f)]
    [InlineData(30f, -45f, 10f)]
    [InlineData(0f, 1234f % 360f, 0f)]
    public void Euler_angles_round_trip(float x, float y, float z)
    {
        var q = Euler.FromDegrees(new Vector3(x, y, z));
        var back = Euler.FromDegrees(Euler.ToDegrees(q));
        // A quaternion and its negative are the same rotation, so the sign of the dot product is
        // dropped; a value near 1 means equal rotations. The angles themselves are not compared,
        // since different triples can describe one rotation.
        Assert.True(MathF.Abs(Quaternion.Dot(q, back)) > 0.9999f);
    }

    [Fact]
    public void Child_paths_tags_and_counts_find_what_the_game_looks_up()
    {
        using var runtime = TestRuntime.Create();
        var item = new SceneObject("7") { Tag = "AvatarItem" };
        var status = new SceneObject("Image_Status", item);
        var price = new SceneObject("Text_Price", status);
        // Also makes price inactive in the hierarchy, so the look-ups below have to pass through
        // inactive objects.
        status.SetActive(false);
        runtime.Spawn(item);
        // Each slash steps down one child level, starting below item itself; a missing step gives
        // null.
        Assert.Same(price, item.Find("Image_Status/Text_Price"));
        Assert.Null(item.Find("Image_Status/Missing"));
        Assert.Same(price, runtime.Find("Text_Price")); // inactive objects are found by name too
        Assert.Single(runtime.FindAllWithTag("AvatarItem"));
    }

    [Fact]
    public void A_copy_points_into_itself_and_keeps_outside_references()
    {
        using var runtime = TestRuntime.Create();
        var outside = new SceneObject("outside");
        var item = new SceneObject("item");
        var badge = new SceneObject("badge", item);
        var holder = item.AddComponent<Holder>();
        var badgeHolder = badge.AddComponent<Holder>();
        holder.target = badge;
        holder.peer = badgeHolder;
        holder.outside = outside;
        runtime.Spawn(outside, item);

        var copy = runtime.Instantiate(item);
        Assert.Equal("item(Clone)", copy.Name);
        var copied = copy.GetComponent<Holder>()!;
        // References to objects or components within the copied tree are redirected to their
        // counterparts in the copy. If they were kept, changing the copy would alter the source
        // item.
        Assert.Same(copy.Find("badge"), copied.target);
        Assert.Same(copy.Find("badge")!.GetComponent<Holder>(), copied.peer);
        Assert.Same(outside, copied.outside);
        // The copy belongs to the runtime without a separate Spawn call.
        Assert.Same(runtime, copy.Runtime);
    }
}
