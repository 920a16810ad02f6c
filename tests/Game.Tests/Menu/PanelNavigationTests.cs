/*
 * Checks the panel stack that UIManager keeps: which panel counts as current, which panels are
 * active, and what back and pop leave behind. The tests call the manager directly and compare two
 * things that can differ, the stack's top from GetCurrentPanel and each panel's own ActiveSelf. A
 * panel opened by name replaces the one below unless it is a popup, while one opened as an object
 * leaves the one below in view.
 */
using Vexo.Platform.Core;
using static Vexo.Game.Menu.UIManager;

namespace Vexo.Game.Tests.Menu;

public class PanelNavigationTests
{
    [Fact]
    public void The_menu_opens_on_the_main_panel_alone_with_every_canvas_child_listed()
    {
        using var menu = new MenuFixture();
        Assert.Equal(PANELNAME.PANEL_MAIN, menu.Ui.GetCurrentPanel());
        // The top and bottom bars are active too, but they are not on the stack.
        Assert.Single(menu.Ui.panelStack);
        Assert.Equal(new[] { "Background", "PANEL_MAIN", "PANEL_CARSELECTION", "PANEL_LEVELSELECTION", "PANEL_AVATARSELECTION", "PANEL_TOP", "PANEL_BOTTOM" },
            menu.Ui.panels.Select(p => p.Name));
        Assert.Null(menu.Ui.GetPanel(PANELNAME.PANEL_SHOP));
    }

    /// <summary>
    /// The flag decides only whether the main panel stays active; the new panel becomes current in
    /// both cases.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void Opening_a_panel_hides_the_current_one_unless_it_is_a_popup(bool isPopup, bool mainStaysActive)
    {
        using var menu = new MenuFixture();
        menu.Ui.OpenPanel(PANELNAME.PANEL_CARSELECTION, isPopup);
        Assert.Equal(mainStaysActive, menu.Panel(PANELNAME.PANEL_MAIN).ActiveSelf);
        Assert.True(menu.Panel(PANELNAME.PANEL_CARSELECTION).ActiveSelf);
        Assert.Equal(PANELNAME.PANEL_CARSELECTION, menu.Ui.GetCurrentPanel());
    }

    [Fact]
    public void A_panel_opened_as_an_object_sits_above_the_current_one_and_back_closes_it()
    {
        using var menu = new MenuFixture();
        var avatars = menu.Panel(PANELNAME.PANEL_AVATARSELECTION);
        menu.Ui.OpenPanel(avatars);
        Assert.True(menu.Panel(PANELNAME.PANEL_MAIN).ActiveSelf);
        Assert.Equal(PANELNAME.PANEL_AVATARSELECTION, menu.Ui.GetCurrentPanel());
        // The main panel was never hidden, so back has only to close the avatars and take them off
        // the stack.
        menu.Ui.BackButtonClicked();
        Assert.False(avatars.ActiveSelf);
        Assert.True(menu.Panel(PANELNAME.PANEL_MAIN).ActiveSelf);
        Assert.Equal(PANELNAME.PANEL_MAIN, menu.Ui.GetCurrentPanel());
    }

    [Fact]
    public void Back_along_the_race_path_reopens_each_panel_below_and_never_closes_the_main_panel()
    {
        using var menu = new MenuFixture();
        menu.Ui.OpenPanel(PANELNAME.PANEL_CARSELECTION, false);
        menu.Ui.OpenPanel(PANELNAME.PANEL_LEVELSELECTION, false);
        Assert.False(menu.Panel(PANELNAME.PANEL_CARSELECTION).ActiveSelf);
        menu.Ui.BackButtonClicked();
        Assert.False(menu.Panel(PANELNAME.PANEL_LEVELSELECTION).ActiveSelf);
        Assert.True(menu.Panel(PANELNAME.PANEL_CARSELECTION).ActiveSelf);
        // Main and cars remain, since back removed just the levels.
        Assert.Equal(2, menu.Ui.panelStack.Count);
        menu.Ui.BackButtonClicked();
        // The first of these two clicks returns to the main panel; the second finds it alone on
        // the stack and must leave it there.
        menu.Ui.BackButtonClicked();
        Assert.Single(menu.Ui.panelStack);
        Assert.True(menu.Panel(PANELNAME.PANEL_MAIN).ActiveSelf);
    }

    [Fact]
    public void Popping_changes_no_panel_and_a_stack_top_that_is_no_panel_reads_as_the_main_panel()
    {
        using var menu = new MenuFixture();
        menu.Ui.OpenPanel(PANELNAME.PANEL_CARSELECTION, false);
        // PopPanel touches only the stack, so the car panel stays in view and main stays hidden,
        // unlike after BackButtonClicked.
        menu.Ui.PopPanel();
        Assert.False(menu.Panel(PANELNAME.PANEL_MAIN).ActiveSelf);
        Assert.True(menu.Panel(PANELNAME.PANEL_CARSELECTION).ActiveSelf);
        // Entry 0 is the canvas's Background, whose name matches no PANELNAME, so the answer falls
        // back to the main panel.
        menu.Ui.PushPanel(menu.Ui.panels[0]);
        Assert.Equal(PANELNAME.PANEL_MAIN, menu.Ui.GetCurrentPanel());
    }

    [Fact]
    public void A_second_manager_in_the_scene_removes_itself()
    {
        using var menu = new MenuFixture();
        var first = menu.Ui;
        var copy = new SceneObject("UIManager 2");
        copy.AddComponent<Vexo.Game.Menu.UIManager>();
        menu.Runtime.Spawn(copy);
        // The copy can act only once it runs in the scene, so a frame passes before it is checked.
        menu.Frames(1);
        Assert.True(copy.IsDestroyed);
        Assert.Same(first, menu.Ui);
    }
}
