/*
 * Checks how the player's profile loads from the settings store, which stored values it replaces,
 * and what unlocking and saving write back. Tests seed the store through the fixture's callback,
 * which runs before the menu scene loads, then read the loaded user and the recorded writes. Where
 * log lines matter, Log.Capture comes before the fixture, because the load that logs them happens
 * inside the fixture's constructor. The last test loads a second scene to check that the first
 * catalogue and profile survive it.
 */
using Vexo.Game.Data;
using Vexo.Platform.Core;
using Vexo.Platform.Audio;

namespace Vexo.Game.Tests.Data;

public class ProfileTests
{
    [Fact]
    public void The_first_run_gives_the_starting_profile_and_writes_its_keys_in_order()
    {
        using var log = Log.Capture();
        using var game = new GameFixture();
        var user = game.Profile.user;
        Assert.Equal((2500, 0, 0, 0, true), (user.coins, user.currentCarId, user.currentAvatarId, user.currentLevelId, user.isSoundEnabled));
        Assert.Equal(new[] { game.Catalogue.cars[0] }, user.carsOwned);
        Assert.Equal(new[] { game.Catalogue.avatars[0] }, user.avatarsOwned);
        // Compares keys, values and order together, so moving a write within the first load fails
        // here even if the stored result is the same.
        Assert.Equal(new (string, object)[]
        {
            ("Vexo_CarsOwned", "0,"), ("Vexo_Car", 0), ("Vexo_AvatarsOwned", "0,"), ("Vexo_Avatar", 0),
            ("isLevel0Unlocked", 1), ("Vexo_SoundEnabled", 1),
        }, game.Store.Writes);
        // The starting 2500 coins exist only in memory at this point; loading does not store them.
        Assert.False(game.Store.HasKey("Vexo_Coins"));
        Assert.Single(game.Store.Commits); // the first run's keys land together
        Assert.Equal(new[] { "Cars owned by the user are 0,", "Avatars owned by the user are 0,", "Current Avatar id of user is 0" },
            log.Lines.Where(l => l.Contains("owned") || l.Contains("Current Avatar")));
        Assert.False(game.Runtime.Get<AudioSystem>().Paused);
    }

    /// <summary>
    /// A stored list needs at least one comma to count as a list: "3" and the empty string are
    /// replaced by the starting "0," and written back. "," does count, so it loads as no cars and
    /// stays as it is. Empty, unreadable and unknown pieces are dropped while the rest keep their
    /// stored order, so "5,x,42,-1,2," gives 5 then 2.
    /// </summary>
    [Theory]
    [InlineData("0,3,", new[] { 0, 3 }, false)]
    [InlineData("0,,3,", new[] { 0, 3 }, false)]
    [InlineData("3", new[] { 0 }, true)]
    [InlineData("", new[] { 0 }, true)]
    [InlineData(",", new int[0], false)]
    [InlineData("5,x,42,-1,2,", new[] { 5, 2 }, false)]
    public void Stored_owned_cars_load_as_the_list_rules_say(string stored, int[] expected, bool rewritten)
    {
        using var game = new GameFixture(s => s.SetString("Vexo_CarsOwned", stored));
        Assert.Equal(expected, game.Profile.user.carsOwned.Select(c => c.id));
        // The profile holds the catalogue's own records, so a change made to an owned car is also
        // seen through the catalogue.
        Assert.All(game.Profile.user.carsOwned, c => Assert.Same(game.Catalogue.GetCarById(c.id), c));
        Assert.Equal(rewritten, game.Store.Writes.Any(w => w.Key == "Vexo_CarsOwned"));
        if (rewritten) Assert.Equal("0,", game.Store.GetString("Vexo_CarsOwned", ""));
    }

    [Fact]
    public void Pieces_that_name_no_catalogue_record_are_skipped_with_a_log_line_each()
    {
        using var log = Log.Capture();
        using var game = new GameFixture(s => s.SetString("Vexo_AvatarsOwned", "1,zz,99,4,"));
        Assert.Equal(new[] { 1, 4 }, game.Profile.user.avatarsOwned.Select(a => a.id));
        // Two of the four pieces fail: "zz" is not a number, and 99 is past the last avatar id,
        // 19.
        Assert.Equal(2, log.Entries.Count(e => e.Level == LogLevel.Warning && e.Message.StartsWith("Skipping")));
    }

    /// <summary>
    /// A stored value above zero means on and is written back as 1; zero or below means off and is
    /// written back as 0. So 5 becomes 1 and -1 becomes 0.
    /// </summary>
    [Theory]
    [InlineData(5, true, 1)]
    [InlineData(1, true, 1)]
    [InlineData(0, false, 0)]
    [InlineData(-1, false, 0)]
    public void The_stored_sound_setting_loads_is_rewritten_and_drives_the_audio_pause(int stored, bool on, int rewritten)
    {
        using var game = new GameFixture(s => s.SetInt("Vexo_SoundEnabled", stored));
        Assert.Equal(on, game.Profile.user.isSoundEnabled);
        // The default of 99 is neither 0 nor 1, so a missing key can't pass for a rewritten one.
        Assert.Equal(rewritten, game.Store.GetInt("Vexo_SoundEnabled", 99));
        Assert.Equal(!on, game.Runtime.Get<AudioSystem>().Paused);
        // Flips the setting after the load, so the pause must now equal the old setting: on before
        // means paused now.
        game.Profile.UpdateSound(!on);
        Assert.Equal(on, game.Runtime.Get<AudioSystem>().Paused);
    }

