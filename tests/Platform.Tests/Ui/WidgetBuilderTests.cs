/*
 * Checks that each Placement gives the expected rectangle within a parent, and that WidgetBuilder
 * carries a Palette's choices into the widgets it makes. Placements are resolved against a fixed
 * parent with no runtime. Only the pointer test needs a running scene, because hit testing depends
 * on a layout.
 */
using System.Numerics;
using Vexo.Platform.Core;
using Vexo.Platform.Graphics;
using Vexo.Platform.Tests.Core;
using Vexo.Platform.Ui;
using static Vexo.Platform.Ui.Placement;

namespace Vexo.Platform.Tests.Ui;

public class WidgetBuilderTests
{
    /// <summary>
    /// The origin isn't zero, so a placement that ignores the parent's position fails. The right
    /// edge is 900 and the bottom 450, which puts the bottom-right case at 900 - 10 - 100 = 790 and
    /// 450 - 20 - 50 = 380.
    /// </summary>
    static readonly Rect Parent = new(100, 50, 800, 400);

    public static readonly TheoryData<string, Placement, Rect> Places = new()
    {
        { "top-left corner", At(Anchor.TopLeft, new Vector2(10, 20), new Vector2(100, 50)), new Rect(110, 70, 100, 50) },
        { "bottom-right corner", At(Anchor.BottomRight, new Vector2(-10, -20), new Vector2(100, 50)), new Rect(790, 380, 100, 50) },
        { "centre", At(Anchor.Center, new Vector2(0, 30), new Vector2(200, 100)), new Rect(400, 230, 200, 100) },
        { "fill less margins", Fill(left: 10, top: 20, right: 30, bottom: 40), new Rect(110, 70, 760, 340) },
        { "top edge", TopEdge(60), new Rect(100, 50, 800, 60) },
        { "bottom edge", BottomEdge(60), new Rect(100, 390, 800, 60) },
    };

    [Theory]
    [MemberData(nameof(Places))]
    public void A_placement_puts_the_widget_where_its_name_says(string place, Placement placement, Rect expected)
    {
        var rect = placement.AddTo(new SceneObject(place)).Resolve(Parent);

        Assert.Equal(expected, rect);
    }

    /// <summary>A HUD look lets taps through its panels, so a read-out drawn over a pedal doesn't block it; a menu
    /// look's panels shield what lies beneath. Either way a button's own face takes the tap.</summary>
    [Theory]
    [InlineData(false, "Button")]
    [InlineData(true, null)]
    public void Panels_shield_what_lies_beneath_only_in_a_look_whose_panels_catch_the_pointer(bool panelsCatch, string? tapped)
    {
        var make = new WidgetBuilder(new Palette { PanelsCatchPointer = panelsCatch });
        using var runtime = TestRuntime.Create(("Ui", _ =>
        {
            var canvas = UiLayoutTests.Canvas();
            make.Button(canvas, "Button", At(Anchor.TopLeft, Vector2.Zero, new Vector2(200, 200)), Color.White);
            // Made after the button, so it is drawn over the button's top-left quarter: (50, 50)
            // lies on both, (150, 150) on the button alone.
            make.Panel(canvas, "ReadOut", At(Anchor.TopLeft, Vector2.Zero, new Vector2(100, 100)), Color.Black);
            return [canvas];
        }));
        runtime.Frames(1);

        var ui = runtime.Get<UiSystem>();
        Assert.Equal(tapped, ui.ButtonAt(new Vector2(50, 50))?.SceneObject.Name);
        Assert.Equal("Button", ui.ButtonAt(new Vector2(150, 150))?.SceneObject.Name);
    }

    [Fact]
    public void A_button_takes_the_looks_tints_and_corner_radius_and_keeps_its_own_tints_where_the_look_has_none()
    {
        var tinted = new Palette { CornerRadius = 12, ButtonTint = new Color(232, 232, 232), ButtonHoverTint = Color.White };
        var parent = new SceneObject("Canvas");

        var menu = new WidgetBuilder(tinted).Button(parent, "Menu", At(Anchor.Center, Vector2.Zero, new Vector2(90, 60)), Color.Black);
        // This palette sets no tints, and the radius of 30 comes from the call.
        var plain = new WidgetBuilder(new Palette()).Button(parent, "Plain", At(Anchor.Center, Vector2.Zero, new Vector2(90, 60)), Color.Black, 30);

        Assert.Equal((new Color(232, 232, 232), Color.White, 12f), (menu.NormalTint, menu.HoverTint, Radius(menu)));
        // A fresh Button supplies the default tints, so the test doesn't repeat their values.
        var own = new Button();
        Assert.Equal((own.NormalTint, own.HoverTint, 30f), (plain.NormalTint, plain.HoverTint, Radius(plain)));
    }

    /// <summary>
    /// The radius belongs to the Image, which must sit on the same object as the Button.
    /// </summary>
    static float Radius(Button button) => button.SceneObject.GetComponent<Image>()!.CornerRadius;
}
