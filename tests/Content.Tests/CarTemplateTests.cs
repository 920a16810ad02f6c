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
        var bottom = gem.Transform.LocalPosition.Y + gem.GetComponent<MeshRenderer>()!.Mesh!.Bounds.Min.Y;
        Assert.True(bottom > CarDesigns.All.Max(d => d.RoofHeight) + 0.5f);
    }

    static SceneObject Template(string path)
    {
        var resources = new Resources();
        CarTemplates.AddTo(resources);
        return resources.BuildTemplate(path)!;
    }
}
