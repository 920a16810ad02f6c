/*
 * Checks how arrows, Tab, the d-pad and the stick move the focus, and how that shares the controls
 * with shortcuts and listeners. Grid lays out the buttons and runs a frame; Press and Pad then
 * push a control down and let it go with frames in between. Focused names the button that has the
 * focus, and the journal shows which buttons were really pressed. The focus starts out empty, so a
 * test's first move only brings it out.
 */
using System.Numerics;
using Vexo.Platform.Core;
using Vexo.Platform.Input;
using Vexo.Platform.Tests.Core;
using Vexo.Platform.Ui;

namespace Vexo.Platform.Tests.Ui;

/// <summary>The keyboard and gamepad focus over a grid of buttons: three in a row across the top, two below, and a
/// held driving button that the focus leaves alone.</summary>
public class FocusTests
{
    readonly List<string> journal = new();

    /// <summary>
    /// Down, Right, Up goes A, D, E, C: Drive can't take the focus, so Right from D lands on E.
    /// With no button that way, as for Left from A, the focus stays put.
    /// </summary>
    [Theory]
    [InlineData(new[] { "Right" }, "B")]
    [InlineData(new[] { "Right", "Right", "Right" }, "C")]
    [InlineData(new[] { "Down" }, "D")]
    [InlineData(new[] { "Right", "Right", "Down" }, "E")]
    [InlineData(new[] { "Down", "Right", "Up" }, "C")]
    [InlineData(new[] { "Left", "Up" }, "A")]
    public void Arrows_move_to_the_nearest_button_that_way_and_stop_at_the_edge(string[] moves, string expected)
    {
        using var runtime = Grid();
        // With nothing focused, the first arrow puts the focus on A whichever way it points; the
        // listed moves start from there.
        Press(runtime, Key.Down);
        Assert.Equal("A", Focused(runtime));
        foreach (var move in moves) Press(runtime, Enum.Parse<Key>(move));
        Assert.Equal(expected, Focused(runtime));
    }

    [Fact]
    public void The_d_pad_and_the_stick_move_the_focus_and_A_presses_as_a_tap_would()
    {
        using var runtime = Grid();
        // The first press only shows the focus on A, so it takes two to reach B.
        Pad(runtime, PadButton.DPadRight);
        Pad(runtime, PadButton.DPadRight);
        Assert.Equal("B", Focused(runtime));
        runtime.Get<InputSystem>().SetPadAxis(PadAxis.LeftX, 0.9f);
        runtime.Frames(2);
        // The stick goes back to the middle so that it no longer steers when the d-pad takes over.
        runtime.Get<InputSystem>().SetPadAxis(PadAxis.LeftX, 0f);
        runtime.Frames(2);
        Assert.Equal("C", Focused(runtime));
        Pad(runtime, PadButton.DPadDown);
        Assert.Equal("E", Focused(runtime));
        journal.Clear();
        Pad(runtime, PadButton.A);
        Assert.Equal(["press E", "release E", "click E"], journal);
        Assert.True(runtime.Get<UiSystem>().FocusShown);
        Assert.Equal(InputDevice.Gamepad, runtime.Get<InputSystem>().LastDevice);
    }

    [Fact]
    public void An_arrow_mapped_to_a_button_on_show_presses_it_instead_of_moving()
    {
        using var runtime = Grid();
        runtime.Get<UiSystem>().MapKey(Key.Right, "C");
        runtime.Get<UiSystem>().MapKey(Key.Down, "Drive");
        Press(runtime, Key.Up);
        journal.Clear();
        // Right is the shortcut of C, which can take the focus and is showing, so C is pressed and
        // the focus doesn't go on to B.
        Press(runtime, Key.Right);
        Assert.Equal("A", Focused(runtime));
        Assert.Equal(["press C", "release C", "click C"], journal);
        // The driving button is held, never focused: its key moves the focus, and the press is the focus's alone.
        journal.Clear();
        Press(runtime, Key.Down);
        Assert.Equal("D", Focused(runtime));
        Assert.Empty(journal);
    }

    [Fact]
    public void Tab_goes_through_the_buttons_in_build_order_even_where_every_arrow_is_a_shortcut()
    {
        using var runtime = Grid();
        var ui = runtime.Get<UiSystem>();
        foreach (var key in new[] { Key.Left, Key.Right, Key.Up, Key.Down }) ui.MapKey(key, "C");
        var seen = new List<string?>();
        // Five buttons can take the focus, so the sixth Tab wraps round to A, and Drive is passed
        // over.
        for (var i = 0; i < 6; i++)
        {
            Press(runtime, Key.Tab);
            seen.Add(Focused(runtime));
        }
        Assert.Equal(["A", "B", "C", "D", "E", "A"], seen);
        // Shift stays down during the Tab and turns the direction round, from A back past the
        // start to E.
        runtime.Get<InputSystem>().SetKey(Key.LeftShift, true);
        Press(runtime, Key.Tab);
        Assert.Equal("E", Focused(runtime));
    }

