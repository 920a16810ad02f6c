/*
 * Checks where widgets end up on screens of different shapes, how the canvas scales, and which
 * items are drawn. The tests build a small scene, set the Screen size and ask UiSystem for
 * rectangles in canvas units, or run a frame and look at its Items. Canvas makes the root object
 * that the other UI test classes build on as well.
 */
using System.Numerics;
using Vexo.Platform.Core;
using Vexo.Platform.Tests.Core;
using Vexo.Platform.Ui;
using Vexo.Platform.Graphics;

namespace Vexo.Platform.Tests.Ui;

public class UiLayoutTests
{
    // A 200 x 100 widget held 40 units in from its anchor (towards the middle) on screens of 16:9, 4:3 and 21:9.
    // The canvas keeps the 1920 x 1080 reference on its tighter side: 1920 x 1080, 1920 x 1440, 2560 x 1080.
    [Theory]
    [InlineData(1280, 720, Anchor.TopLeft, 40, 40)]
    [InlineData(1280, 720, Anchor.BottomRight, 1920 - 240, 1080 - 140)]
    [InlineData(1024, 768, Anchor.TopRight, 1920 - 240, 40)]
    [InlineData(1024, 768, Anchor.Bottom, 960 - 100, 1440 - 140)]
    [InlineData(1024, 768, Anchor.Left, 40, 720 - 50)]
    [InlineData(2560, 1080, Anchor.TopRight, 2560 - 240, 40)]
    [InlineData(2560, 1080, Anchor.Center, 1280 - 100, 540 - 50)]
    [InlineData(2560, 1080, Anchor.BottomLeft, 40, 1080 - 140)]
    public void AnchoredWidgetsKeepTheirPlaceAtEveryAspect(int screenWidth, int screenHeight, Anchor anchor, float x, float y)
    {
        SceneObject? widget = null;
        using var runtime = TestRuntime.Create(("Ui", _ =>
        {
            var canvas = Canvas();
            widget = new SceneObject("Widget", canvas);
            // Fraction runs from 0 at the left or top to 1 at the right or bottom, so each axis
            // gets 40, 0 or -40. BottomRight gives (-40, -40), and x = 1920 - 40 - 200 = 1680.
            var inward = (new Vector2(0.5f) - anchor.Fraction()) * 80f;
            widget.AddComponent<UiRect>().Place(anchor, inward, new Vector2(200, 100));
            return [canvas];
        }));
        // The size changes after the scene is built and no frame follows, so RectOf has to go by
        // the screen as it is now.
        runtime.Get<Screen>().Width = screenWidth;
        runtime.Get<Screen>().Height = screenHeight;

        Assert.Equal(new Rect(x, y, 200, 100), Round(runtime.Get<UiSystem>().RectOf(widget!)));
    }

    /// <summary>
    /// The scale is the smaller of width / 1920 and height / 1080: for 1024 x 768 that is 0.533,
    /// not 0.711.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 2f / 3f)]
    [InlineData(1024, 768, 1024f / 1920f)]
    [InlineData(2560, 1080, 1f)]
    public void TheCanvasScalesUniformlyToTheTighterSide(int screenWidth, int screenHeight, float scale)
    {
        using var runtime = TestRuntime.Create();
        runtime.Get<Screen>().Width = screenWidth;
        runtime.Get<Screen>().Height = screenHeight;

        Assert.Equal(scale, runtime.Get<UiSystem>().Scale, 4);
        var whole = runtime.Get<UiSystem>().CanvasToScreen(runtime.Get<UiSystem>().CanvasRect);
        Assert.Equal(screenWidth, whole.Width, 2);
        Assert.Equal(screenHeight, whole.Height, 2);
    }

    [Fact]
    public void StretchedWidgetsFillTheirParentLessTheMarginsAndChildrenFollowTheirParent()
    {
        SceneObject? panel = null, badge = null;
        using var runtime = TestRuntime.Create(("Ui", _ =>
        {
            var canvas = Canvas();
            panel = new SceneObject("Panel", canvas);
            panel.AddComponent<UiRect>().Stretch(left: 100, top: 50, right: 20, bottom: 30);
            badge = new SceneObject("Image_Status", panel);
            badge.AddComponent<UiRect>().Place(Anchor.BottomRight, new Vector2(-10, -10), new Vector2(60, 40));
            return [canvas];
        }));
        runtime.Get<Screen>().Width = 2560;
        runtime.Get<Screen>().Height = 1080;

        Assert.Equal(new Rect(100, 50, 2560 - 120, 1080 - 80), Round(runtime.Get<UiSystem>().RectOf(panel!)));
        // The panel's right edge is 2560 - 20 = 2540 and its bottom 1080 - 30 = 1050; the badge is
        // measured from that corner, not from the canvas's.
        Assert.Equal(new Rect(2540 - 70, 1050 - 50, 60, 40), Round(runtime.Get<UiSystem>().RectOf(badge!)));
    }

    /// <summary>
    /// NaN needs its own case, since Math.Clamp would hand it back unchanged.
    /// </summary>
    [Theory]
    [InlineData(-0.5f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(0.35f, 0.35f)]
    [InlineData(1f, 1f)]
    [InlineData(1.7f, 1f)]
    [InlineData(float.NaN, 0f)]
    public void FillAmountsAreClampedToZeroToOne(float set, float expected)
    {
        var image = new Image { FillAmount = set };
        Assert.Equal(expected, image.FillAmount);
    }

    [Fact]
    public void InactiveObjectsAndTheirChildrenAreNotDrawn()
    {
        SceneObject? panel = null;
        using var runtime = TestRuntime.Create(("Ui", _ =>
        {
            var canvas = Canvas();
            panel = new SceneObject("Panel", canvas);
            panel.AddComponent<Image>();
            new SceneObject("Text", panel).AddComponent(new TextLabel { Text = "hi" });
            return [canvas];
        }));

        runtime.Frames(1);
        // The panel's image and the text make two; the canvas itself adds none. Hiding the panel
        // also drops the text, whose own active flag isn't touched.
        Assert.Equal(2, runtime.Get<UiSystem>().Items.Count);
        panel!.SetActive(false);
        runtime.Frames(1);
        Assert.Empty(runtime.Get<UiSystem>().Items);
    }

    internal static SceneObject Canvas()
    {
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>();
        return canvas;
    }

    /// <summary>
    /// Scales such as 1024 / 1920 leave small float errors, and Assert.Equal allows a Rect no
    /// tolerance.
    /// </summary>
    static Rect Round(Rect r) => new(MathF.Round(r.X, 2), MathF.Round(r.Y, 2), MathF.Round(r.Width, 2), MathF.Round(r.Height, 2));
}
