/*
 * Checks how a race is put together from the stored choice: level, laps, difficulty, track and
 * car, the starting grid, and the vehicle settings derived from a car's ratings. Most tests write
 * settings through the fixture's set-up callback, which runs before the menu and track scenes
 * load, and then inspect the race manager that results. Damaged values must fall back to a
 * playable race. The last test leaves the fixture out and starts the game's own content directly
 * at a track.
 */
using Vexo.Game.Data;
using Vexo.Game.Race;
using Vexo.Platform.Core;
using Vexo.Platform.Store;
using Vexo.Platform.Vehicles;
using Vexo.Platform.Hosting;

namespace Vexo.Content.Tests.Race;

public sealed class RaceSetupTests
{
    [Fact]
    public void With_no_race_choice_stored_level_three_races_two_laps_at_difficulty_zero()
    {
        using var race = new RaceFixture();
        var m = race.Manager;
        // Level three is index 2. The fixture finds no laps or difficulty stored, so it leaves the
        // catalogue's level untouched and these are that level's own values.
        Assert.Equal((2, 2, 0, 0, 3), (m.levelID, m.totalLaps, m.difficulty, m.trackNumber, m.totalOpponentCars));
        Assert.Equal(4, m.raceCars.Count);
        // These are the models opponents are drawn from, not the field: three opponents race, but
        // only two ids are listed.
        Assert.Equal(new[] { 0, 1 }, m.allAICars.Select(c => c.id));
        // The player races the very object the profile owns, not a copy, so changes to one show in
        // the other.
        Assert.Same(race.Profile.user.carsOwned[0], m.myCar);
    }

    [Theory]
    [InlineData(Keys.Level, 99, "Stored level 99 is not a level of the game; racing level 2 instead")]
    [InlineData(Keys.Level, -3, "Stored level -3 is not a level of the game; racing level 2 instead")]
    [InlineData(Keys.TrackNumber, 42, "Stored track 42 has no track scene; using track 0 instead")]
    public void A_damaged_race_choice_logs_one_line_and_races_the_default(string key, int value, string line)
    {
        // Capture has to start before the fixture is built, because the track loads inside its
        // constructor and the line is logged there.
        using var log = Log.Capture();
        using var race = new RaceFixture(s => s.SetInt(key, value));
        Assert.Equal(1, log.Count(line));
        Assert.Empty(log.Errors);
        // One expectation serves all the cases: a bad level falls back to index 2, and a bad track
        // to 0 while the level, not stored, is 2 anyway.
        Assert.Equal((2, 0), (race.Manager.levelID, race.Manager.trackNumber));
        Assert.Equal(4, race.Manager.raceCars.Count);
    }

    [Theory]
    [InlineData(Keys.TotalLaps, 0, "laps", 2)]
    [InlineData(Keys.TotalLaps, -1, "laps", 2)]
    [InlineData(Keys.TotalLaps, int.MaxValue, "laps", 2)]
    [InlineData(Keys.Difficulty, 99, "difficulty", 1)]
    [InlineData(Keys.Difficulty, -5, "difficulty", 1)]
    public void Laps_or_a_difficulty_other_than_the_levels_own_are_replaced_by_the_levels_with_one_line(string key, int value, string what, int raced)
    {
        using var log = Log.Capture();
        // With levelAsStored left true the fixture would copy the bad value onto the level itself,
        // and the two would agree. Left as the catalogue has it, level 0 keeps 2 laps, so a stored
        // 0 is a mismatch, logged once and replaced by 2.
        using var race = new RaceFixture(s => { s.SetInt(Keys.Level, 0); s.SetInt(key, value); }, levelAsStored: false);
        Assert.Equal(1, log.Count($"Settings key \"{key}\" holds {value}, not the {what} of level 0 ({raced}); racing {raced}"));
        Assert.Equal(raced, key == Keys.TotalLaps ? race.Manager.totalLaps : race.Manager.difficulty);
    }

    [Fact]
    public void Every_car_stands_on_a_slot_facing_the_line_held_still_with_its_marker()
    {
        using var log = Log.Capture();
        using var race = new RaceFixture(s => { s.SetInt(Keys.Level, 46); s.SetInt(Keys.Difficulty, 19); });
        Assert.Equal(11, race.Manager.raceCars.Count);
        // A car takes its slot out of the list, so no two share one: 12 slots less 11 cars leave
        // 1.
        Assert.Single(race.Manager.startPositions);
        Assert.Equal(1, log.Count("Initializing 12 Start Positions"));
        Assert.Equal(10, log.Count("AI Car Steering"));
        var line = RaceFixture.WaypointPosition(0);
        foreach (var car in race.Manager.raceCars)
        {
            var o = car.thisCarObject!;
            // Height is dropped because the waypoint stands above the cars, and only the heading
            // counts.
            var towards = System.Numerics.Vector3.Normalize((line - o.Transform.Position) with { Y = 0 });
            // A dot product above 0.99 allows about 8 degrees. Facing straight along the track is
            // not enough near the line: from the slot at x -3, z 10 it would give only about 0.96,
            // so the car must be turned towards the waypoint.
            Assert.True(System.Numerics.Vector3.Dot(towards, o.Transform.Forward) > 0.99f);
            Assert.False(o.GetComponent<VehicleController>()!.IsControlEnabled);
            var marker = car.carType == Car.UserType.PLAYER ? "BlueTarget(Clone)" : "RedTarget(Clone)";
            Assert.NotNull(o.Find(marker));
            Assert.Equal(car.carType == Car.UserType.AI, o.GetComponent<AIDriver>() != null);
        }
        Assert.All(race.Manager.raceCars.Where(c => c.carType == Car.UserType.AI), c => Assert.Contains(c.id, new[] { 8, 9 }));
    }