    [Fact]
    public void A_covered_button_loses_the_focus_and_none_is_taken_behind_the_cover()
    {
        using var runtime = Grid();
        Press(runtime, Key.Down);
        var cover = new SceneObject("Cover", runtime.Find("Canvas"));
        // The cover reaches down to y = 500. A, B and C end at 320 or above and lie under it; D
        // and E start at 600 or below and stay free.
        cover.AddComponent<UiRect>().Place(Anchor.TopLeft, Vector2.Zero, new Vector2(1920, 500));
        cover.AddComponent<Image>();
        runtime.Frames(2);
        Assert.Null(Focused(runtime));
        // The focus was lost, so this arrow starts afresh, on the first button in build order that
        // isn't covered.
        Press(runtime, Key.Right);
        Assert.Equal("D", Focused(runtime));
        Press(runtime, Key.Up);
        Assert.Equal("D", Focused(runtime));
    }

    [Fact]
    public void Enter_with_nothing_focused_goes_to_its_mapping_and_a_listener_takes_every_press_first()
    {
        using var runtime = Grid();
        runtime.Get<UiSystem>().MapKey(Key.Enter, "C");
        Press(runtime, Key.Enter);
        Assert.Equal(["press C", "release C", "click C"], journal);

        journal.Clear();
        var heard = new List<Control>();
        // Returning true ends the listening. Enter, Down and X are heard and go no further, Q is
        // the last one taken, and the Enter after it reaches C again.
        runtime.Get<UiSystem>().ListenForControl(c =>
        {
            heard.Add(c);
            return c == Key.Q;
        });
        Press(runtime, Key.Enter);
        Press(runtime, Key.Down);
        Pad(runtime, PadButton.X);
        Press(runtime, Key.Q);
        Press(runtime, Key.Enter);
        Assert.Equal([Key.Enter, Key.Down, PadButton.X, Key.Q], heard);
        Assert.Null(Focused(runtime));
        Assert.Equal(["press C", "release C", "click C"], journal);
    }

    [Fact]
    public void Remapping_a_button_replaces_its_controls_in_their_place()
    {
        using var runtime = Grid();
        var ui = runtime.Get<UiSystem>();
        ui.MapKey(Key.P, "A");
        ui.MapKey(Key.P, "B");
        ui.MapKey(PadButton.Start, "A");
        // Only A's controls are replaced: P still presses B, and Start, which was A's, now presses
        // nothing.
        ui.Remap("A", [Key.O, PadButton.Back]);
        Assert.Equal([Key.O, PadButton.Back], ui.MappedControls("A"));
        Press(runtime, Key.O);
        Press(runtime, Key.P);
        Pad(runtime, PadButton.Start);
        Assert.Equal(["press A", "release A", "click A", "press B", "release B", "click B"], journal);
    }

    static string? Focused(Runtime runtime) => runtime.Get<UiSystem>().Focused?.SceneObject.Name;

    /// <summary>
    /// The key is held for frames and then let go for frames, so the next Press of the same key
    /// starts from a key that is up.
    /// </summary>
    static void Press(Runtime runtime, Key key)
    {
        runtime.Get<InputSystem>().SetKey(key, true);
        runtime.Frames(2);
        runtime.Get<InputSystem>().SetKey(key, false);
        runtime.Frames(2);
    }

    static void Pad(Runtime runtime, PadButton button)
    {
        runtime.Get<InputSystem>().SetPadButton(button, true);
        runtime.Frames(2);
        runtime.Get<InputSystem>().SetPadButton(button, false);
        runtime.Frames(2);
    }

    /// <summary>A, B and C across the top, D and E below (D under A, E under C), and a driving button at the bottom.</summary>
    Runtime Grid()
    {
        var runtime = TestRuntime.Create(("Ui", _ =>
        {
            var canvas = UiLayoutTests.Canvas();
            // The cover test finds the canvas by this name.
            canvas.Name = "Canvas";
            // The order of these calls is the order Tab follows. B and E sit 20 units lower than
            // their neighbours, so the arrows must cope with a row that isn't quite level.
            AddButton(canvas, "A", new Vector2(200, 200));
            AddButton(canvas, "B", new Vector2(900, 220));
            AddButton(canvas, "C", new Vector2(1600, 200));
            AddButton(canvas, "D", new Vector2(200, 600));
            AddButton(canvas, "E", new Vector2(1600, 620));
            AddButton(canvas, "Drive", new Vector2(900, 950)).Focusable = false;
            return [canvas];
        }));
        runtime.Frames(1);
        return runtime;
    }

    Button AddButton(SceneObject canvas, string name, Vector2 at)
    {
        var o = new SceneObject(name, canvas);
        o.AddComponent<UiRect>().Place(Anchor.TopLeft, at, new Vector2(200, 100));
        o.AddComponent<Image>();
        var b = o.AddComponent<Button>();
        b.OnPress.AddListener(x => journal.Add("press " + x.SceneObject.Name));
        b.OnRelease.AddListener(x => journal.Add("release " + x.SceneObject.Name));
        b.OnClick.AddListener(x => journal.Add("click " + x.SceneObject.Name));
        return b;
    }
}
