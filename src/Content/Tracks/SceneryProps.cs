/*
 * Builds trees, rocks, buildings, boats and roadside structures from a few coloured cylinders,
 * boxes, spheres and triangles appended to the caller's mesh builders. Coordinates are local to
 * the prop, Y up, and the builder's placement carries them into the world; SceneryPlanter sets
 * that placement just before it draws a prop and resets it just after. Sizes and variations come
 * from the Random passed in. When that is the planter's own generator, handed over in Prop, it
 * also picks positions and turns, so adding, removing or reordering a draw here rearranges the
 * props planted afterwards.
 */
using System.Numerics;
using Vexo.Content.Textures;
using Vexo.Platform.Graphics;

namespace Vexo.Content.Tracks;

/// <summary>The low-poly props that dress a track, each drawn at the builder's placement with its foot at the
/// origin. Lit parts go to <c>solid</c>; parts that glow in the dark (lamps, windows) go to <c>glow</c>.</summary>
public static class SceneryProps
{
    static readonly Color Bark = new(98, 70, 48);

    public static void BroadTree(MeshBuilder b, Random rng, Color leaf)
    {
        // NextDouble stays below 1, so the height runs from 4 to just under 7 m and the crown
        // radius from 2.2 to just under 3.6 m. The trunk ends at 0.55 of the height, inside the
        // crown centred at 0.7.
        float h = 4f + (float)rng.NextDouble() * 3f, r = 2.2f + (float)rng.NextDouble() * 1.4f;
        b.Cylinder(Vector3.Zero, 0.35f, 0.25f, h * 0.55f, 5, Bark);
        Scaled(b, new Vector3(0, h * 0.7f, 0), new Vector3(r, r * 0.9f, r), s => s.Sphere(Vector3.Zero, 1f, 3, 6, leaf));
        // A second, lighter ball at 0.7 of the crown's radius, set off to one side so that the
        // tree's random turn changes its outline.
        Scaled(b, new Vector3(r * 0.4f, h * 0.9f, r * 0.2f), new Vector3(r * 0.7f), s => s.Sphere(Vector3.Zero, 1f, 3, 5, leaf.Scaled(1.1f)));
    }

    public static void Pine(MeshBuilder b, Random rng, Color needles, bool snowy)
    {
        // Everything scales with the height. At h = 10 the three cones start at 2.2, 4.4 and 6.6 m
        // and are 4.2 m tall, so each overlaps the one below and the tip reaches 10.8 m; the trunk
        // stops at 3 m, inside the lowest cone.
        float h = 7f + (float)rng.NextDouble() * 6f, r = h * 0.28f;
        b.Cylinder(Vector3.Zero, 0.35f, 0.3f, h * 0.3f, 5, Bark);
        for (int tier = 0; tier < 3; tier++)
        {
            float baseY = h * (0.22f + tier * 0.22f), tierR = r * (1f - tier * 0.25f), tierH = h * 0.42f;
            b.Cylinder(new Vector3(0, baseY, 0), tierR, 0f, tierH, 6, needles.Scaled(1f + tier * 0.06f));
            // At 0.62 of its height the green cone has narrowed to 0.38 of its base radius, so a
            // cap of 0.4 lies just outside it, and the two tips meet because 0.62 + 0.38 = 1.
            if (snowy) b.Cylinder(new Vector3(0, baseY + tierH * 0.62f, 0), tierR * 0.4f, 0f, tierH * 0.38f, 6, new Color(240, 244, 250));
        }
    }

    public static void Rock(MeshBuilder b, Random rng, Color stone)
    {
        float s = 0.8f + (float)rng.NextDouble() * 2.2f;
        // The centre sits lower than the vertical half-size, which buries the underside: with s =
        // 2 the stone spans from 1 m below the foot to 2.2 m above it.
        Scaled(b, new Vector3(0, s * 0.3f, 0), new Vector3(s * 1.3f, s * 0.8f, s), p => p.Sphere(Vector3.Zero, 1f, 3, 5, stone));
    }

