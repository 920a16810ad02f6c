/*
 * Holds the hand-made data for the circuits and turns it into TrackLayout records. The first use
 * of All or Get runs Build once, and later calls read the same array. Build writes each circuit as
 * plain numbers and hex strings, which Line turns into a CenterLine and Theme into a TrackTheme.
 * TrackModel then generates the road, land and start grid from these records, so a changed point
 * or colour here carries through to them.
 */
using System.Numerics;
using Vexo.Platform.Graphics;

namespace Vexo.Content.Tracks;

/// <summary>The eight circuits, numbered 0 to 7. Control points are (x, elevation, z) in metres; the start/finish
/// line sits on the first point and cars drive towards the second.</summary>
public static class TrackLayouts
{
    /// <summary>
    /// Must be kept equal to the number of entries in Build by hand, as neither is worked out from
    /// the other.
    /// </summary>
    public const int Count = 8;

    /// <summary>
    /// Lazy's default mode lets one thread run Build while others wait for its result. An exception
    /// from Build is kept and thrown again at each later access.
    /// </summary>
    static readonly Lazy<TrackLayout[]> all = new(Build);

    /// <summary>
    /// Hands out the array itself, not a copy, so callers share the same records.
    /// </summary>
    public static IReadOnlyList<TrackLayout> All => all.Value;

    /// <summary>
    /// Looks up by position in the array, not by the record's Index; outside 0 to 7 it throws
    /// IndexOutOfRangeException.
    /// </summary>
    public static TrackLayout Get(int index) => all.Value[index];

    /// <summary>
    /// Each entry's first number must equal its place in the array: lookups go by place, while the
    /// scene name and the seed of the land and scenery come from Index (track 0 gets 7919, track 7
    /// gets 63352). Renumbering a circuit therefore changes its surroundings too. The point lists
    /// don't repeat their first point at the end. The last start slot lies 58.5 m back from the
    /// line's full length, so the final points also shape the road under the grid.
    /// </summary>
    static TrackLayout[] Build() =>
    [
        new(0, "Green Meadow", Line(
            (0, 0, 0), (0, 0, -200), (15, 1, -300), (80, 3, -340), (160, 4, -320), (200, 3, -260),
            (185, 2, -190), (225, 2, -130), (320, 1, -120), (380, 1, -60), (370, 0, 40), (300, 0, 90),
            (200, 0, 80), (120, 0, 120), (40, 0, 130), (0, 0, 80)),
            Theme(SceneryKind.Meadow, "#5E9E45", "#4F8A3B", "#4A4D52", "#D8D8D8", "#D83A2E", "#F2F2F2",
                new(-0.4f, -1f, -0.3f), "#FFF4DE", "#6E7F96", "#C4DCEF", 150, 700, "#4E8FDB", "#CFE4F5")),
        new(1, "Dune Run", Line(
            (0, 0, 0), (0, 0, -220), (5, 0, -420), (50, 0, -490), (120, 0, -470), (140, 1, -380),
            (150, 2, -260), (220, 3, -190), (330, 3, -210), (400, 2, -140), (380, 1, -20), (290, 0, 60),
            (140, 0, 70), (30, 0, 50)),
            Theme(SceneryKind.Desert, "#D9B27A", "#C99E62", "#58585C", "#C8B8A0", "#C2412C", "#F0E6D2",
                new(-0.2f, -1f, 0.5f), "#FFE9C4", "#8A7A6A", "#E8D2B0", 140, 650, "#5F9BDA", "#F1DDBB")),
        new(2, "Harbour Coast", Line(
            (0, 0, 0), (-10, 1, -250), (20, 4, -420), (90, 7, -470), (160, 8, -430), (180, 6, -340),
            (260, 4, -260), (350, 3, -230), (390, 2, -160), (360, 1, -90), (260, 0, -40), (170, 0, 30),
            (90, 0, 90), (20, 0, 80)),
            Theme(SceneryKind.Coast, "#7FAE5A", "#9DBE62", "#505459", "#E6E6E6", "#2A5DC2", "#F4F4F4",
                new(0.5f, -0.9f, -0.2f), "#FFF6E6", "#70859E", "#BFD9EC", 160, 750, "#3F86D6", "#D4E8F6")),
        new(3, "Frost Pass", Line(
            (0, 0, 0), (0, 1, -180), (30, 3, -260), (100, 5, -280), (150, 6, -240), (140, 6, -170),
            (160, 7, -110), (230, 8, -100), (280, 9, -150), (300, 11, -240), (360, 12, -290), (420, 10, -250),
            (420, 7, -100), (380, 4, 20), (280, 2, 80), (150, 1, 90), (40, 0, 80)),
            Theme(SceneryKind.Snow, "#ECF1F5", "#D5DEE6", "#45494F", "#B8C2CC", "#C8322C", "#F4F4F4",
                new(-0.5f, -0.8f, -0.4f), "#F2F6FF", "#8C98AA", "#DCE4EC", 110, 520, "#7F9CBF", "#E2E9F0")),
        new(4, "Dusk City", Line(
            (0, 0, 0), (0, 0, -200), (2, 0, -300), (30, 0, -345), (90, 0, -355), (250, 0, -355),
            (320, 0, -340), (350, 0, -290), (350, 0, -170), (330, 0, -125), (270, 0, -110), (215, 0, -90),
            (195, 0, -40), (180, 0, 20), (140, 0, 50), (50, 0, 50), (10, 0, 35)),
            Theme(SceneryKind.City, "#59606A", "#4A5058", "#3B3E44", "#C9C3B8", "#E0A23A", "#30343A",
                new(0.8f, -0.45f, 0.2f), "#FFB880", "#5A4E6E", "#C98C7C", 120, 600, "#3B3A6E", "#F0A070")),
        new(5, "Pinewood Hills", Line(
            (0, 0, 0), (0, 3, -200), (-30, 9, -380), (-10, 16, -560), (50, 21, -640), (130, 22, -620),
            (150, 18, -520), (110, 13, -400), (130, 9, -280), (190, 6, -200), (200, 3, -80), (150, 1, 40),
            (70, 0, 90), (15, 0, 70)),
            Theme(SceneryKind.Forest, "#4C7D3A", "#3E6B30", "#47494D", "#D0D0D0", "#D83A2E", "#F2F2F2",
                new(-0.3f, -1f, 0.35f), "#FFF0D6", "#66788A", "#B9CFC4", 120, 560, "#5A8FC8", "#CADFD8")),
        new(6, "Midnight Loop", Line(
            (0, 0, 0), (0, 0, -150), (40, 1, -300), (110, 2, -420), (170, 3, -450), (220, 3, -400),
            (260, 2, -270), (330, 1, -130), (370, 1, -40), (340, 0, 40), (240, 0, 60), (100, 0, 60),
            (20, 0, 40)),
            Theme(SceneryKind.Night, "#24332A", "#1E2B23", "#2E3136", "#8C93A0", "#C83030", "#D8D8D8",
                new(0.3f, -1f, -0.2f), "#8EA6D8", "#3A4460", "#141C2C", 80, 420, "#060A18", "#1C2640")),
        new(7, "Grand Stadium", Line(
            (0, 0, 0), (0, 0, -250), (30, 0, -320), (110, 0, -350), (190, 0, -320), (220, 0, -250),
            (220, 0, -130), (160, 0, -90), (130, 0, -20), (180, 0, 30), (220, 0, 80), (190, 0, 140),
            (110, 0, 160), (30, 0, 130)),
            Theme(SceneryKind.Stadium, "#5FA148", "#4E8C3C", "#44474C", "#E2E2E2", "#1E60D0", "#F2F2F2",
                new(-0.35f, -1f, -0.5f), "#FFF8EA", "#74849A", "#C8DDEE", 170, 780, "#4A8CDA", "#D2E6F6")),
    ];

