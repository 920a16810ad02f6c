/*
 * Drives the level panel of a running menu through its paging, time trial and race actions, then
 * checks its labels, its lock and what it writes to the settings store. Most tests build a
 * MenuFixture, seed marks such as isLevel9Unlocked through its callback, and reach the panel
 * through Open; the two on HighestUnlockedLevel need only a store. Levels count from zero in
 * currentLevel and in the store, but from one in the title. Opening the panel already stores level
 * 0 as the choice, so tests that look at writes clear the list first.
 */
using Vexo.Game.Menu;
using static Vexo.Game.Menu.UIManager;

namespace Vexo.Game.Tests.Menu;

public class LevelSelectionTests
{
    /// <summary>
    /// With levels 0 to 49, next from 49 gives 0 and previous from 0 gives 49. The title runs one
    /// ahead, so 10 paged forward is level 11 and reads LEVEL 12.
    /// </summary>
    [Theory]
    [InlineData(49, true, 0)]
    [InlineData(0, false, 49)]
    [InlineData(10, true, 11)]
    public void Paging_wraps_at_both_ends(int from, bool next, int shown)
    {
        using var menu = new MenuFixture();
        var selection = Open(menu);
        selection.currentLevel = from;
        if (next) selection.NextLevel(); else selection.PreviousLevel();
        Assert.Equal(shown, selection.currentLevel);
        Assert.Equal("LEVEL " + (shown + 1), selection.textTitle!.Text);
    }

    [Fact]
    public void An_unlocked_level_is_stored_as_the_race_choice_in_key_order_and_offers_the_race()
    {
        using var menu = new MenuFixture(s => s.SetInt("isLevel9Unlocked", 1));
        var selection = Open(menu);
        // Setting the field only moves the starting point; NextLevel then lands on 9, the one
        // level the callback marked.
        selection.currentLevel = 8;
        menu.Store.Writes.Clear();
        selection.NextLevel();
        // The list is compared in sequence, so storing the same four values in another order fails
        // too.
        Assert.Equal(new (string, object)[] { ("Vexo_Level", 9), ("Vexo_TrackNumber", 2), ("Vexo_Difficulty", 7), ("Vexo_TotalLaps", 3) },
            menu.Store.Writes);
        Assert.False(selection.imageLocked!.ActiveSelf);
        Assert.True(menu.BottomBar.buttonRace!.SceneObject.ActiveSelf);
        Assert.Equal(("25,000", "OPPONENTS: 3", "TOTAL LAPS: 3"), (selection.textReward!.Text, selection.textOpponents!.Text, selection.textTotalLaps!.Text));
        // The thumbnail follows the track number, 2 here, and not the level number 9.
        Assert.Equal("TrackThumbnails/2", selection.imageTrack!.Sprite!.Name);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(-1)]
    public void A_level_whose_mark_is_not_exactly_one_is_locked_and_leaves_the_stored_choice_alone(int mark)
    {
        using var menu = new MenuFixture(s => s.SetInt("isLevel1Unlocked", mark));
        var selection = Open(menu);
        menu.Store.Writes.Clear();
        selection.NextLevel();
        // Paging is not the only moment the panel can write: it also refreshes on frames, so two
        // are run to show that those leave the store alone as well.
        menu.Frames(2);
        Assert.Empty(menu.Store.Writes);
        Assert.True(selection.imageLocked!.ActiveSelf);
        Assert.False(menu.BottomBar.buttonRace!.SceneObject.ActiveSelf);
        // The choice stored when the panel opened on level 0 is still there, although level 1 is
        // on show.
        Assert.Equal(0, menu.Store.GetInt("Vexo_Level", -1));
    }

    /// <summary>Level 1's field is all Onyx (top speed 7), level 30's Hercules, Daydream and Supremacy (15, 16, 18).</summary>
    [Theory]
    [InlineData(0, 0, "field: faster")]
    [InlineData(0, 1, "field: even")]
    [InlineData(0, 2, "field: slower")]
    [InlineData(29, 6, "field: faster")]
    [InlineData(29, 8, "field: even")]
    [InlineData(29, 9, "field: slower")]
    public void The_card_says_how_the_field_compares_with_the_players_car_as_the_car_changes(int level, int car, string read)
    {
        using var menu = new MenuFixture();
        var selection = Open(menu);
        selection.currentLevel = level;
        menu.Frames(1);
        // The car is changed straight on the profile, with no call to the panel, so the label can
        // only follow through the panel's own frame refresh.
        Vexo.Game.Data.GAME.instance!.user.currentCarId = car;
        menu.Frames(1);
        Assert.Equal(read, selection.textField!.Text);
    }

    /// <summary>Marks by level: 1 opens a level, anything else leaves it locked.</summary>
    [Theory]
    [InlineData(new int[0], 0)]
    [InlineData(new[] { 1, 1, 1, 1, 1, 1, 1 }, 6)]
    [InlineData(new[] { 1, 1, 0, 0, 0, 1 }, 5)] // a gap does not stop the search
    [InlineData(new[] { 1, 1, 1, 2 }, 2)]
    public void The_newest_unlocked_level_is_the_highest_marked_exactly_one(int[] marks, int newest)
    {
        var store = new Vexo.Platform.Store.MemorySettingsStore();
        // The array index is the level. In { 1, 1, 1, 2 } level 3 carries a 2, which does not
        // count, so the answer is 2; an empty array still gives 0.
        for (var level = 0; level < marks.Length; level++) store.SetInt("isLevel" + level + "Unlocked", marks[level]);
        Assert.Equal(newest, UI_LevelSelection.HighestUnlockedLevel(store, 50));
    }