    /// <summary>A flat-topped desert butte, seen from far off.</summary>
    public static void Mesa(MeshBuilder b, Random rng, Color stone)
    {
        float r = 18f + (float)rng.NextDouble() * 22f, h = 20f + (float)rng.NextDouble() * 30f;
        // Starts 2 m below the foot so that uneven ground shows no gap. The lighter cap begins
        // where this ends, at h - 2, with the same radius and the same seven sides.
        b.Cylinder(new Vector3(0, -2f, 0), r, r * 0.8f, h, 7, stone);
        b.Cylinder(new Vector3(0, h - 2f, 0), r * 0.8f, r * 0.72f, 3f, 7, stone.Scaled(1.12f));
    }

    public static void Cactus(MeshBuilder b, Random rng, Color green)
    {
        float h = 2.5f + (float)rng.NextDouble() * 2.5f;
        b.Cylinder(Vector3.Zero, 0.35f, 0.3f, h, 6, green);
        foreach (var side in new[] { -1f, 1f })
        {
            // Each arm draws its own height, between 0.35 and 0.55 of the trunk's. An upright is
            // 0.35 of the trunk tall, so its top stays below 0.9 of the trunk.
            float armY = h * (0.35f + 0.2f * (float)rng.NextDouble());
            b.Box(new Vector3(side * 0.6f, armY, 0), new Vector3(0.9f, 0.45f, 0.45f), green);
            b.Cylinder(new Vector3(side * 0.95f, armY, 0), 0.22f, 0.2f, h * 0.35f, 6, green.Scaled(1.08f));
        }
    }

