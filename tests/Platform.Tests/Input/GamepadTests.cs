using Vexo.Platform.Core;
using Vexo.Platform.Input;
using Vexo.Platform.Tests.Core;

namespace Vexo.Platform.Tests.Input;

public class GamepadTests
{
    [Fact]
    public void A_stick_past_half_way_holds_its_button_until_it_falls_below_a_third()
    {
        using var runtime = TestRuntime.Create();
        var input = runtime.Get<InputSystem>();
        var pushes = new[] { 0.3f, 0.55f, 0.4f, 0.34f, -0.6f };
        var held = new List<(bool Left, bool Right)>();
        foreach (var x in pushes)
        {
            input.SetPadAxis(PadAxis.LeftX, x);
            runtime.Frames(1);
            held.Add((input.Gamepad.IsDown(PadButton.LeftStickLeft), input.Gamepad.IsDown(PadButton.LeftStickRight)));
        }
        Assert.Equal([(false, false), (false, true), (false, true), (false, false), (true, false)], held);
        Assert.Equal(-0.6f, input.Gamepad.Axis(PadAxis.LeftX));
    }

    [Fact]
    public void Triggers_hold_their_buttons_and_the_pad_counts_as_the_last_device_only_when_moved_deliberately()
    {
        using var runtime = TestRuntime.Create();
        var input = runtime.Get<InputSystem>();
        input.SetKey(Key.W, true);
        runtime.Frames(1);
        input.SetPadAxis(PadAxis.RightTrigger, 0.2f);
        runtime.Frames(1);
        Assert.Equal(InputDevice.Keyboard, input.LastDevice);
        input.SetPadAxis(PadAxis.RightTrigger, 0.8f);
        runtime.Frames(1);
        Assert.Equal(InputDevice.Gamepad, input.LastDevice);
        Assert.True(input.WasPressed(PadButton.RightTrigger));
        Assert.True(input.IsDown(PadButton.RightTrigger));
        Assert.True(input.IsDown(Key.W));
    }

    [Theory]
    [InlineData("Left", true, false)]
    [InlineData("PadA", true, true)]
    [InlineData("PadDPadLeft", true, true)]
    [InlineData("Pad", false, false)]
    [InlineData("PadA ", false, false)]
    [InlineData("left", false, false)]
    [InlineData("7", false, false)]
    [InlineData("Pad7", false, false)]
    [InlineData("", false, false)]
    public void A_control_reads_back_from_its_written_form_only(string text, bool valid, bool pad)
    {
        Assert.Equal(valid, Control.TryParse(text, out var control));
        if (!valid) return;
        Assert.Equal(pad, control.IsPad);
        Assert.Equal(text, control.ToString());
    }
}
