using Vexo.Content;
using Vexo.Content.Menu;
using Vexo.Game.Data;
using Vexo.Game.Hud;
using Vexo.Game.Menu;
using Vexo.Game.Options;
using Vexo.Game.Race;
using Vexo.Game.Services;
using Vexo.Platform.Core;
using Vexo.Platform.Hosting;
using Vexo.Platform.Store;
using Vexo.Platform.Ui;

namespace Vexo.CareerBench;

/// <summary>Plays the real game headless from a fresh profile, as a player at the menus would: the race button into
/// the showroom, paging to a car and buying it, on to the level selection, paging to a level and racing it with the
/// autopilot at the player's skill, then home from the result panel. Ads are closed as they open.</summary>
sealed class GamePlayer : IDisposable
{
    const float FrameTime = GameTime.FixedDeltaTime;
    /// <summary>The close button of the ads' full-screen overlay.</summary>
    const string AdCloseButton = "AdCloseButton";
    const int MenuFrames = 600;
    /// <summary>A race that has not ended after this many seconds a lap (and a minute more) counts as lost.</summary>
    const float SecondsPerLapLimit = 240f;
    /// <summary>After a win the race runs on this long at most for the next car to cross the line.</summary>
    const float MarginLimit = 30f;

    readonly Runtime runtime;

    /// <summary>A new profile whose options hold <paramref name="difficulty"/>, and the driving assists on unless
    /// <paramref name="assists"/> is false.</summary>
    public GamePlayer(int seed, float skill, Difficulty difficulty, bool assists = true)
    {
        RaceManager.autopilot = true;
        RaceManager.autopilotSkill = skill;
        var store = new MemorySettingsStore();
        store.SetInt(OptionList.Difficulty.Key, (int)difficulty);
        if (!assists)
            foreach (var assist in new[] { OptionList.BrakingAssist, OptionList.SteeringAssist }) store.SetInt(assist.Key, 0);
        runtime = PlatformRuntime.Create(GameContent.BuildList(), store, seed);
        GameContent.Register(runtime);
        runtime.LoadFirstScene(0);
        Settle(() => UIManager.instance is { IsDestroyed: false }, "the menu");
    }

    public Runtime Runtime => runtime;

    public GAME.UserGameData Profile => GAME.instance!.user;

    public static IReadOnlyList<Car> Cars => GameData.instance!.cars;

    public static IReadOnlyList<Level> Levels => GameData.instance!.levels;

    /// <summary>Goes to the showroom, makes the dearest car the coins can pay for the current one (buying it when it
    /// isn't owned yet, else keeping the current car), then races <paramref name="level"/>. <paramref name="racing"/>
    /// is told of each frame of the race once the cars are on the grid.</summary>
    public RaceResult Race(int level, Action<RaceManager>? racing = null)
    {
        Tap(MenuKeys.RaceButton);
        Settle(() => Showroom != null, "the showroom");
        ChooseCar(BestCar());
        Tap(MenuKeys.RaceButton);
        Settle(() => LevelSelection != null, "the level selection");
        for (var n = 0; n < Levels.Count && LevelSelection!.currentLevel != level; n++) Tap(MenuKeys.NextButton);
        Tap(MenuKeys.RaceButton);
        return RunRace(racing);
    }

    /// <summary>Races the set-up of <paramref name="level"/> on another track, straight from the menu.</summary>
    public RaceResult RaceOnTrack(int level, int track, Action<RaceManager>? racing = null)
    {
        var l = Levels[level];
        RaceChoice.Store(runtime.Get<ISettingsStore>(), level, new Level(track, l.title, l.difficulty, l.opponentCars, l.reward, l.totalLaps));
        runtime.LoadScene(RaceChoice.SceneName(track));
        return RunRace(racing);
    }

    /// <summary>The car a career has by <paramref name="level"/> that won every level before it at the first try,
    /// buying the dearest car its coins pay for before every race: the starting coins and the rewards alone.</summary>
    public static int AffordableCar(int level)
    {
        var coins = GAME.instance!.user.coins;
        var car = GAME.instance.user.currentCarId;
        for (var l = 0; ; l++)
        {
            var best = Cars.Where(c => c.carPrice <= coins && c.carPrice > Cars.First(o => o.id == car).carPrice).MaxBy(c => c.carPrice);
            if (best != null)
            {
                coins -= best.carPrice;
                car = best.id;
            }
            if (l == level) return car;
            coins += Levels[l].reward;
        }
    }

    /// <summary>Makes <paramref name="id"/> an owned car and the current one, as if bought.</summary>
    public void Own(int id)
    {
        var car = Cars.First(c => c.id == id);
        if (!Profile.carsOwned.Contains(car)) Profile.carsOwned.Add(car);
        Profile.currentCarId = id;
    }

