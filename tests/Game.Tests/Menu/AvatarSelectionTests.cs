/*
 * Drives the avatar panel by clicking its items, then checks the profile, the store, the top bar
 * and the highlight that marks the current avatar. Open shows the panel, runs a frame and returns
 * the items, whose list index is the avatar id. Buying an avatar rebuilds the panel and destroys
 * those items, so a test must call Items again afterwards; selecting an owned one keeps them. The
 * highlight moves over several frames, so its final place is checked by running until it arrives.
 */
using Vexo.Game.Menu;
using Vexo.Platform.Core;
using Vexo.Platform.Ui;
using static Vexo.Game.Menu.UIManager;

namespace Vexo.Game.Tests.Menu;

public class AvatarSelectionTests
{
    [Fact]
    public void Each_avatar_gets_an_item_that_shows_its_lock_and_price_unless_owned_or_current()
    {
        using var menu = new MenuFixture(s => { s.SetString("Vexo_AvatarsOwned", "0,3,5,"); s.SetInt("Vexo_Avatar", 5); });
        var items = Open(menu);
        Assert.Equal(Enumerable.Range(0, 20).Select(i => i.ToString()), items.Select(i => i.Name));
        Assert.All(items, i => Assert.Equal(UI_AvatarSelection.ItemTag, i.Tag));
        // An inactive status object means no lock and no price. The three found are the owned
        // avatars, one of which, 5, is also the current one.
        Assert.Equal(new[] { "0", "3", "5" }, items.Where(i => !Status(i).ActiveSelf).Select(i => i.Name));
        Assert.Equal("10,000", Price(items[8]));
        Assert.Same(menu.AvatarSelection.imageAvatarLocked, Status(items[8]).GetComponent<Image>()!.Sprite);
        Assert.Equal(new[] { "", "", "" }, new[] { Price(items[0]), Price(items[3]), Price(items[5]) });
        Assert.Equal("Avatars/7", items[7].GetComponent<Image>()!.Sprite!.Name);
    }

    [Fact]
    public void Tapping_a_locked_avatar_with_too_few_coins_changes_nothing()
    {
        using var menu = new MenuFixture();
        var items = Open(menu);
        // Clears the writes made while loading, so that the empty check below covers the tap
        // alone.
        menu.Store.Writes.Clear();
        Tap(menu, items[19]);
        Assert.Equal((0, 2500), (menu.Profile.user.currentAvatarId, menu.Profile.user.coins));
        Assert.Empty(menu.Store.Writes);
        // The same object at the same index shows that the panel was not rebuilt.
        Assert.Same(items[19], Items(menu)[19]);
    }

    [Fact]
    public void Buying_an_avatar_makes_it_owned_and_current_stores_the_coins_rebuilds_and_slides_the_highlight_onto_it()
    {
        using var menu = new MenuFixture();
        var before = Open(menu);
        Tap(menu, before[2]);
        // The tap alone doesn't complete the purchase; this gives the yes to the question it
        // raises.
        menu.Answer(yes: true);
        var user = menu.Profile.user;
        // The balance goes from 2500 to 500, so this avatar costs 2000.
        Assert.Equal((2, 500), (user.currentAvatarId, user.coins));
        Assert.Equal(500, menu.Store.GetInt("Vexo_Coins", -1));
        Assert.Equal("0,2,", menu.Store.GetString("Vexo_AvatarsOwned", ""));
        Assert.Equal(2, menu.Store.GetInt("Vexo_Avatar", -1));
        // The avatar and its price are one write to the store, in the order the purchase makes them.
        Assert.Equal(new[] { "Vexo_AvatarsOwned", "Vexo_Avatar", "Vexo_AvatarsOwned", "Vexo_Avatar", "Vexo_Coins" },
            menu.Store.Commits.Single(c => c.Any(w => w.Key == "Vexo_Coins")).Select(w => w.Key));
        menu.LetTheCoinsCount();
        Assert.Equal("500", menu.TopBar.textCoins!.Text);
        menu.Frames(1);
        var after = Items(menu);
        Assert.All(before, i => Assert.True(i.IsDestroyed));
        Assert.False(Status(after[2]).ActiveSelf);
        Assert.Equal("", Price(after[2]));
        AssertHighlightEndsOn(menu, after[2]);
    }

