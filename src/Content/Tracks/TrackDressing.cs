/*
 * Fills a SceneryPlanter with the props of one circuit. Dress first makes the requests common to
 * the tracks, then branches on the theme's SceneryKind for the rest. Each request hands the
 * planter its placing numbers and a callback that builds a prop from what it is given: solid,
 * glowing or printed targets and a random source. No state is kept here between calls, so the
 * planter passed in collects the whole result.
 */
using Vexo.Platform.Graphics;
using static Vexo.Content.Tracks.SceneryProps;

namespace Vexo.Content.Tracks;

/// <summary>What each theme puts round its circuit. Every track gets a grandstand by the start; the rest is the
/// theme's own mix of trees, rocks, buildings and lights.</summary>
public static class TrackDressing
{
    /// <summary>
    /// Comes to 14 m from the centre line, 3.4 m beyond the barriers' outer faces at 10.6 m. Trees
    /// and rocks mostly use it as their nearer distance; houses, buildings and mesas use 30 m or
    /// more.
    /// </summary>
    const float Clear = TrackDimensions.BarrierOffset + 4f;

    static readonly Color Leaf = new(64, 128, 52);
    static readonly Color DarkLeaf = new(40, 92, 44);
    static readonly Color PineGreen = new(34, 84, 52);
    static readonly Color Stone = new(128, 124, 118);
    static readonly Color StandFrame = new(196, 198, 204);
    static readonly Color Lamplight = new(255, 226, 160);

    /// <summary>
    /// The shared requests stand before the switch, which has no default: a SceneryKind without a
    /// case still gets its grandstand, boards and any lamps, and no error.
    /// </summary>
    public static void Dress(SceneryPlanter p, TrackTheme theme)
    {
        Grandstands(p, theme, 1, 0f);
        // At 11.6 m the boards stand 1 m behind the barriers' outer faces. The coin toss for the
        // colour is an argument, so it draws from a.Random before Billboard does.
        p.AlongRoad(90f, TrackDimensions.BarrierOffset + 1.6f, 4f, true,
            a => Billboard(a.Solid, a.Printed, a.Random, a.Oncoming, a.Random.Next(2) == 0 ? theme.CurbA : new Color(30, 34, 44)), 45f);
        // A spacing of zero or less means a theme without lamps, and keeps such a value from
        // reaching AlongRoad as a step.
        if (theme.LampSpacing > 0f)
            p.AlongRoad(theme.LampSpacing, TrackDimensions.BarrierOffset + 1.5f, 1f, true, a => Lamp(a.Solid, a.Glow, Lamplight));
        switch (theme.Scenery)
        {
            case SceneryKind.Meadow:
                p.Scatter(10, 8f, 40f, 170f, a => House(a.Solid, a.Random, new Color(238, 230, 214), new Color(170, 60, 48)));
                p.Scatter(300, 3f, Clear, 240f, a => BroadTree(a.Solid, a.Random, Shade(Leaf, a.Random)));
                p.Scatter(50, 2f, Clear, 200f, a => Rock(a.Solid, a.Random, Stone));
                break;
            case SceneryKind.Desert:
                p.Scatter(16, 40f, 140f, 320f, a => Mesa(a.Solid, a.Random, new Color(196, 112, 70)));
                p.Scatter(150, 2f, Clear, 200f, a => Cactus(a.Solid, a.Random, new Color(70, 130, 70)));
                p.Scatter(120, 2.5f, Clear, 240f, a => Rock(a.Solid, a.Random, new Color(176, 116, 78)));
                break;
            case SceneryKind.Coast:
                p.Scatter(24, 8f, 30f, 160f, a => House(a.Solid, a.Random, new Color(246, 246, 240), Shade(new Color(60, 110, 190), a.Random)));
                p.Scatter(140, 3f, Clear, 200f, a => Palm(a.Solid, a.Random, Shade(new Color(70, 150, 60), a.Random)));
                p.Scatter(60, 2f, Clear, 220f, a => Rock(a.Solid, a.Random, Stone));
                p.Scatter(1, 6f, 60f, 200f, a => Lighthouse(a.Solid, a.Glow));
                // Boats are the only props asked for with afloat set; the other coast props leave
                // it at its default.
                p.Scatter(18, 8f, 40f, 320f, a => Boat(a.Solid, a.Random, Shade(new Color(40, 80, 150), a.Random)), afloat: true);
                break;
            case SceneryKind.Snow:
                p.Scatter(380, 3f, Clear, 260f, a => Pine(a.Solid, a.Random, Shade(PineGreen, a.Random), true));
                p.Scatter(70, 2.5f, Clear, 240f, a => Rock(a.Solid, a.Random, new Color(140, 148, 160)));
                break;
            case SceneryKind.City:
                p.Scatter(170, 14f, 30f, 230f, a => Building(a.Solid, a.Glow, a.Random, Shade(new Color(120, 116, 126), a.Random), new Color(255, 214, 140), true));
                break;
            case SceneryKind.Forest:
                p.Scatter(460, 3f, Clear, 260f, a => Pine(a.Solid, a.Random, Shade(PineGreen, a.Random), false));
                p.Scatter(140, 3f, Clear, 220f, a => BroadTree(a.Solid, a.Random, Shade(DarkLeaf, a.Random)));
                p.Scatter(60, 2f, Clear, 200f, a => Rock(a.Solid, a.Random, Stone));
                break;
            case SceneryKind.Night:
                p.Scatter(30, 14f, 60f, 240f, a => Building(a.Solid, a.Glow, a.Random, new Color(70, 72, 84), new Color(255, 220, 150), true));
                p.Scatter(260, 3f, Clear, 240f, a => BroadTree(a.Solid, a.Random, Shade(DarkLeaf, a.Random)));
                break;
            case SceneryKind.Stadium:
                Grandstands(p, theme, 5, 170f);
                // Floodlights stand 34 m from the centre line, 20 m further out than the 14 m
                // given for the stands.
                p.AlongRoad(120f, TrackDimensions.BarrierOffset + 24f, 3f, false, a => Floodlight(a.Solid, a.Glow), 60f);
                p.Scatter(140, 3f, 40f, 240f, a => BroadTree(a.Solid, a.Random, Shade(Leaf, a.Random)));
                break;
        }
    }

    /// <summary>Stands on the outside of the loop beside the road, the first one just past the start line, always
    /// drawn; the others from the medium quality preset up.</summary>
    static void Grandstands(SceneryPlanter p, TrackTheme theme, int count, float every)
    {
        // Shared by the model and the placing, which takes half of it, 23 m, so the two stay in
        // step when the length changes.
        const float length = 46f;
        for (int i = 0; i < count; i++)
        {
            // With every at 170 and five stands this gives 30, 200, 370, 540 and 710; with a
            // single stand every has no effect.
            float at = 30f + i * every;
            p.AlongRoad(1000f, TrackDimensions.BarrierOffset + 4f, length / 2f, false,
                a => Grandstand(a.Solid, a.Printed, a.Random, length, StandFrame, theme.CurbA), at, at + 1f, tier: i == 0 ? 0 : 1);
        }
    }

    /// <summary>A colour nudged a little lighter or darker so a forest isn't one flat green.</summary>
    static Color Shade(Color c, Random rng) => c.Scaled(0.85f + 0.3f * rng.NextSingle());
}