    [Fact]
    public void A_mark_past_the_last_level_is_not_a_level_to_open_on()
    {
        var store = new Vexo.Platform.Store.MemorySettingsStore();
        store.SetInt("isLevel49Unlocked", 1);
        store.SetInt("isLevel50Unlocked", 1); // marked by a win of the last level
        // The count of 50 bounds the search to levels 0 to 49, which is why the mark on 50 is
        // passed over.
        Assert.Equal(49, UI_LevelSelection.HighestUnlockedLevel(store, 50));
    }

    [Fact]
    public void Level_zero_is_open_on_a_first_run()
    {
        using var menu = new MenuFixture();
        var selection = Open(menu);
        Assert.False(selection.imageLocked!.ActiveSelf);
        // The fallback of -1 tells a missing key from a stored 0, which is the right value for
        // both level and track here.
        Assert.Equal((0, 0, 1, 2), (menu.Store.GetInt("Vexo_Level", -1), menu.Store.GetInt("Vexo_TrackNumber", -1),
            menu.Store.GetInt("Vexo_Difficulty", -1), menu.Store.GetInt("Vexo_TotalLaps", -1)));
    }

    /// <summary>
    /// The fill is the difficulty over 20: level 0 has difficulty 1, so 1 / 20 = 0.05, and a full
    /// bar means 20.
    /// </summary>
    [Theory]
    [InlineData(0, 0.05f)]
    [InlineData(18, 0.5f)]
    [InlineData(47, 1f)]
    public void The_difficulty_bar_fills_by_twentieths(int level, float fill)
    {
        using var menu = new MenuFixture();
        var selection = Open(menu);
        selection.currentLevel = level;
        selection.ShowLevelDetails();
        Assert.Equal(fill, selection.imageDifficultyBar!.FillAmount, 5);
    }

    [Fact]
    public void A_level_unlocked_while_it_is_on_show_opens_on_the_next_frame()
    {
        using var menu = new MenuFixture();
        var selection = Open(menu);
        selection.NextLevel();
        // No paging follows the unlock, so the panel has to notice the new mark by itself while
        // level 1 stays on show.
        menu.Profile.UnlockLevel(1);
        menu.Frames(1);
        Assert.False(selection.imageLocked!.ActiveSelf);
        Assert.Equal(1, menu.Store.GetInt("Vexo_Level", -1));
    }

    [Fact]
    public void Reopening_the_panel_shows_the_level_last_browsed()
    {
        using var menu = new MenuFixture();
        var selection = Open(menu);
        selection.NextLevel();
        selection.NextLevel();
        menu.BottomBar.Button_Back_Clicked();
        // Back leads to the car panel, so one tap returns to the levels; Open would tap once too
        // often. Level 2 is locked and was never stored, so the panel has to remember it itself.
        menu.BottomBar.Button_Race_Clicked();
        menu.Frames(1);
        Assert.Equal(2, selection.currentLevel);
        Assert.Equal("LEVEL 3", selection.textTitle!.Text);
    }

    [Fact]
    public void Time_trial_races_an_open_levels_track_alone_until_the_race_button_races_again()
    {
        using var menu = new MenuFixture(s => s.SetInt("isLevel9Unlocked", 1));
        var plan = menu.Runtime.Add(new Vexo.Game.Race.RacePlan());
        var selection = Open(menu);
        // Level 10 has no mark, so the time trial must be refused: the plan stays unset and the
        // menu stays loaded.
        selection.currentLevel = 10;
        selection.TimeTrial();
        menu.Frames(1);
        Assert.False(plan.TimeTrial);
        Assert.Equal("Menu", menu.Runtime.LoadedSceneName);

        selection.currentLevel = 9;
        selection.TimeTrial();
        menu.Frames(1);
        Assert.True(plan.TimeTrial);
        Assert.Equal("Track2", menu.Runtime.LoadedSceneName);
        Assert.Equal(9, menu.Store.GetInt("Vexo_Level", -1));

        // Scene 0 is the menu, which is built anew on loading. The old selection belongs to the
        // scene that was left, hence the second Open.
        menu.Runtime.LoadScene(0);
        menu.Frames(1);
        Open(menu).currentLevel = 0;
        menu.BottomBar.Button_Race_Clicked();
        Assert.False(plan.TimeTrial);
    }

    /// <summary>
    /// Needs the main panel to be current: the first tap opens the cars, the second the levels. The
    /// frame lets the panel refresh, and the assertion stops a test here if the path through the
    /// panels has changed.
    /// </summary>
    static Vexo.Game.Menu.UI_LevelSelection Open(MenuFixture menu)
    {
        menu.BottomBar.Button_Race_Clicked();
        menu.BottomBar.Button_Race_Clicked();
        menu.Frames(1);
        Assert.Equal(PANELNAME.PANEL_LEVELSELECTION, menu.Ui.GetCurrentPanel());
        return menu.LevelSelection;
    }
}
