/*
 * Runs the game's own scenes without a window and checks the menu's panels, keyboard paging, saved
 * profile, persistent objects and ads. A test gets a running game from Start, sends input through
 * Press or calls menu components directly, and lets time pass only through Frames. Results are
 * read from scene objects, from the settings store and from the static UIManager and GAME
 * instances. The restart test uses a SQLite store in a temporary folder, while the others keep
 * their settings in memory. Dispose puts back the culture and removes the folder after each test.
 */
using System.Globalization;
using Vexo.Game.Data;
using Vexo.Game.Menu;
using Vexo.Game.Services;
using Vexo.Platform.Audio;
using Vexo.Platform.Core;
using Vexo.Platform.Input;
using Vexo.Platform.Store;
using Vexo.Platform.Ui;
using Vexo.Platform.Vehicles;
using static Vexo.Game.Menu.UIManager;
using Vexo.Platform.Hosting;

namespace Vexo.Content.Tests.Menu;

/// <summary>The real menu scene: what a keyboard player reaches, and what a restart of the game keeps.</summary>
public sealed class MenuSceneTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the culture as it was
    /// before the test changed it.
    /// </summary>
    readonly CultureInfo culture = CultureInfo.CurrentCulture;
    readonly string folder = Directory.CreateTempSubdirectory("vexo-menu-").FullName;

    /// <summary>
    /// The coin label is compared as "1,500", which needs a culture that groups thousands with a
    /// comma.
    /// </summary>
    public MenuSceneTests() => CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("en-US");

    [Fact]
    public void The_canvas_holds_every_panel_by_its_name_and_the_showroom_a_body_per_car_standing_on_its_shadow()
    {
        using var game = Start(new MemorySettingsStore());
        var panels = game.Find("Canvas")!.Transform.Children.Select(c => c.SceneObject.Name).ToList();
        foreach (var panel in new[] { PANELNAME.PANEL_MAIN, PANELNAME.PANEL_CARSELECTION, PANELNAME.PANEL_LEVELSELECTION,
                     PANELNAME.PANEL_AVATARSELECTION, PANELNAME.PANEL_TOP, PANELNAME.PANEL_BOTTOM })
            Assert.Contains(panel.ToString(), panels);
        var bodies = game.FindComponent<GI_Garage>()!.carsParent!.Transform.Children.Select(c => c.SceneObject).ToList();
        // Compares the names as a sequence, so the bodies must also stand in the order 0 to 9
        // under their parent.
        Assert.Equal(Enumerable.Range(0, 10).Select(i => i.ToString(CultureInfo.InvariantCulture)), bodies.Select(b => b.Name));
        // The showroom has no physics: each body's shadow lies at its own feet, on the turntable.
        foreach (var body in bodies)
        {
            var shadow = body.GetComponent<CarShadow>();
            Assert.NotNull(shadow);
            Assert.NotEmpty(shadow.outline);
            Assert.True(shadow.FindGround(out var ground, out _, out var height));
            Assert.Equal(body.Transform.Position, ground);
            Assert.Equal(0f, height);
        }
    }

    [Fact]
    public void Enter_goes_on_towards_the_race_the_arrows_page_and_escape_goes_back()
    {
        using var game = Start(new MemorySettingsStore());
        Press(game, Key.Enter);
        Assert.Equal(PANELNAME.PANEL_CARSELECTION, UIManager.instance!.GetCurrentPanel());
        Press(game, Key.Right);
        Assert.Equal(1, game.FindComponent<UI_CarSelection>()!.currentCar);
        Press(game, Key.Left);
        // The first Left returns from car 1 to car 0, and this one wraps round to 9, the last of
        // the ten.
        Press(game, Key.Left);
        Assert.Equal(9, game.FindComponent<UI_CarSelection>()!.currentCar);
        Press(game, Key.Enter);
        Assert.Equal(PANELNAME.PANEL_LEVELSELECTION, UIManager.instance.GetCurrentPanel());
        Press(game, Key.Right);
        Assert.Equal(1, game.FindComponent<UI_LevelSelection>()!.currentLevel);
        // Escape and Backspace both go back one step: from the levels to the showroom, then to the
        // main panel.
        Press(game, Key.Escape);
        Press(game, Key.Backspace);
        Assert.Equal(PANELNAME.PANEL_MAIN, UIManager.instance.GetCurrentPanel());
    }

    [Fact]
    public void A_restart_keeps_the_coins_avatar_owned_cars_unlocked_levels_and_sound_setting()
    {
        // Using variables are disposed in reverse order, so the game ends before the store it
        // writes to. Both are gone before the second block opens the same folder, which makes that
        // block a real restart.
        using (var store = new SqliteSettingsStore(folder))
        using (var game = Start(store))
        {
            game.FindComponent<UI_BottomBar>()!.Button_Sound_Clicked();
            UIManager.instance!.OpenPanel(game.Find(PANELNAME.PANEL_AVATARSELECTION.ToString())!);
            Frames(game, 1);
            // Click returns whether the click was taken, so a covered or missing button fails here
            // and not later as a puzzling wrong balance.
            Assert.True(game.Get<UiSystem>().Click(game.FindAllWithTag(UI_AvatarSelection.ItemTag).First(i => i.Name == "1")));
            Assert.True(game.Get<UiSystem>().Click(game.Find(ConfirmDialog.ConfirmButton)!));
            GAME.instance!.UnlockLevel(1);
        }

        using (var store = new SqliteSettingsStore(folder))
        using (var game = Start(store))
        {
            var user = GAME.instance!.user;
            // The first run bought avatar 1 and clicked the sound button once, so the restarted
            // game must show that avatar as current and the sound as off.
            Assert.Equal((1500, 1, false), (user.coins, user.currentAvatarId, user.isSoundEnabled));
            Assert.Equal(new[] { 0, 1 }, user.avatarsOwned.Select(a => a.id));
            Assert.Equal(new[] { 0 }, user.carsOwned.Select(c => c.id));
            Assert.True(game.Get<AudioSystem>().Paused);
            Assert.Equal("1,500", game.Find("Text_Coins")!.GetComponent<TextLabel>()!.Text);
            Assert.Equal("Avatars/1", game.FindComponent<UI_TopBar>()!.imageAvatar!.Sprite!.Name);
            var bar = game.FindComponent<UI_BottomBar>()!;
            Assert.Same(bar.spriteSoundOff, bar.buttonSound!.TargetImage!.Sprite);
            // The first click leads to the showroom and the second to the level selection. No
            // frame runs between or after them, so the panel has to be ready within the click
            // itself.
            bar.Button_Race_Clicked();
            bar.Button_Race_Clicked();
            // The level selection opens on the newest level unlocked before the restart.
            Assert.Equal(1, game.FindComponent<UI_LevelSelection>()!.currentLevel);
            Assert.False(game.FindComponent<UI_LevelSelection>()!.imageLocked!.ActiveSelf);
        }
    }

    [Fact]
    public void Coming_back_to_the_menu_keeps_one_of_each_persistent_object()
    {
        using var game = Start(new MemorySettingsStore());
        // Three round trips, because an object that survives scene changes and is also created by
        // the menu scene would add one copy per visit. The two frames after each load let the new
        // scene start up.
        for (var visit = 0; visit < 3; visit++)
        {
            game.LoadScene("Track0");
            Frames(game, 2);
            game.LoadScene(0);
            Frames(game, 2);
        }
        Assert.Equal(new[] { 1, 1, 1, 1, 1, 1 }, new[]
        {
            game.CountOf<GameData>(), game.CountOf<GAME>(), game.CountOf<Vexo.Game.Services.AdManager>(),
            game.CountOf<Vexo.Game.Services.reward>(), game.CountOf<Vexo.Game.Services.SFXManager>(),
            game.CountOf<Vexo.Game.Services.SocialManager>(),
        });
        Assert.Equal(1, game.CountOf<Vexo.Game.Services.RaceCounter>());
    }

    [Fact]
    public void The_level_selection_opens_on_the_newest_unlocked_level_without_the_showrooms_buy_button()
    {
        var store = new MemorySettingsStore();
        // Written before Start so that the game finds the unlocked levels when it loads. Levels
        // count from 0, so the newest, 6, is shown as "LEVEL 7".
        for (var level = 0; level <= 6; level++) store.SetInt(Keys.LevelUnlocked(level), 1);
        using var game = Start(store);
        Press(game, Key.Enter);
        Press(game, Key.Right); // Onyx, not owned: the showroom offers it
        Assert.True(game.Find("Button_Buy")!.ActiveSelf);

        Press(game, Key.Enter);

        var selection = game.FindComponent<UI_LevelSelection>()!;
        Assert.Equal(6, selection.currentLevel);
        Assert.Equal("LEVEL 7", selection.textTitle!.Text);
        Assert.False(selection.imageLocked!.ActiveSelf);
        Assert.False(game.Find("Button_Buy")!.ActiveSelf);
        // No key chose this level: opening the selection is enough to store it as the current one.
        Assert.Equal(6, store.GetInt(Keys.Level, -1));
        // Back in the showroom the unowned car is still selected, so its buy button must return.
        Press(game, Key.Escape);
        Assert.True(game.Find("Button_Buy")!.ActiveSelf);
    }

    [Fact]
    public void A_new_profile_counts_no_race_played_so_its_first_showroom_visit_shows_no_interstitial()
    {
        var store = new MemorySettingsStore();
        using var game = Start(store);
        // 75 frames of 0.02 s are 1.5 s, the same wait after which the free coins test finds its
        // video loaded.
        Frames(game, 75);
        Press(game, Key.Enter);
        Frames(game, 5);

        // The default of -1 tells a stored 0 from a key that was never written.
        Assert.Equal(0, store.GetInt(Vexo.Platform.Ads.AdSettings.RacesPlayedKey, -1));
        Assert.Null(game.Get<Vexo.Platform.Ads.AdService>().Covering);
    }

    [Fact]
    public void The_top_bar_offers_free_coins_once_a_video_has_loaded_and_the_bottom_bar_its_leaderboard_from_the_start()
    {
        using var game = Start(new MemorySettingsStore());
        Assert.True(game.Find("Button_Leaderboard")!.ActiveInHierarchy);
        // Start has run only two frames by now, too few for a video to load, so both offers are
        // still hidden.
        Assert.False(game.Find("Button_FreeCoins")!.ActiveSelf);
        Assert.False(game.Find("Button_Video")!.ActiveSelf);

        Frames(game, 75);

        Assert.True(game.Find("Button_FreeCoins")!.ActiveInHierarchy);
        Assert.True(game.Get<UiSystem>().Click(game.Find("Button_FreeCoins")!));
        Frames(game, 2);
        Assert.True(game.Get<Vexo.Platform.Ads.AdService>().Covering is Vexo.Platform.Ads.RewardedAd);
    }

    /// <summary>
    /// The culture comes first so that it is restored even if deleting the folder throws. The
    /// delete relies on the tests having closed their stores, as an open database file can block
    /// it.
    /// </summary>
    public void Dispose()
    {
        CultureInfo.CurrentCulture = culture;
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// Content is registered before the first scene loads, because the scene is built from it. The
    /// fixed seed keeps runs repeatable, and the two frames let the scene's objects start before a
    /// test looks at them. The caller owns the runtime and must dispose it.
    /// </summary>
    static Runtime Start(ISettingsStore store)
    {
        var runtime = PlatformRuntime.Create(GameContent.BuildList(), store, seed: 1);
        GameContent.Register(runtime);
        runtime.LoadFirstScene(0);
        Frames(runtime, 2);
        return runtime;
    }

    /// <summary>
    /// Holds the key for two frames and leaves it up for two, so the game sees both changes and a
    /// second Press of the same key counts as a new one.
    /// </summary>
    static void Press(Runtime game, Key key)
    {
        game.Get<InputSystem>().SetKey(key, true);
        Frames(game, 2);
        game.Get<InputSystem>().SetKey(key, false);
        Frames(game, 2);
    }

    static void Frames(Runtime game, int n)
    {
        for (var i = 0; i < n; i++) game.RunFrame(0.02f);
    }
}
