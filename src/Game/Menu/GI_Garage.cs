using System.Globalization;
using System.Numerics;
using Vexo.Game.Data;
using Vexo.Platform.Core;
using Vexo.Platform.Vehicles;

namespace Vexo.Game.Menu;

/// <summary>The 3D showroom: one display body per catalogue car, built once when the scene starts, each either on
/// the display spot or parked out of sight. Paging only moves bodies.</summary>
public class GI_Garage : Behaviour
{
    static readonly Vector3 DisplaySpot = new(0, 0.25f, 0);
    static readonly Vector3 ParkingSpot = new(700, 700, 700);
    static readonly Vector3 BodyBuildSpot = new(0, 0.5f, 0);

    public SceneObject? carsParent;
    public Car? myCar;
    public SceneObject? currentCarObject;
    public SceneObject? unusedCamera;
    public SceneObject? cameraMoving3D;
    public SceneObject? cameraStill3D;

    protected override void Start()
    {
        foreach (var car in GameData.instance!.cars) BuildDisplayBody(car);
        currentCarObject = ShowCurrentCar();
        SetActiveTrue(currentCarObject);
        Invoke(nameof(SetCameraToUsed), 1f);
    }

    /// <summary>Parks the body on show and finds the body of the profile's current car, without moving it onto
    /// the spot; none when there is no profile or no such body.</summary>
    public SceneObject? ShowCurrentCar()
    {
        SetActiveFalse(currentCarObject);
        if (GAME.instance == null) return null;
        myCar = GameData.instance!.GetCarById(GAME.instance.user.currentCarId);
        var body = myCar == null ? null : BodyOf(myCar);
        if (body == null) return null;
        currentCarObject = body;
        return body;
    }

    public SceneObject? ShowCarById(int id)
    {
        SetActiveFalse(currentCarObject);
        myCar = GameData.instance!.GetCarById(id);
        currentCarObject = myCar == null ? null : BodyOf(myCar);
        return currentCarObject;
    }

    public void SetActiveTrue(SceneObject? g)
    {
        if (g != null) g.Transform.LocalPosition = DisplaySpot;
    }

    public void SetActiveFalse(SceneObject? g)
    {
        if (g != null) g.Transform.LocalPosition = ParkingSpot;
    }

    public void SetCameraToUsed() => unusedCamera?.SetActive(false);

    SceneObject? BodyOf(Car car) => carsParent?.Find(car.id.ToString(CultureInfo.InvariantCulture));

    /// <summary>Keeps only the chassis body of a car template and its shadow: its driving parts stay behind with the
    /// instance.</summary>
    void BuildDisplayBody(Car car)
    {
        var instance = Runtime.Instantiate(ResourcePaths.Car(car.id), carsParent!.Transform);
        if (instance == null) return;
        var body = instance.GetComponentInChildren<VehicleController>()?.ChassisObject;
        if (body == null)
        {
            Log.Error($"Car template \"{instance.Name}\" names no chassis body; car {car.id} has no display body");
            Runtime.Destroy(instance);
            return;
        }
        body.SetParent(carsParent, keepWorldPose: false);
        body.Transform.LocalPosition = BodyBuildSpot;
        body.Name = instance.Name.Replace("(Clone)", "");
        var chassis = body.GetComponent<Chassis>();
        if (chassis != null) Runtime.Destroy(chassis);
        // The shadow belongs to the whole car; the body on show keeps it, so it sits on the turntable.
        if (instance.GetComponent<CarShadow>() is { } shadow)
            body.AddComponent(new CarShadow { outline = shadow.outline, footprint = shadow.footprint });
        body.SetActive(true);
        SetActiveFalse(body);
        Runtime.Destroy(instance);
    }
}
