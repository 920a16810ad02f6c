/*
 * Builds car and marker templates straight from CarTemplates, with no scene running, and checks
 * what other code relies on: named parts, real-world sizes and the height of the marker. The fade
 * tests then tie that height to the chase camera, so a change to the marker, the camera scales or
 * the fade distances can break them together.
 */
using System.Numerics;
using Vexo.Content.Cars;
using Vexo.Platform.Core;
using Vexo.Platform.Graphics;
using Vexo.Platform.Physics;
using Vexo.Platform.Vehicles;

namespace Vexo.Content.Tests;

public class CarTemplateTests
{
    public static TheoryData<int> Cars => new() { 0, 1, 2, 3, 4, 5, 6, 7, 8, 9 };

    [Theory, MemberData(nameof(Cars))]
    public void Template_is_a_drivable_car_named_by_its_id_with_a_hidden_nitro_flame(int id)
    {
        var car = Template("Cars/" + id);
        Assert.Equal(id.ToString(), car.Name);
        Assert.NotNull(car.GetComponent<RigidBody>());
        Assert.NotNull(car.GetComponent<BoxCollider>());
        var controller = car.GetComponent<VehicleController>();
        Assert.NotNull(controller);
        Assert.NotNull(controller!.ChassisObject?.GetComponent<Chassis>());
        var nitro = car.Find("NOS");
        Assert.NotNull(nitro);
        // The flame must exist but start inactive, or each new car would appear with its nitro
        // burning.
        Assert.False(nitro!.ActiveSelf);
        Assert.Equal(4, controller.ChassisObject!.Transform.Children.Count(c => c.SceneObject.Name.StartsWith("Wheel")));
    }

    [Theory, MemberData(nameof(Cars))]
    public void Body_is_the_size_of_a_real_car(int id)
    {
        var body = Template("Cars/" + id).Find("Body")!.GetComponent<MeshRenderer>()!.Mesh!;
        var size = body.Bounds.Max - body.Bounds.Min;
        Assert.InRange(size.Z, 3.9f, 4.9f);
        Assert.InRange(size.X, 1.7f, 2.1f);
        Assert.InRange(size.Y, 1.0f, 1.6f);
    }

    [Theory]
    [InlineData("Misc/BlueTarget")]
    [InlineData("Misc/RedTarget")]
    public void Marker_floats_clear_above_the_tallest_roof(string path)
    {
        var gem = Template(path).Find("Gem")!;
        // The mesh's lowest point is measured from the gem's own centre, so adding the gem's
        // height gives the lowest point above the car's origin.
        var bottom = gem.Transform.LocalPosition.Y + gem.GetComponent<MeshRenderer>()!.Mesh!.Bounds.Min.Y;
        Assert.True(bottom > CarDesigns.All.Max(d => d.RoofHeight) + 0.5f);
    }

    /// <summary>
    /// Covers both ends and the middle: 0 up to HiddenWithin, 0.5 halfway, 1 from ShownFrom on.
    /// </summary>
    [Theory]
    [InlineData(6f, 0f)]
    [InlineData(MarkerFade.HiddenWithin, 0f)]
    [InlineData((MarkerFade.HiddenWithin + MarkerFade.ShownFrom) / 2, 0.5f)]
    [InlineData(MarkerFade.ShownFrom, 1f)]
    [InlineData(200f, 1f)]
    public void A_marker_fades_out_near_the_camera(float distance, float visibility) =>
        Assert.Equal(visibility, MarkerFade.Visibility(distance), 3);

    [Theory]
    // Every chase-camera preset follows its car closer than the marker shows.
    [InlineData(2.6f, 1.09f)]
    [InlineData(1.6f, 0.9f)]
    [InlineData(5.0f, 3.0f)]
    public void The_players_own_marker_never_shows_in_a_chase_camera(float distance, float height)
    {
        var gem = Template("Misc/BlueTarget").Find("Gem")!.Transform.LocalPosition;
        // The camera's place relative to the car, with the preset's height and distance scaled as
        // VehicleCamera does.
        var camera = new Vector3(0, height * VehicleCamera.HeightScale, distance * VehicleCamera.DistanceScale);
        Assert.Equal(0f, MarkerFade.Visibility(Vector3.Distance(camera, gem)));
    }

    static SceneObject Template(string path)
    {
        // A fresh set of resources for each call, so no test sees another's changes to a template.
        var resources = new Resources();
        CarTemplates.AddTo(resources);
        return resources.BuildTemplate(path)!;
    }
}
