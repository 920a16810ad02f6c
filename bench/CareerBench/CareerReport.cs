using System.Globalization;
using Vexo.Game.Options;
namespace Vexo.CareerBench;

/// <summary>Prints what the units found: the careers by skill, the ramp each skill meets, and the sweep of the checked
/// levels. The units' rows are keyed by their command line.</summary>
sealed class CareerReport
{
    /// <summary>The last level (from 1) the starting car may win on NORMAL.</summary>
    const int StartingCarLastLevel = 12;

    readonly Dictionary<string, List<string[]>> found;
    readonly int[] seeds;
    readonly int[] levels;

    public CareerReport(Dictionary<string, List<string[]>> found, int[] seeds, int[] levels)
    {
        this.found = found;
        this.seeds = seeds;
        this.levels = levels;
    }

    /// <summary>The career of the first seed level by level, then the careers of every seed in one line.</summary>
    public void Career(string skill)
    {
        var rows = Rows("career", skill, Text(seeds[0]));
        Console.WriteLine();
        Console.WriteLine($"career skill {skill} (seed {seeds[0]})");
        Console.WriteLine("  level  car         tries  result          coins after  margin  lap 1");
        foreach (var row in rows.Where(r => r[0] == "level"))
            Console.WriteLine($"  {int.Parse(row[1]) + 1,5}  {row[2],-10}  {row[3],5}  {row[4],-14}  {int.Parse(row[5]),11:N0}  " +
                $"{(row[4] == "won" ? Seconds(row[6]) : ""),6}  {(row[4] == "won" ? (row[7] == "1" ? "led" : "behind") : "")}");
        var first = rows.First(r => r[0] == "career");
        var careers = seeds.Select(s => Rows("career", skill, Text(s)).First(r => r[0] == "career")).ToList();
        var firsts = seeds.Select(s => Rows("first", skill, Text(s), "on").First(r => r[0] == "first")).ToList();
        var bare = seeds.Select(s => Rows("first", skill, Text(s), "off").First(r => r[0] == "first")).ToList();
        Console.WriteLine($"career skill {skill}: won {first[1]}/50 levels in {first[2]} races on seed {seeds[0]}; " +
            $"over seeds {SeedRange}: fewest levels won {careers.Min(c => int.Parse(c[1]))}/50, all 50 on {careers.Count(c => c[1] == "50")}/{careers.Count} seeds, " +
            $"most tries on one level {careers.Max(c => int.Parse(c[3]))}; level 1 with the starting car won in {firsts.Count(r => r[1] == "1")}/{firsts.Count} seeds " +
            $"(without the assists {bare.Count(r => r[1] == "1")}/{bare.Count})");
        Console.WriteLine($"  (level 1, skill {skill}: a contact spun the player's car in {firsts.Count(r => r[2] == "1")} of {firsts.Count} seeds; " +
            $"{firsts.Sum(r => int.Parse(r[3]))} hard contacts in all; the player's car hit a wall {WallHits(firsts)} times a race with the assists, " +
            $"{WallHits(bare)} without)");
    }

    /// <summary>How far each car wins on the checked levels, and how the career's wins were won over every seed.</summary>
    public void Ramp(string skill)
    {
        var wins = WonLevels(skill);
        var margins = wins.Select(r => double.Parse(r[6], CultureInfo.InvariantCulture)).ToList();
        var median = margins.Count == 0 ? "-" : Median(margins).ToString("F1", CultureInfo.InvariantCulture);
        var led = wins.Count == 0 ? 0 : 100 * wins.Count(r => r[7] == "1") / wins.Count;
        Console.WriteLine($"ramp skill {skill}: starting car wins to level {WinsTo(skill, "start")}; affordable car wins to level {WinsTo(skill, "afford")}; " +
            $"median winning margin {median} s; led after lap 1 on {led}% of won levels");
    }

    /// <summary>One line per checked level: the seeds won by each car at each skill.</summary>
    public void Sweep(string[] skills)
    {
        Console.WriteLine();
        Console.WriteLine($"sweep over seeds {SeedRange}, the first try (affordable: the car of a career that won every level before at the first try); " +
            "wins, and in brackets the median margin (less than nothing: seconds behind the winner)");
        foreach (var level in levels)
        {
            // The level as the affordable car's race on the first seed found it.
            var l = Rows("sweep", skills[0], Text(seeds[0]), Text(level), "afford").First(r => r[0] == "sweep");
            var columns = skills.Select(s => $"skill {s}: starting car {Won(s, level, "start")}/{seeds.Length} ({Typical(s, level, "start")}), " +
                $"affordable {Won(s, level, "afford")}/{seeds.Length} ({Typical(s, level, "afford")})");
            Console.WriteLine($"sweep level {level + 1} (difficulty {l[4]}, {l[5]} opponents, {l[6]} laps, affordable {l[7]}): {string.Join("; ", columns)}");
        }
    }

