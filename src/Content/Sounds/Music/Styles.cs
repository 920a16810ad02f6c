/*
 * Holds the data that sets one piece of music apart from another, and plays or composes nothing
 * itself. Menu is built once and shared, while Of builds a fresh Style at each call. Because a
 * record compares its arrays by reference, two results of Of for the same kind are not equal, so
 * compare them by name instead. A kind without an arm of its own falls through to the stadium
 * style rather than failing.
 */
using Vexo.Content.Tracks;

namespace Vexo.Content.Sounds.Music;

/// <summary>The music's moods: the menu's, unhurried, and one for each kind of track, from the meadow's bright
/// four-to-the-floor to the desert's swung dorian and the city's neon minor.</summary>
static class Styles
{
    /// <summary>
    /// The arguments go by position, and neighbours of the same type can be swapped without a
    /// compile error, so check them against the record. Here false, true mean no fast arpeggio but
    /// a soft lead, 2200 and 1500 are the lead and pad brightness, true turns the keys on and 3 is
    /// the seed. Chord degrees count from zero, and each bass figure has sixteen characters.
    /// </summary>
    public static readonly Style Menu = new("menu", 92f, new Harmony(63, Harmony.Major),
        [0, 2, 5, 3], [3, 4, 2, 5], [1, 4, 0, 3], Groove.HalfTime, "R-----R---R-F---",
        [0, 1, 2, 3, 2, 1], false, true, 2200f, 1500f, true, 3);

    /// <summary>The race mood of each kind of scenery.</summary>
    public static Style Of(SceneryKind kind) => kind switch
    {
        SceneryKind.Meadow => new("meadow", 124f, new Harmony(65, Harmony.Major),
            [0, 4, 5, 3], [3, 0, 4, 5], [5, 3, 0, 4], Groove.FourOnTheFloor, "R-.RR-.RR-.RO-F-",
            [0, 1, 2, 1], true, false, 2600f, 1800f, false, 11),
        SceneryKind.Desert => new("desert", 108f, new Harmony(62, Harmony.Dorian),
            [0, 3, 0, 6], [2, 6, 3, 0], [1, 4, 2, 3], Groove.Broken, "R..R..R.R..R..O.",
            [0, 2, 1, 3], false, false, 2000f, 1400f, true, 23),
        SceneryKind.Coast => new("coast", 120f, new Harmony(67, Harmony.Major),
            [0, 2, 3, 4], [5, 3, 0, 4], [1, 4, 2, 5], Groove.Pop, "R.R.R.R.O.R.F.R.",
            [0, 1, 2, 3], false, true, 2400f, 1700f, true, 37),
        SceneryKind.Snow => new("snow", 116f, new Harmony(64, Harmony.Minor),
            [0, 5, 2, 6], [3, 5, 6, 0], [5, 6, 4, 0], Groove.Pop, "R-------R---O---",
            [0, 1, 2, 3, 2, 1], true, true, 2200f, 1300f, false, 41),
        SceneryKind.City => new("city", 126f, new Harmony(60, Harmony.Minor),
            [0, 6, 5, 6], [5, 2, 6, 0], [3, 0, 5, 6], Groove.FourOnTheFloor, "R.O.R.O.R.O.R.O.",
            [0, 2, 1, 2], true, false, 3000f, 1900f, false, 53),
        SceneryKind.Forest => new("forest", 110f, new Harmony(69, Harmony.Dorian),
            [0, 3, 6, 2], [6, 3, 0, 0], [1, 2, 3, 4], Groove.Broken, "R..R..R.R..R..F.",
            [0, 1, 2, 1], false, true, 2000f, 1400f, true, 67),
        SceneryKind.Night => new("night", 130f, new Harmony(69, Harmony.Minor),
            [0, 5, 6, 0], [5, 6, 4, 0], [3, 5, 6, 6], Groove.FourOnTheFloor, "R.R.R.R.R.R.R.O.",
            [0, 1, 2, 3], true, false, 2800f, 1700f, false, 79),
        _ => new("stadium", 128f, new Harmony(70, Harmony.Major),
            [0, 4, 5, 3], [0, 2, 3, 4], [5, 4, 3, 4], Groove.Pop, "R-.RR-.RR-.RO-F-",
            [0, 1, 2, 1], true, false, 3200f, 2000f, false, 97),
    };
}
