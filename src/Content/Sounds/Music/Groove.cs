namespace Vexo.Content.Sounds.Music;

/// <summary>A drum beat of one bar in sixteen steps per line: "x" a full hit, "o" a lighter one, "g" a ghost, "." none.
/// The swing delays every second sixteenth by that share of a sixteenth.</summary>
sealed record Groove(string Kick, string Snare, string Hats, string OpenHats, string Shaker, float Swing)
{
    /// <summary>Four kicks to the bar, claps and snares on two and four, open hats between the beats.</summary>
    public static readonly Groove FourOnTheFloor = new(
        "x...x...x...x...", "....x.......x...", "o.g.o.g.o.g.o.gg", "..x...x...x...x.", "................", 0f);

    /// <summary>A broken beat: the kick skips, a ghost snare leads into the bar.</summary>
    public static readonly Groove Broken = new(
        "x.....x...x..o..", "....x..g....x..g", "x.o.x.o.x.o.x.oo", "..............x.", "................", 0.12f);

    /// <summary>A busy pop beat, hats on every sixteenth.</summary>
    public static readonly Groove Pop = new(
        "x.......x.x.....", "....x.......x...", "xgogxgogxgogxgog", "................", "................", 0.05f);

    /// <summary>Slow and laid back: the snare on three, a shaker over it.</summary>
    public static readonly Groove HalfTime = new(
        "x.........x.....", "........x.......", "x...o...x...o...", "................", "gogxgogxgogxgogx", 0.18f);

    /// <summary>The last bar before a change: snares rolling up to the next downbeat.</summary>
    public const string Fill = "....x...x.x.xxxx";

    public static float Velocity(char step) => step switch { 'x' => 1f, 'o' => 0.62f, 'g' => 0.32f, _ => 0f };
}