    [Fact]
    public void The_player_does_not_always_start_from_the_same_slot()
    {
        using var race = new RaceFixture(s => s.SetInt(Keys.Level, 0));
        var starts = new HashSet<float>();
        for (var n = 0; n < 8; n++)
        {
            race.Ui.ButtonRestartLevel();
            race.Frames(1);
            // Slots lie 7 apart in z and no two share a value, so z alone tells them apart.
            starts.Add(race.PlayerObject.Transform.Position.Z);
        }
        Assert.True(starts.Count > 1);
    }

    [Theory]
    [InlineData(0, 300f, 6000f, 4000f, 35f, 0f)]
    [InlineData(9, 900f, 18000f, 14400f, 98f, 180f)]
    public void The_players_ratings_become_the_vehicle_settings(int car, float maxSpeed, float torque, float brakes, float steering, float nitro)
    {
        // The chosen car must also be owned, so the list names it beside car 0. For car 0 the list
        // holds the same id twice, and the race must still find it.
        using var race = new RaceFixture(s => { s.SetString(Keys.CarsOwned, $"0,{car},"); s.SetInt(Keys.Car, car); });
        var c = race.Manager.myCarController!;
        Assert.Equal(maxSpeed, c.MaxSpeed, 0.01f);
        Assert.Equal(torque, c.EngineTorque, 0.1f);
        Assert.Equal(brakes, c.BrakeTorque, 0.1f);
        Assert.Equal(steering, c.SteeringAngle, 0.01f);
        Assert.Equal(nitro, race.Manager.currentNitroPower, 0.01f);
    }

    [Fact]
    public void An_opponent_of_the_players_model_races_a_copy_of_it_tuned_alike()
    {
        // The stored difficulty is copied onto level 2 by the fixture, so it counts as the level's
        // own and is not replaced.
        using var race = new RaceFixture(s => s.SetInt(Keys.Difficulty, 1));
        var opponents = race.Manager.raceCars.Where(c => c.carType == Car.UserType.AI).ToList();
        Assert.All(opponents, o => Assert.NotSame(race.Profile.user.carsOwned[0], o));
        var c = opponents[0].thisCarObject!.GetComponent<VehicleController>()!;
        Assert.Equal((7200f, 63f, true, DriveWheels.Front), (c.BrakeTorque, c.SteeringAngle, c.SpeedSensitiveSteering, c.DriveWheels));
        // Had an opponent shared the profile's car object, marking it as AI would have changed the
        // player's own car too.
        Assert.Equal(Car.UserType.PLAYER, race.Profile.user.carsOwned[0].carType);
    }

    [Fact]
    public void A_portrait_phone_screen_gives_half_its_width_and_a_third_of_its_height()
    {
        using var race = new RaceFixture(screen: (1080, 1920));
        // 1080 / 2 = 540 and 1920 / 3 = 640.
        Assert.Equal((540, 640), (race.Manager.halfX, race.Manager.halfY));
    }

    [Theory]
    [InlineData(42)]
    [InlineData(-1)]
    public void A_stored_car_the_catalogue_lacks_races_the_first_owned_car_instead(int stored)
    {
        using var log = Log.Capture();
        // Nothing is stored about owned cars, so the new profile's first car, id 0, is the one to
        // fall back on.
        using var race = new RaceFixture(s => s.SetInt(Keys.Car, stored));
        var player = Assert.Single(race.Manager.raceCars, c => c.carType == Car.UserType.PLAYER);
        Assert.Equal(0, player.id);
        Assert.NotNull(race.Manager.playerCarObject);
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void A_track_started_without_the_menu_brings_the_run_s_objects_and_races()
    {
        using var log = Log.Capture();
        using var runtime = PlatformRuntime.Create(GameContent.BuildList(), new MemorySettingsStore(), seed: 1);
        GameContent.Register(runtime);
        // The track is the first scene loaded, so the menu scene never gets to create the profile
        // and catalogue; the track has to bring them itself.
        runtime.LoadFirstScene(runtime.Scenes.IndexOf("Track0"));
        runtime.RunFrame(0.02f);
        Assert.Empty(log.Errors);
        Assert.NotNull(GAME.instance);
        // No race choice stored: level 2's three opponents and the player.
        Assert.Equal(4, runtime.FindComponent<RaceManager>()!.raceCars.Count);
    }
}