    /// <summary>The difficulty's targets for the careers, the ramp and level 1, as goal lines; those of a skill the
    /// run left out are not printed.</summary>
    public void Goals(Difficulty difficulty, string[] skills)
    {
        var name = difficulty.ToString().ToLowerInvariant();
        void Career(string skill, int tries)
        {
            if (!skills.Contains(skill)) return;
            var (fewest, most) = Careers(skill);
            Goal($"{name} skill {skill} career", $"fewest levels won {fewest}/50, most tries on a level {most}", $"50/50, at most {tries} tries",
                fewest == 50 && most <= tries);
        }
        void Levels(string skill, string rule, int target, bool atLeast)
        {
            if (!skills.Contains(skill)) return;
            var (fewest, _) = Careers(skill);
            var most = seeds.Max(s => int.Parse(Rows("career", skill, Text(s)).First(r => r[0] == "career")[1]));
            var figure = atLeast ? fewest : most;
            Goal($"{name} skill {skill} career levels won", $"{(atLeast ? "fewest" : "most")} {figure}", $"{rule} {target}",
                atLeast ? figure >= target : figure <= target);
        }
        switch (difficulty)
        {
            case Difficulty.Easy:
                Levels("0", "at least", 30, atLeast: true);
                break;
            case Difficulty.Hard:
                Levels("0.5", "at most", 25, atLeast: false);
                Career("1", 5);
                break;
            default:
                Career("0.5", 3);
                Career("1", 3);
                Levels("0", "at least", 10, atLeast: true);
                if (skills.Contains("1"))
                {
                    var late = levels.Where(l => l >= StartingCarLastLevel).Sum(l => Won("1", l, "start"));
                    Goal($"{name} starting car at skill 1 past level {StartingCarLastLevel}", $"{late} wins", "0", late == 0);
                }
                if (skills.Contains("0.5"))
                {
                    var wins = WonLevels("0.5");
                    var median = Median(wins.Select(r => double.Parse(r[6], CultureInfo.InvariantCulture)).ToList());
                    Goal($"{name} skill 0.5 median winning margin", $"{median:F1} s", "1 to 6 s", median is >= 1 and <= 6);
                    var behind = 100 * wins.Count(r => r[7] == "0") / wins.Count;
                    Goal($"{name} skill 0.5 not first after lap 1", $"{behind}% of won levels", "at least 50%", behind >= 50);
                }
                if (skills.Contains("0"))
                {
                    var firsts = seeds.Count(s => Rows("first", "0", Text(s), "on").First(r => r[0] == "first")[1] == "1");
                    var needed = (seeds.Length * 8 + 9) / 10;
                    Goal($"{name} novice level 1 with the assists", $"{firsts}/{seeds.Length} seeds", $"at least {needed}/{seeds.Length}", firsts >= needed);
                }
                break;
        }
    }

    static void Goal(string name, string figure, string target, bool met) =>
        Console.WriteLine($"goal {name}: {figure} (goal {target}) {(met ? "met" : "missed")}");

    /// <summary>Over the seeds' careers at <paramref name="skill"/>: the fewest levels won and the most tries on one level.</summary>
    (int Fewest, int MostTries) Careers(string skill)
    {
        var careers = seeds.Select(s => Rows("career", skill, Text(s)).First(r => r[0] == "career")).ToList();
        return (careers.Min(c => int.Parse(c[1])), careers.Max(c => int.Parse(c[3])));
    }

    List<string[]> WonLevels(string skill) =>
        seeds.SelectMany(s => Rows("career", skill, Text(s)).Where(r => r[0] == "level" && r[4] == "won")).ToList();

    /// <summary>The fewest to the most wall hits of the races, and their median.</summary>
    static string WallHits(List<string[]> races)
    {
        var hits = races.Select(r => (double)int.Parse(r[5])).ToList();
        return $"{hits.Min()} to {hits.Max()} (median {Median(hits):0.#})";
    }

    public static string Key(params string[] unit) => string.Join(" ", unit);

    public static string Text(float value) => value.ToString("0.##", CultureInfo.InvariantCulture);

    string SeedRange => $"{seeds[0]}-{seeds[^1]}";

    /// <summary>The highest checked level (from 1) the car wins on any seed, or "none".</summary>
    string WinsTo(string skill, string car)
    {
        var won = levels.Where(l => Won(skill, l, car) > 0).ToList();
        return won.Count == 0 ? "none" : (won.Max() + 1).ToString(CultureInfo.InvariantCulture);
    }

    int Won(string skill, int level, string car) =>
        seeds.Count(s => Rows("sweep", skill, Text(s), Text(level), car).First(r => r[0] == "sweep")[1] == "1");

    /// <summary>The median margin of the level's races over the seeds, in seconds.</summary>
    string Typical(string skill, int level, string car)
    {
        var margins = seeds.Select(s => double.Parse(Rows("sweep", skill, Text(s), Text(level), car).First(r => r[0] == "sweep")[2], CultureInfo.InvariantCulture))
            .Where(double.IsFinite).ToList();
        return margins.Count == 0 ? "-" : $"{Median(margins):+0.0;-0.0} s";
    }

    static double Median(List<double> values)
    {
        values.Sort();
        var n = values.Count;
        return n % 2 == 1 ? values[n / 2] : (values[n / 2 - 1] + values[n / 2]) / 2;
    }

    List<string[]> Rows(params string[] unit) => found[Key(unit)];

    static string Seconds(string text) => double.Parse(text, CultureInfo.InvariantCulture).ToString("F1", CultureInfo.InvariantCulture);
}