    /// <summary>
    /// The middle number becomes Y, the height, so a flat circuit has zeros there. The order of the
    /// points is kept, and with it the driving direction.
    /// </summary>
    static CenterLine Line(params (float X, float Y, float Z)[] points) =>
        new(points.Select(p => new Vector3(p.X, p.Y, p.Z)).ToArray());

    /// <summary>
    /// Ten of the parameters are strings passed by position, so two swapped colours still compile
    /// and only show on screen. The light vector may have any length but zero, which would
    /// normalise to NaN; its Y is negative because it points the way the light falls. Dusk City's
    /// (0.8, -0.45, 0.2) has length 0.94 and becomes about (0.85, -0.48, 0.21), a low sun. Some
    /// colours serve twice: curbA also tints boards and grandstands, and lightColor and skyHorizon
    /// are blended for the clouds.
    /// </summary>
    static TrackTheme Theme(SceneryKind kind, string ground, string groundAlt, string road, string barrier,
        string curbA, string curbB, Vector3 light, string lightColor, string ambient, string fog, float fogStart,
        float fogEnd, string skyTop, string skyHorizon) =>
        new(kind, Color.FromHex(ground), Color.FromHex(groundAlt), Color.FromHex(road), Color.FromHex(barrier),
            Color.FromHex(curbA), Color.FromHex(curbB), Vector3.Normalize(light), Color.FromHex(lightColor),
            Color.FromHex(ambient), Color.FromHex(fog), fogStart, fogEnd, Color.FromHex(skyTop),
            Color.FromHex(skyHorizon));
}
