using System.Globalization;
using Vexo.Game.Options;
using Vexo.RaceBench;

namespace Vexo.CareerBench;

/// <summary>The bench's pieces of work, each run in a process of its own (the game keeps its catalogue and profile
/// in statics, one game to a process). Each writes its findings as lines that start with "@", tab-separated.</summary>
static class Units
{
    /// <summary>A level lost this many times in a row ends the career: the next one stays locked.</summary>
    public const int MostTries = 10;

    /// <summary>The level whose set-up (ten opponents at difficulty 19, three laps) is raced on every track for the
    /// contacts.</summary>
    public const int CrowdedLevel = 46;

    /// <summary>The car the career has by the crowded level, which the player drives in those races.</summary>
    const int CrowdedLevelCar = 6;

    /// <summary>The difficulty option every unit's fresh profile holds.</summary>
    static Difficulty difficulty = Difficulty.Normal;

    /// <summary>Runs the unit of <paramref name="args"/> (kind, skill, seed, then its own) on a profile set to
    /// <paramref name="option"/>.</summary>
    public static void Run(Difficulty option, string[] args)
    {
        difficulty = option;
        var kind = args[0];
        var skill = float.Parse(args[1], CultureInfo.InvariantCulture);
        var seed = int.Parse(args[2], CultureInfo.InvariantCulture);
        switch (kind)
        {
            case "career": Career(skill, seed); break;
            case "first": FirstLevel(skill, seed, args[3] == "on"); break;
            case "sweep": Sweep(skill, seed, int.Parse(args[3], CultureInfo.InvariantCulture), args[4] == "afford"); break;
            case "crowd": Crowd(int.Parse(args[3], CultureInfo.InvariantCulture), seed); break;
            case "prices": Prices(int.Parse(args[3], CultureInfo.InvariantCulture), seed); break;
            default: throw new ArgumentException($"no unit \"{kind}\"");
        }
    }

    /// <summary>Every level in order from a fresh profile, retrying a lost one: "@level level car tries result coins
    /// margin led" (the winning try's margin in seconds and whether it led after lap 1), then "@career".</summary>
    static void Career(float skill, int seed)
    {
        using var game = new GamePlayer(seed, skill, difficulty);
        var races = 0;
        var mostTries = 0;
        var won = 0;
        for (var level = 0; level < GamePlayer.Levels.Count; level++)
        {
            var tries = 0;
            RaceResult result;
            do
            {
                result = game.Race(level);
                tries++;
                races++;
            }
            while (!result.Won && tries < MostTries);
            mostTries = Math.Max(mostTries, tries);
            Emit("level", level, GamePlayer.Cars[result.Car].carName, tries, result.Won ? "won" : Place(result), game.Profile.coins,
                result.Margin, result.LedAfterLap1 ? 1 : 0);
            if (!result.Won) break;
            won++;
        }
        Emit("career", won, races, mostTries);
    }

    /// <summary>Level 1 in the starting car from a fresh profile, the first try, with the driving assists or without:
    /// "@first won spun contacts cars walls".</summary>
    static void FirstLevel(float skill, int seed, bool assists)
    {
        using var game = new GamePlayer(seed, skill, difficulty, assists);
        RaceWatch? watch = null;
        var result = game.Race(0, race => (watch ??= new RaceWatch(game.Runtime, race)).Frame());
        Emit("first", result.Won ? 1 : 0, watch!.PlayerSpun ? 1 : 0, watch.Contacts, watch.Cars, watch.WallHits);
    }

    /// <summary>One level from a fresh profile in the starting car or in the car a career affords by then, the first
    /// try: "@sweep won margin led difficulty opponents laps car".</summary>
    static void Sweep(float skill, int seed, int level, bool affordable)
    {
        using var game = new GamePlayer(seed, skill, difficulty);
        game.Own(affordable ? GamePlayer.AffordableCar(level) : game.Profile.currentCarId);
        var l = GamePlayer.Levels[level];
        var result = game.RaceOnTrack(level, l.trackNumber);
        Emit("sweep", result.Won ? 1 : 0, result.Margin, result.LedAfterLap1 ? 1 : 0, l.difficulty, l.opponentCars, l.totalLaps,
            GamePlayer.Cars[result.Car].carName);
    }

    /// <summary>The crowded level's set-up on one track, the player at full skill: "@crowd contacts cars spun".</summary>
    static void Crowd(int track, int seed)
    {
        using var game = new GamePlayer(seed, 1f, difficulty);
        game.Own(CrowdedLevelCar);
        RaceWatch? watch = null;
        game.RaceOnTrack(CrowdedLevel, track, race => (watch ??= new RaceWatch(game.Runtime, race)).Frame());
        Emit("crowd", track, watch!.Contacts, watch.Cars, watch.PlayerSpun ? 1 : 0);
    }

    /// <summary>All ten models and one more on one track, each the car as its player has it, at full skill, on a grid
    /// in price order with the dearest on pole (as qualifying would set them out, so the laps show the cars rather than
    /// the traffic): the best lap of each model, "@prices track model seconds".</summary>
    static void Prices(int track, int seed)
    {
        var random = new Random(seed * 31 + track);
        var models = Enumerable.Range(0, CarModels.Count).Reverse().Append(random.Next(CarModels.Count)).ToArray();
        var race = new RaceRun { Track = track, Models = models, Laps = 3, Seed = seed, SetUp = CarSetUp.Player }.Run();
        foreach (var model in race.Cars.GroupBy(c => c.Model))
            Emit("prices", track, model.Key, model.SelectMany(c => c.Laps.LapTimes).DefaultIfEmpty(double.NaN).Min());
    }

    static string Place(RaceResult result) => !result.Finished ? "no finish" : "lost (" + Ordinal(result.Place) + ")";

    static string Ordinal(int n) => n + (n % 100 is >= 11 and <= 13 ? "th" : (n % 10) switch { 1 => "st", 2 => "nd", 3 => "rd", _ => "th" });

    static void Emit(string kind, params object[] values) =>
        Console.WriteLine("@" + kind + "\t" + string.Join("\t", values.Select(v => Convert.ToString(v, CultureInfo.InvariantCulture))));
}