    [Fact]
    public void Tapping_an_owned_avatar_selects_it_without_a_rebuild_and_the_highlight_follows_after_a_tenth_of_a_second()
    {
        using var menu = new MenuFixture(s => s.SetString("Vexo_AvatarsOwned", "0,6,"));
        var items = Open(menu);
        // Lets the slide that starts on opening finish first, so the highlight has a known parent
        // before the tap.
        AssertHighlightEndsOn(menu, items[0]);
        Tap(menu, items[6]);
        Assert.Equal(6, menu.Profile.user.currentAvatarId);
        Assert.Equal(6, menu.Store.GetInt("Vexo_Avatar", -1));
        // Three frames fall within the delay, so the highlight must still belong to the old item
        // although the profile has already changed.
        menu.Frames(3);
        Assert.Same(items[0], menu.AvatarSelection.imageSelected!.Parent);
        AssertHighlightEndsOn(menu, items[6]);
        Assert.Same(items[6], Items(menu)[6]);
        Assert.Equal("Avatars/6", menu.TopBar.imageAvatar!.Sprite!.Name);
    }

    [Fact]
    public void Tapping_the_current_avatar_again_saves_it_again_and_the_slide_ends_at_once()
    {
        using var menu = new MenuFixture();
        var items = Open(menu);
        AssertHighlightEndsOn(menu, items[0]);
        menu.Store.Writes.Clear();
        Tap(menu, items[0]);
        // The id hasn't changed, yet the selection is still written; there is no early exit for
        // the current avatar.
        Assert.Contains(("Vexo_Avatar", (object)0), menu.Store.Writes);
        menu.Frames(6);
        Assert.Same(items[0], menu.AvatarSelection.imageSelected!.Parent);
    }

    [Fact]
    public void With_time_stopped_the_highlight_never_starts_moving()
    {
        using var menu = new MenuFixture();
        // Must be set before the panel opens, since opening is what schedules the first slide.
        // Sixty frames then pass without the highlight being shown, so its delay runs on scaled
        // time.
        menu.Runtime.Time.TimeScale = 0;
        Open(menu);
        menu.Frames(60);
        Assert.False(menu.AvatarSelection.imageSelected!.ActiveSelf);
        menu.Runtime.Time.TimeScale = 1;
    }

    static List<SceneObject> Open(MenuFixture menu)
    {
        menu.Ui.OpenPanel(menu.Panel(PANELNAME.PANEL_AVATARSELECTION));
        menu.Frames(1);
        return Items(menu);
    }

    /// <summary>
    /// Inactive objects that carry the tag are left out. Indexing by avatar id rests on the order
    /// in which items are found, which the first test pins.
    /// </summary>
    static List<SceneObject> Items(MenuFixture menu) =>
        menu.Runtime.FindAllWithTag(UI_AvatarSelection.ItemTag).Where(i => i.ActiveSelf).ToList();

    /// <summary>
    /// Click must report a hit, so a tap that reaches nothing fails here and not as a puzzling
    /// result later.
    /// </summary>
    static void Tap(MenuFixture menu, SceneObject item) => Assert.True(menu.Runtime.Get<UiSystem>().Click(item));

    static SceneObject Status(SceneObject item) => item.Find("Image_Status")!;

    static string Price(SceneObject item) => item.Find("Image_Status/Text_Price")!.GetComponent<TextLabel>()!.Text;

    static void AssertHighlightEndsOn(MenuFixture menu, SceneObject item)
    {
        var highlight = menu.AvatarSelection.imageSelected!;
        // The highlight becomes a child of the item when its slide ends, so the parent is the sign
        // of arrival. The limit of 200 turns a slide that never ends into a failure instead of a
        // hang.
        Assert.True(new Vexo.Platform.Hosting.HeadlessHost(menu.Runtime).RunUntil(() => highlight.Parent == item, 200));
        Assert.True(highlight.ActiveSelf);
        // Measured relative to the new parent, so zero means that it sits exactly on the item.
        Assert.Equal(System.Numerics.Vector3.Zero, highlight.Transform.LocalPosition);
    }
}
