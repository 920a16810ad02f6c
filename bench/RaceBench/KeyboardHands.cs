using Vexo.Platform.Core;
using Vexo.Platform.Vehicles;

namespace Vexo.RaceBench;

/// <summary>Turns the computer driver's smooth inputs into what a keyboard player can press: steering full left,
/// none or full right, throttle and brake on or off. Added after the driver, it rounds its inputs each step.</summary>
sealed class KeyboardHands : Component
{
    const float SteerDeadZone = 0.2f;

    VehicleController? controller;

    protected override void Start() => controller = SceneObject.GetComponent<VehicleController>();

    protected override void FixedUpdate()
    {
        if (controller == null) return;
        var steer = controller.Steering;
        controller.Steering = MathF.Abs(steer) < SteerDeadZone ? 0f : MathF.Sign(steer);
        controller.Throttle = controller.Throttle > 0.5f ? 1f : 0f;
        controller.Brake = controller.Brake > 0.25f ? 1f : 0f;
    }
}