    RaceResult RunRace(Action<RaceManager>? racing)
    {
        Settle(() => Manager is { myCar: not null }, "the race");
        var manager = Manager!;
        var hud = runtime.Find(RaceObjects.Hud)!.GetComponent<RaceUI>()!;
        var car = Profile.currentCarId;
        var limit = runtime.Time.Time + SecondsPerLapLimit * manager.totalLaps + 60f;
        var coinsBefore = Profile.coins;
        var progress = new RaceProgress(runtime, manager);
        while (!hud.wonPanel!.ActiveSelf && !hud.lostPanel!.ActiveSelf && runtime.Time.Time < limit)
        {
            Frame();
            racing?.Invoke(manager);
            progress.Frame(false);
        }
        var won = hud.wonPanel!.ActiveSelf;
        var finished = won || hud.lostPanel!.ActiveSelf;
        progress.Frame(finished);
        // The panel is on show, the field still racing behind it: the margin is the next car's way to the line.
        for (var until = runtime.Time.Time + MarginLimit; won && progress.Margin == null && runtime.Time.Time < until;)
        {
            Frame();
            progress.Frame(true);
        }
        var result = new RaceResult(car, won, finished, won ? 1 : manager.myCarEndPosition, Profile.coins - coinsBefore,
            progress.Margin ?? (won ? MarginLimit : double.NaN), progress.LedAfterLap1 ?? false);
        if (finished) Tap(won ? "Win_Home" : "Lose_Home");
        else RaceManager.LeaveRace(runtime, manager, 0);
        Settle(() => runtime.LoadedSceneIndex == 0 && UIManager.instance is { IsDestroyed: false }, "the menu again");
        return result;
    }

    public void Dispose()
    {
        RaceManager.autopilot = false;
        runtime.Dispose();
    }

    /// <summary>The dearest car the coins can buy, or the current car when none of those is dearer.</summary>
    int BestCar()
    {
        var best = Profile.currentCarId;
        foreach (var car in Cars)
        {
            var owned = Profile.carsOwned.Exists(c => c.id == car.id);
            if (!owned && car.carPrice > Profile.coins) continue;
            if (car.carPrice > Cars.First(c => c.id == best).carPrice) best = car.id;
        }
        return best;
    }

    /// <summary>Pages the showroom to the car and buys it (confirmed) if it isn't owned; paging onto an owned car makes
    /// it current.</summary>
    void ChooseCar(int id)
    {
        var garage = Showroom!.GIGarage!;
        for (var n = 0; n < Cars.Count && garage.myCar?.id != id; n++) Tap(MenuKeys.NextButton);
        if (!Profile.carsOwned.Exists(c => c.id == id))
        {
            Tap("Button_Buy");
            Tap(ConfirmDialog.ConfirmButton);
        }
        if (Profile.currentCarId != id) throw new InvalidOperationException($"the showroom did not make car {id} current");
    }

    UI_CarSelection? Showroom => Active<UI_CarSelection>();

    UI_LevelSelection? LevelSelection => Active<UI_LevelSelection>();

    RaceManager? Manager => runtime.LoadedSceneName.StartsWith("Track", StringComparison.Ordinal) ? runtime.FindComponent<RaceManager>() : null;

    T? Active<T>() where T : Component
    {
        foreach (var c in runtime.Components<T>())
            if (c.IsActiveAndEnabled) return c;
        return null;
    }

    /// <summary>Presses the active button of the name, as a finger would, then lets a frame run.</summary>
    void Tap(string name)
    {
        CloseAds();
        // Panels share button names (each has its own "Button_Next"): the one on show is the one pressed.
        var target = runtime.Objects.FirstOrDefault(o => o.Name == name && o.ActiveInHierarchy && !o.IsDestroying);
        if (target == null || !runtime.Get<UiSystem>().Click(target))
            throw new InvalidOperationException($"nothing to tap at \"{name}\" in {runtime.LoadedSceneName}");
        Frame();
    }

    void Settle(Func<bool> ready, string what)
    {
        for (var i = 0; i < MenuFrames; i++)
        {
            if (ready()) return;
            Frame();
        }
        throw new InvalidOperationException($"{what} never came");
    }

    void Frame()
    {
        runtime.RunFrame(FrameTime);
        CloseAds();
    }

    /// <summary>An interstitial covers the game and stops its clock until the player closes it.</summary>
    void CloseAds()
    {
        var close = runtime.Find(AdCloseButton);
        if (close is { ActiveInHierarchy: true }) runtime.Get<UiSystem>().Click(close);
    }
}

/// <summary>How one race went for the player: the car raced, a win, whether it finished at all, its place, the coins
/// paid, its margin in seconds (less than nothing for a loss) and whether the player led after lap 1.</summary>
readonly record struct RaceResult(int Car, bool Won, bool Finished, int Place, int Paid, double Margin, bool LedAfterLap1);