    [Theory]
    [InlineData("Vexo_Car", 42, "car", "0,3,", 0)]
    [InlineData("Vexo_Car", -1, "car", "3,5,", 3)]
    [InlineData("Vexo_Car", 10, "car", ",", 0)]
    [InlineData("Vexo_Car", 5, "car", "0,3,", 0)]
    [InlineData("Vexo_Avatar", 42, "avatar", "0,3,", 0)]
    [InlineData("Vexo_Avatar", -1, "avatar", "4,", 4)]
    [InlineData("Vexo_Avatar", 9, "avatar", "0,4,", 0)]
    public void A_current_car_or_avatar_the_player_doesnt_own_falls_back_to_the_first_owned_one(string key, int stored, string kind, string owned, int standIn)
    {
        using var log = Log.Capture();
        using var game = new GameFixture(s =>
        {
            s.SetInt(key, stored);
            s.SetString(kind == "car" ? "Vexo_CarsOwned" : "Vexo_AvatarsOwned", owned);
        });
        var user = game.Profile.user;
        Assert.Equal(standIn, kind == "car" ? user.currentCarId : user.currentAvatarId);
        Assert.Contains($"The stored current {kind} {stored} is not one the player owns; {kind} {standIn} stands in", log.Lines);
    }

    [Theory]
    [InlineData(-1, 0, true)]
    [InlineData(int.MinValue, 0, true)]
    [InlineData(0, 0, false)]
    [InlineData(777, 777, false)]
    public void Stored_coins_below_zero_load_as_none_with_a_log_line(int stored, int loaded, bool logged)
    {
        using var log = Log.Capture();
        using var game = new GameFixture(s => s.SetInt("Vexo_Coins", stored));
        Assert.Equal(loaded, game.Profile.user.coins);
        // The log line quotes the value as stored, not the zero that replaces it.
        Assert.Equal(logged, log.Lines.Any(l => l.Contains($"The stored coins {stored} are below zero")));
    }

    [Fact]
    public void A_later_load_reads_the_profile_back_without_writing_the_owned_lists()
    {
        using var game = new GameFixture(s =>
        {
            s.SetString("Vexo_CarsOwned", "0,2,");
            s.SetInt("Vexo_Car", 2);
            s.SetString("Vexo_AvatarsOwned", "0,7,");
            s.SetInt("Vexo_Avatar", 7);
            s.SetInt("Vexo_Coins", 12345);
            s.SetInt("Vexo_Level", 4);
        });
        var user = game.Profile.user;
        Assert.Equal((12345, 2, 7, 4), (user.coins, user.currentCarId, user.currentAvatarId, user.currentLevelId));
        // The level 0 flag and the sound setting are written on this load too, although the rest
        // of the profile is only read. The seeded values don't appear because the fixture clears
        // Writes before loading the scene.
        Assert.Equal(new[] { "isLevel0Unlocked", "Vexo_SoundEnabled" }, game.Store.Writes.Select(w => w.Key));
    }

    [Fact]
    public void Unlocks_save_without_touching_coins_or_current_choices()
    {
        using var game = new GameFixture();
        var profile = game.Profile;
        // Set in memory only, so the coins key turning up before SaveUser would show that an
        // unlock had saved the balance as well.
        profile.user.coins = 999;
        profile.UnlockCar(game.Catalogue.cars[3]);
        // Unlocking the same car again appends its id a second time, which gives "0,3,3,".
        profile.UnlockCar(game.Catalogue.cars[3]);
        profile.UnlockAvatar(game.Catalogue.avatars[5]);
        profile.UnlockLevel(50);
        Assert.Equal("0,3,3,", game.Store.GetString("Vexo_CarsOwned", ""));
        Assert.Equal("0,5,", game.Store.GetString("Vexo_AvatarsOwned", ""));
        Assert.Equal(1, game.Store.GetInt("isLevel50Unlocked", 0));
        Assert.Equal((0, 0), (profile.user.currentCarId, profile.user.currentAvatarId));
        Assert.False(game.Store.HasKey("Vexo_Coins"));
        profile.SaveUser();
        Assert.Equal(999, game.Store.GetInt("Vexo_Coins", 0));
    }

    [Fact]
    public void A_second_scene_bringing_its_own_catalogue_and_profile_keeps_the_first_ones()
    {
        // Track0 builds the same two persistent objects as the menu, so loading it brings in a
        // second GameData and a second GAME.
        using var game = new GameFixture(null, ("Track0", _ => GameFixture.PersistentObjects()));
        var catalogue = game.Catalogue;
        var profile = game.Profile;
        // Never saved, so a profile read again from the store would show the starting 2500 and not
        // this value.
        profile.user.coins = 4321;
        game.Runtime.LoadScene("Track0");
        game.Frames(2);
        Assert.Same(catalogue, GameData.instance);
        Assert.Same(profile, GAME.instance);
        Assert.Equal((10, 20, 50), (catalogue.cars.Count, catalogue.avatars.Count, catalogue.levels.Count));
        Assert.Equal(1, game.Runtime.CountOf<GameData>());
        Assert.Equal(1, game.Runtime.CountOf<GAME>());
        Assert.Equal(4321, GAME.instance!.user.coins); // the survivor was not reloaded
    }
}