    public static void Palm(MeshBuilder b, Random rng, Color fronds)
    {
        float h = 6f + (float)rng.NextDouble() * 4f, lean = 0.6f + (float)rng.NextDouble();
        var top = new Vector3(lean, h, 0);
        for (int i = 0; i < 3; i++)
        {
            float t = i / 3f;
            // The trunk is three upright pieces stepped sideways along a parabola: with a lean of
            // 0.9 they stand at 0, 0.1 and 0.4 m, and the crown at 0.9. The extra 0.1 m of height
            // overlaps the joints.
            var a = new Vector3(lean * t * t, h * t, 0);
            b.Cylinder(a, 0.3f - i * 0.04f, 0.26f - i * 0.04f, h / 3f + 0.1f, 5, Bark.Scaled(1.2f));
        }
        for (int k = 0; k < 6; k++)
        {
            // Fronds lie 60 degrees (1.05 rad) apart and shift by less than 0.4 rad, so they can't
            // swap places or coincide.
            float angle = MathF.Tau * k / 6f + (float)rng.NextDouble() * 0.4f;
            var dir = new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle));
            var side = Vector3.Cross(dir, Vector3.UnitY) * 0.7f;
            var tip = top + dir * 3.6f + new Vector3(0, -1.4f, 0);
            // The middle of a frond rises 0.3 m above the crown while its tip drops 1.4 m, which
            // makes it arch and droop. Its two halves share the edge from crown to tip and differ
            // in shade.
            var mid = top + dir * 1.8f + new Vector3(0, 0.3f, 0);
            DoubleTriangle(b, top, mid + side, tip, fronds);
            DoubleTriangle(b, top, tip, mid - side, fronds.Scaled(0.9f));
        }
    }

    /// <summary>A small sailing boat riding on the water line.</summary>
    public static void Boat(MeshBuilder b, Random rng, Color hull)
    {
        float length = 6f + rng.NextSingle() * 4f;
        // The hull reaches 0.15 m below the origin, which the planter puts at sea level for props
        // afloat. The bow points to -Z: the tapering piece below starts at the hull's front edge
        // and is as wide as the hull.
        b.Box(new Vector3(0, 0.3f, 0), new Vector3(length * 0.32f, 0.9f, length * 0.8f), hull);
        b.Cylinder(new Vector3(0, 0.3f, -length * 0.4f), length * 0.16f, 0.05f, 0.9f, 4, hull);
        b.Box(new Vector3(0, 0.8f, 0), new Vector3(length * 0.3f, 0.1f, length * 0.78f), new Color(170, 130, 90));
        b.Cylinder(new Vector3(0, 0.8f, -length * 0.05f), 0.08f, 0.06f, length * 0.9f, 4, new Color(220, 220, 220));
        var sail = new Color(248, 248, 244);
        var top = new Vector3(0, 0.8f + length * 0.88f, -length * 0.05f);
        Vector3 foot = new(0, 1.1f, -length * 0.02f), clew = new(0, 1.1f, length * 0.36f);
        DoubleTriangle(b, top, foot, clew, sail);
    }

    /// <summary>A striped lighthouse on a rocky base, its lamp glowing.</summary>
    public static void Lighthouse(MeshBuilder solid, MeshBuilder glow)
    {
        solid.Cylinder(new Vector3(0, -1f, 0), 5f, 4f, 3f, 7, new Color(120, 116, 110));
        for (int band = 0; band < 6; band++)
        {
            var c = band % 2 == 0 ? new Color(240, 240, 236) : new Color(200, 40, 36);
            // Each band's top radius is the next one's bottom radius, so the tower tapers without
            // steps from 2.6 to 1.4 m. Six bands of 3 m from a height of 2 end at 20, where the
            // lamp begins.
            float r0 = 2.6f - band * 0.2f;
            solid.Cylinder(new Vector3(0, 2f + band * 3f, 0), r0, r0 - 0.2f, 3f, 10, c);
        }
        glow.Cylinder(new Vector3(0, 20f, 0), 1.3f, 1.3f, 1.8f, 8, new Color(255, 240, 170));
        solid.Cylinder(new Vector3(0, 21.8f, 0), 1.7f, 0f, 1.6f, 8, new Color(200, 40, 36));
    }

    /// <summary>A block of flats or an office tower; its windows glow at dusk and at night.</summary>
    public static void Building(MeshBuilder solid, MeshBuilder glow, Random rng, Color wall, Color window, bool lit)
    {
        float w = 12f + (float)rng.NextDouble() * 14f, d = 12f + (float)rng.NextDouble() * 12f;
        float h = 10f + (float)rng.NextDouble() * (lit ? 50f : 14f);
        solid.Box(new Vector3(0, h / 2f - 1f, 0), new Vector3(w, h + 2f, d), wall);
        solid.Box(new Vector3(0, h + 0.4f, 0), new Vector3(w + 0.6f, 0.8f, d + 0.6f), wall.Scaled(0.8f));
        // With lit set, the windows of dark floors go to the glow builder too, only in a dimmer
        // colour; otherwise all windows are ordinary lit geometry.
        var target = lit ? glow : solid;
        for (float y = 3f; y < h - 1.5f; y += 3.5f)
        {
            // Decided once for a whole floor. The short circuit makes no draw when unlit, so the
            // number of random draws depends on both lit and the height.
            bool on = !lit || rng.NextDouble() < 0.7;
            var c = on ? window : window.Scaled(0.3f);
            // Two crossed slabs make the window bands: this one shows on the X faces, the next on
            // the Z faces. Each stands 0.06 m proud of the wall, without which the surfaces would
            // coincide and flicker.
            target.Box(new Vector3(0, y, 0), new Vector3(w + 0.12f, 1.3f, d * 0.8f), c);
            target.Box(new Vector3(0, y, 0), new Vector3(w * 0.8f, 1.3f, d + 0.12f), c);
        }
    }

    /// <summary>A country house with a pitched roof.</summary>
    public static void House(MeshBuilder b, Random rng, Color wall, Color roof)
    {
        float w = 7f + (float)rng.NextDouble() * 4f, d = 6f + (float)rng.NextDouble() * 3f, h = 3.5f;
        b.Box(new Vector3(0, h / 2f - 0.5f, 0), new Vector3(w, h + 1f, d), wall);
        // Roof corners overhang the walls by 0.4 m, with the ridge along X: a depth of 8 m puts it
        // at 3.5 + 3.6 = 7.1 m. The faces below list their corners counter-clockwise seen from
        // outside; swapping two would turn a face inwards.
        Vector3 l0 = new(-w / 2 - 0.4f, h, d / 2 + 0.4f), r0 = new(w / 2 + 0.4f, h, d / 2 + 0.4f);
        Vector3 l1 = new(-w / 2 - 0.4f, h, -d / 2 - 0.4f), r1 = new(w / 2 + 0.4f, h, -d / 2 - 0.4f);
        Vector3 ridge0 = new(-w / 2 - 0.4f, h + d * 0.45f, 0), ridge1 = new(w / 2 + 0.4f, h + d * 0.45f, 0);
        b.Quad(l0, r0, ridge1, ridge0, roof);
        b.Quad(r1, l1, ridge0, ridge1, roof.Scaled(0.85f));
        b.Triangle(l1, l0, ridge0, wall.Scaled(0.9f));
        b.Triangle(r0, r1, ridge1, wall.Scaled(0.9f));
        b.Box(new Vector3(w * 0.2f, 1f, d / 2f + 0.05f), new Vector3(1.1f, 2f, 0.1f), roof.Scaled(0.6f));
    }

    /// <summary>A trackside advertising board facing the road (-X) and turned towards the oncoming cars: a frame on two
    /// posts, its face one of the boards of the trackside art, picked at random.</summary>
    public static void Billboard(MeshBuilder b, MeshBuilder printed, Random rng, float oncoming, Color frame)
    {
        // High enough that the barrier in front hides none of the face from a car on the road.
        const float width = 7f, height = 1.6f, lift = 1.3f, turn = 0.7f, face = -0.07f;
        // Only the frame builder's placement is saved, and it is given back to both builders, so
        // they must arrive with the same one, as the planter ensures.
        var outer = b.Placement;
        // The turn comes first in the product, so the board pivots about its own foot. With
        // oncoming = +1 the -X face swings 0.7 rad (about 40 degrees) towards +Z, where the cars
        // come from; with 0 it stays square to the road.
        var placement = Matrix4x4.CreateRotationY(oncoming * turn) * outer;
        (b.Placement, printed.Placement) = (placement, placement);
        var post = new Color(70, 74, 82);
        foreach (var z in new[] { -width / 2f + 0.3f, width / 2f - 0.3f })
            b.Box(new Vector3(0.2f, (lift + height) / 2f, z), new Vector3(0.15f, lift + height, 0.15f), post);
        b.Box(new Vector3(0.05f, lift + height / 2f, 0f), new Vector3(0.12f, height + 0.16f, width + 0.16f), frame);
        var (topLeft, bottomRight) = TracksideArt.Board(rng.Next(TracksideArt.BoardCount));
        // Seen from the road, +Z runs to the right.
        printed.Quad(new Vector3(face, lift, -width / 2f), new Vector3(face, lift, width / 2f), new Vector3(face, lift + height, width / 2f),
            new Vector3(face, lift + height, -width / 2f), Color.White,
            new Vector2(topLeft.X, bottomRight.Y), bottomRight, new Vector2(bottomRight.X, topLeft.Y), topLeft);
        (b.Placement, printed.Placement) = (outer, outer);
    }

    /// <summary>A street lamp leaning its head over the road (which lies towards -X).</summary>
    public static void Lamp(MeshBuilder solid, MeshBuilder glow, Color light)
    {
        var pole = new Color(60, 64, 70);
        solid.Cylinder(Vector3.Zero, 0.14f, 0.1f, 8f, 5, pole);
        solid.Box(new Vector3(-1.2f, 8f, 0), new Vector3(2.6f, 0.18f, 0.18f), pole);
        // The warm pools on the asphalt are coloured separately, by RoadMesh.Lamplit at multiples
        // of the theme's lamp spacing, so lamps placed at other distances would stand away from
        // their pools.
        glow.Box(new Vector3(-2.4f, 7.8f, 0), new Vector3(0.9f, 0.25f, 0.5f), light);
    }

    /// <summary>A covered grandstand of <paramref name="length"/> metres facing -X, a crowd seated on each of its steps
    /// (a strip of the trackside art's crowd, picked at random for each step).</summary>
    public static void Grandstand(MeshBuilder b, MeshBuilder printed, Random rng, float length, Color frame, Color roof)
    {
        const int steps = 6;
        const float seated = 0.95f;
        for (int i = 0; i < steps; i++)
        {
            // Steps climb from 0.5 to 5 m, 0.9 m at a time, each a solid block down to the ground.
            // The crowd strip is 0.95 m high, so it just covers the riser of the step behind.
            float x = i * 1.6f, y = 0.5f + i * 0.9f;
            b.Box(new Vector3(x, y / 2f, 0), new Vector3(1.6f, y, length), frame.Scaled(0.9f + 0.03f * i));
            var (top, bottom) = TracksideArt.Crowd(rng.Next(TracksideArt.CrowdStrips));
            // Dividing metres by the art's length keeps the spectators the same size whatever the
            // stand's length. The coordinate is centred on the stand, so u0 is negative once the
            // length passes 0.6 m and the art has to repeat along U.
            float z0 = -length / 2f + 0.3f, z1 = length / 2f - 0.3f, u0 = z0 / TracksideArt.CrowdLength, u1 = z1 / TracksideArt.CrowdLength;
            printed.Quad(new Vector3(x + 0.1f, y, z0), new Vector3(x + 0.1f, y, z1), new Vector3(x + 0.1f, y + seated, z1),
                new Vector3(x + 0.1f, y + seated, z0), Color.White,
                new Vector2(u0, bottom), new Vector2(u1, bottom), new Vector2(u1, top), new Vector2(u0, top));
        }
        float back = steps * 1.6f;
        b.Box(new Vector3(back, 5f, 0), new Vector3(0.5f, 10f, length), frame.Scaled(0.8f));
        foreach (var z in new[] { -length / 2f, 0f, length / 2f })
            b.Box(new Vector3(-0.6f, 5f, z), new Vector3(0.3f, 10f, 0.3f), frame.Scaled(0.7f));
        // Rests on the 10 m back wall and front posts, and runs from x = -1.6 to 10.2, beyond
        // both.
        b.Box(new Vector3(back / 2f - 0.5f, 10.2f, 0), new Vector3(back + 2.2f, 0.4f, length + 1f), roof);
    }

    /// <summary>A floodlight mast whose lamp bank glows.</summary>
    public static void Floodlight(MeshBuilder solid, MeshBuilder glow)
    {
        solid.Cylinder(Vector3.Zero, 0.5f, 0.3f, 24f, 6, new Color(150, 154, 160));
        solid.Box(new Vector3(0, 24.5f, 0), new Vector3(0.6f, 3.4f, 5f), new Color(60, 64, 70));
        // Overlaps the housing's -X face by 0.05 m and stands 0.15 m out of it, so the light shows
        // on the side that AlongRoad turns to the road.
        glow.Box(new Vector3(-0.35f, 24.5f, 0), new Vector3(0.2f, 3f, 4.6f), new Color(255, 250, 230));
    }

    static void DoubleTriangle(MeshBuilder b, Vector3 a, Vector3 c, Vector3 d, Color color)
    {
        b.Triangle(a, c, d, color);
        // The same corners in reverse order give a second face pointing the other way, so thin
        // fronds and sails can be seen from both sides.
        b.Triangle(a, d, c, color);
    }

    /// <summary>Draws <paramref name="draw"/> moved and stretched inside the builder's current placement.</summary>
    static void Scaled(MeshBuilder b, Vector3 offset, Vector3 scale, Action<MeshBuilder> draw)
    {
        var outer = b.Placement;
        // Row vectors apply the left factor first: scale, then offset, then the prop's own
        // placement, so the offset is in unscaled metres. For a broad tree with h = 5 and r = 3,
        // the unit sphere's top (0, 1, 0) becomes 2.7, then 6.2 m above the foot.
        b.Placement = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateTranslation(offset) * outer;
        draw(b);
        b.Placement = outer;
    }
}
