using System.Numerics;
using Vexo.Platform.Input;
using Vexo.Platform.Tests.Core;

namespace Vexo.Platform.Tests.Input;

public class LastDeviceTests
{
    [Fact]
    public void The_last_press_applied_names_the_device_and_a_pointer_that_only_moves_does_not()
    {
        using var runtime = TestRuntime.Create();
        var input = runtime.Get<InputSystem>();
        Assert.Equal(InputDevice.None, input.LastDevice);

        input.PointerDown(0, new Vector2(10, 10));
        input.SetKey(Key.Up, true);
        Assert.Equal(InputDevice.None, input.LastDevice);
        runtime.Frames(1);
        Assert.Equal(InputDevice.Keyboard, input.LastDevice);

        input.PointerMove(new Vector2(40, 40));
        input.SetKey(Key.Up, false);
        runtime.Frames(1);
        Assert.Equal(InputDevice.Keyboard, input.LastDevice);

        input.PointerUp(0, new Vector2(40, 40));
        input.PointerDown(1, new Vector2(40, 40));
        runtime.Frames(1);
        Assert.Equal(InputDevice.Pointer, input.LastDevice);
    }
}
