/*
 * Checks how buttons answer touches, mapped keys and direct clicks, and which button a canvas
 * point hits. Scene builds a canvas whose buttons log press, release and click to the shared
 * journal, then runs a frame so there is a layout to hit. Tests feed input and compare the
 * journal, where order counts as well as content. Input given straight to InputSystem needs Frames
 * before it shows, while the runtime's PointerDown and PointerUp are followed by asserts at once.
 */
using System.Numerics;
using Vexo.Platform.Core;
using Vexo.Platform.Input;
using Vexo.Platform.Tests.Core;
using Vexo.Platform.Ui;

namespace Vexo.Platform.Tests.Ui;

public class ButtonTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so the journal starts empty.
    /// </summary>
    readonly List<string> journal = new();

    [Fact]
    public void ATapPressesReleasesAndClicksInThatOrder()
    {
        using var runtime = Scene(out var play, out _);

        runtime.PointerDown(0, new Vector2(960, 540));
        Assert.True(play.IsPressed);
        // The finger has slid by (10, 5) but is still on the button, so the release counts as a
        // click.
        runtime.PointerUp(0, new Vector2(970, 545));

        Assert.Equal(["press Play", "release Play", "click Play"], journal);
        Assert.False(play.IsPressed);
    }

    [Fact]
    public void AClickWhosePressAndReleaseComeInOneFrameReachesTheHandlersOnce()
    {
        using var runtime = Scene(out var play, out _);
        var input = runtime.Get<InputSystem>();

        input.PointerDown(0, new Vector2(960, 540));
        input.PointerUp(0, new Vector2(960, 540));
        // Both events come before a frame runs, so the tap must survive the pointer already being
        // up. A second frame would show up a click delivered twice.
        runtime.Frames(2);

        Assert.Equal(["press Play", "release Play", "click Play"], journal);
        Assert.False(play.IsPressed);
    }

    [Fact]
    public void LettingGoOffTheButtonReleasesWithoutAClick()
    {
        using var runtime = Scene(out _, out _);

        runtime.PointerDown(0, new Vector2(960, 540));
        runtime.PointerUp(0, new Vector2(100, 100));

        Assert.Equal(["press Play", "release Play"], journal);
    }

    /// <summary>
    /// On the 1920 x 1080 canvas Play covers 760 to 1160 by 470 to 610, Pause 1780 to 1880 by 40 to
    /// 140 and the panel 0 to 800 by 680 to 1080. The panel has an Image but no Button, so a hit on
    /// it gives null, as open canvas does.
    /// </summary>
    [Theory]
    [InlineData(960, 540, "Play")]   // the middle of the play button
    [InlineData(1840, 80, "Pause")]  // the pause button in the top-right corner
    [InlineData(1000, 300, null)]    // open canvas
    [InlineData(400, 900, null)]     // a panel over nothing still catches the touch
    public void HitTestingFindsTheButtonUnderACanvasPoint(float x, float y, string? expected)
    {
        using var runtime = Scene(out _, out _);
        Assert.Equal(expected, runtime.Get<UiSystem>().ButtonAt(new Vector2(x, y))?.SceneObject.Name);
    }

    [Fact]
    public void AnImageDrawnOverAButtonShieldsIt()
    {
        using var runtime = Scene(out var play, out _);
        var cover = new SceneObject("Cover", play.SceneObject.Parent);
        cover.AddComponent<UiRect>().Stretch();
        // Added last, the cover is drawn on top. Its low alpha doesn't let touches through; only
        // turning RaycastTarget off does.
        cover.AddComponent(new Image { Color = new(0, 0, 0, 100) });
        runtime.Frames(1);

        Assert.Null(runtime.Get<UiSystem>().ButtonAt(new Vector2(960, 540)));
        cover.GetComponent<Image>()!.RaycastTarget = false;
        runtime.Frames(1);
        Assert.Same(play, runtime.Get<UiSystem>().ButtonAt(new Vector2(960, 540)));
    }

    [Fact]
    public void HiddenOrDisabledButtonsTakeNoTouches()
    {
        using var runtime = Scene(out var play, out var pause);
        pause.SceneObject.SetActive(false);
        play.Interactable = false;
        runtime.Frames(1);

        Assert.Null(runtime.Get<UiSystem>().ButtonAt(new Vector2(1840, 80)));
        // Click reports a refusal by returning false, and no handler runs.
        Assert.False(runtime.Get<UiSystem>().Click(play.SceneObject));
        Assert.False(runtime.Get<UiSystem>().Click(pause.SceneObject));
        Assert.Empty(journal);
    }

    [Fact]
    public void KeysMappedToButtonsHoldSeveralAtOnceAsFingersWould()
    {
        using var runtime = Scene(out var play, out var pause);
        runtime.Get<UiSystem>().MapKey(Key.Up, "Play");
        runtime.Get<UiSystem>().MapKey(Key.P, "Pause");

        runtime.Get<InputSystem>().SetKey(Key.Up, true);
        runtime.Get<InputSystem>().SetKey(Key.P, true);
        runtime.Frames(1);
        Assert.True(play.IsPressed && pause.IsPressed);

        // Each key holds its own button, so letting go of Up releases and clicks Play while Pause
        // stays down.
        runtime.Get<InputSystem>().SetKey(Key.Up, false);
        runtime.Frames(1);
        Assert.False(play.IsPressed);
        Assert.True(pause.IsPressed);
        Assert.Equal(["press Play", "press Pause", "release Play", "click Play"], journal);
    }

    [Fact]
    public void AKeyTappedBetweenTwoFramesClicksOnceAndHoldsNothing()
    {
        using var runtime = Scene(out var play, out _);
        runtime.Get<UiSystem>().MapKey(Key.Up, "Play");

        // The second round shows that the first tap left no held state behind to swallow or double
        // the next one.
        for (var tap = 0; tap < 2; tap++)
        {
            runtime.Get<InputSystem>().SetKey(Key.Up, true);
            runtime.Get<InputSystem>().SetKey(Key.Up, false);
            runtime.Frames(1);
            Assert.False(play.IsPressed);
        }
        Assert.Equal(["press Play", "release Play", "click Play", "press Play", "release Play", "click Play"], journal);
    }

    [Fact]
    public void AKeyPressReachesOnlyTheButtonsThatWereShowingWhenItCame()
    {
        // Escape pauses and, on the pause panel it opens, resumes: one tap must not do both.
        using var runtime = Scene(out var play, out var pause);
        pause.SceneObject.SetActive(false);
        play.OnClick.AddListener(() => pause.SceneObject.SetActive(true));
        runtime.Get<UiSystem>().MapKey(Key.Escape, "Play");
        runtime.Get<UiSystem>().MapKey(Key.Escape, "Pause");

        runtime.Get<InputSystem>().SetKey(Key.Escape, true);
        runtime.Get<InputSystem>().SetKey(Key.Escape, false);
        runtime.Frames(1);
        // Play's click shows Pause while this tap is still being handled, yet Pause gets nothing
        // from it.
        Assert.Equal(["press Play", "release Play", "click Play"], journal);

        journal.Clear();
        runtime.Get<InputSystem>().SetKey(Key.Escape, true);
        runtime.Get<InputSystem>().SetKey(Key.Escape, false);
        runtime.Frames(1);
        // Now both show from the start, so one tap works both, with Play's whole sequence before
        // Pause's.
        Assert.Equal(["press Play", "release Play", "click Play", "press Pause", "release Pause", "click Pause"], journal);
    }

    [Fact]
    public void AKeyAndAFingerOnOneButtonPressItOnceAndReleaseItWithTheLastHolder()
    {
        using var runtime = Scene(out var play, out _);
        runtime.Get<UiSystem>().MapKey(Key.Space, "Play");

        runtime.Get<InputSystem>().SetKey(Key.Space, true);
        runtime.Frames(1);
        runtime.PointerDown(0, new Vector2(960, 540));
        runtime.Get<InputSystem>().SetKey(Key.Space, false);
        runtime.Frames(1);
        // The key is up but the finger still holds, so no release is logged yet; the finger's
        // arrival logged no second press either.
        Assert.True(play.IsPressed);
        runtime.PointerUp(0, new Vector2(960, 540));

        Assert.Equal(["press Play", "release Play", "click Play"], journal);
    }

    [Fact]
    public void AButtonHiddenWhileHeldLetsGo()
    {
        using var runtime = Scene(out var play, out _);
        runtime.PointerDown(0, new Vector2(960, 540));

        play.SceneObject.SetActive(false);

        // No frame has run and the finger is still down: hiding the object ends the press by
        // itself, with a release but no click.
        Assert.False(play.IsPressed);
        Assert.Equal(["press Play", "release Play"], journal);
    }

    [Fact]
    public void CopiesOfAButtonKeepTheirOwnHandlersAndTellWhichCopyFired()
    {
        using var runtime = Scene(out var play, out _);
        var fired = new List<Button>();
        // Added before the copy is made, so the copy carries it too; it records the button passed
        // in, which tells the two apart.
        play.OnClick.AddListener(fired.Add);

        var copy = runtime.Instantiate(play.SceneObject, play.SceneObject.Parent!.Transform);
        var copyButton = copy.GetComponent<Button>()!;
        copyButton.OnClick.AddListener(() => journal.Add("copy only"));
        runtime.Get<UiSystem>().Click(copy);
        runtime.Get<UiSystem>().Click(play.SceneObject);

        Assert.Equal([copyButton, play], fired);
        // Both buttons were clicked, but the handler added to the copy must not reach the
        // original. Only its own line is counted because AddButton's handlers write to the journal
        // too.
        Assert.Equal(1, journal.Count(j => j == "copy only"));
    }

    /// <summary>A canvas with a big play button in the middle, a pause button in the top-right corner and a plain
    /// panel in the lower left.</summary>
    Runtime Scene(out Button play, out Button pause)
    {
        // A lambda can't capture out parameters, so the builder fills these locals instead. They
        // are read right after Create, which must have run the builder by then.
        Button? p = null, q = null;
        var runtime = TestRuntime.Create(("Ui", _ =>
        {
            var canvas = UiLayoutTests.Canvas();
            p = AddButton(canvas, "Play", Anchor.Center, Vector2.Zero, new Vector2(400, 140));
            q = AddButton(canvas, "Pause", Anchor.TopRight, new Vector2(-40, 40), new Vector2(100, 100));
            var panel = new SceneObject("Panel", canvas);
            panel.AddComponent<UiRect>().Place(Anchor.BottomLeft, new Vector2(0, 0), new Vector2(800, 400));
            panel.AddComponent<Image>();
            return [canvas];
        }));
        play = p!;
        pause = q!;
        // Touches hit-test the last layout, made at the end of each frame.
        runtime.Frames(1);
        return runtime;
    }

    /// <summary>
    /// The listeners take the name from the button they are passed, not from the parameter, so an
    /// event is logged under the object that raised it.
    /// </summary>
    Button AddButton(SceneObject canvas, string name, Anchor anchor, Vector2 offset, Vector2 size)
    {
        var o = new SceneObject(name, canvas);
        o.AddComponent<UiRect>().Place(anchor, offset, size);
        o.AddComponent<Image>();
        var b = o.AddComponent<Button>();
        b.OnPress.AddListener(x => journal.Add("press " + x.SceneObject.Name));
        b.OnRelease.AddListener(x => journal.Add("release " + x.SceneObject.Name));
        b.OnClick.AddListener(x => journal.Add("click " + x.SceneObject.Name));
        return b;
    }
}
