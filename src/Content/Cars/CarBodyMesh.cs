/*
 * Turns one set of car proportions into a single mesh. Build first derives the lower body's
 * cross-sections, then the cabin's, whose feet are read off the lower body's top, and lofts both
 * into one MeshBuilder. The remaining methods add strips and boxes to that builder, so they share
 * no other state. Strips pick their cross-sections by index, so adding or reordering stations
 * means revisiting Stripes, Pillars and the roof test in Build.
 */
using System.Numerics;
using Vexo.Platform.Graphics;

namespace Vexo.Content.Cars;

/// <summary>Builds a car's body from its design: a lofted lower body, a glass cabin with a painted roof, lights,
/// grille, sills, stripes and the spoiler. The origin is on the ground under the middle of the car.</summary>
public static class CarBodyMesh
{
    static readonly Color Glass = new(58, 78, 100);
    static readonly Color Trim = new(26, 26, 30);
    static readonly Color Headlight = new(250, 246, 222);
    static readonly Color Taillight = new(210, 24, 24);

    public static Mesh Build(CarDesign d)
    {
        var b = new MeshBuilder();
        var lower = LowerStations(d);
        Loft.Build(b, lower, _ => (d.Paint, d.Paint.Scaled(1.06f)), Trim);
        var cabin = CabinStations(d, lower);
        // Span 1 lies between the two roof stations, so only its top is painted; spans 0 and 2 are
        // the windscreen and rear window. The ends need no caps, being 2 cm high and half sunk in
        // the body.
        Loft.Build(b, cabin, span => span == 1 ? (Glass, d.Paint.Scaled(1.06f)) : (Glass, Glass), Glass, caps: false);
        Pillars(b, d, cabin);
        if (d.Stripes) Stripes(b, d, lower, cabin);
        Lights(b, d);
        Sills(b, d);
        Spoilers(b, d);
        return b.Build($"Car {d.Id} Body");
    }

    /// <summary>
    /// Maps a fraction of the length to z: on a 4 m car, 0.25 gives -2 + 1 = -1.
    /// </summary>
    static float Z(CarDesign d, float fromNose) => -d.Length / 2f + fromNose * d.Length;

    static LoftStation[] LowerStations(CarDesign d)
    {
        float w = d.Width, ride = d.RideHeight;
        LoftStation At(float f, float bottom, float top, float scale) =>
            new(Z(d, f), bottom, top, w * scale, w * scale * 0.94f);
        // Stations must run from nose to tail with rising z, because TopOf searches them in order
        // and divides by the gap between neighbours. WindscreenBase and RearWindowBase therefore
        // have to fall in order between 0.05 and 0.97.
        return
        [
            At(0f, ride + 0.14f, d.NoseHeight, 0.84f),
            At(0.05f, ride, d.NoseHeight + (d.BeltHeight - d.NoseHeight) * 0.3f, 0.96f),
            At(d.WindscreenBase, ride, d.BeltHeight, 1f),
            At(d.RearWindowBase, ride, (d.BeltHeight + d.TailHeight) / 2f, 1f),
            At(0.97f, ride, d.TailHeight, 0.98f),
            At(1f, ride + 0.16f, d.TailHeight - 0.08f, 0.9f),
        ];
    }

    static LoftStation[] CabinStations(CarDesign d, LoftStation[] lower)
    {
        float w = d.Width;
        LoftStation At(float f, float top, float topScale)
        {
            // Sinking the foot 1 cm into the body leaves no gap under the glass.
            float bottom = TopOf(lower, Z(d, f)) - 0.01f;
            // The two end stations pass a top of 0, so the minimum decides: with the belt at 0.92
            // the foot is 0.91 and the top 0.93, which tapers the glass down to the body.
            return new(Z(d, f), bottom, MathF.Max(top, bottom + 0.02f), w * 0.9f, w * topScale);
        }
        return
        [
            At(d.WindscreenBase, 0f, 0.86f),
            At(d.RoofFront, d.RoofHeight, 0.78f),
            At(d.RoofRear, d.RoofHeight, 0.78f),
            At(d.RearWindowBase, 0f, 0.84f),
        ];
    }

    /// <summary>The height of the lower body's top at <paramref name="z"/>, between its stations.</summary>
    static float TopOf(LoftStation[] s, float z)
    {
        for (int i = 0; i + 1 < s.Length; i++)
            if (z <= s[i + 1].Z)
            {
                // For model 9, RoofFront 0.40 lies between 0.26 (top 0.62) and 0.90 (top 0.67): t
                // is about 0.22 and the height about 0.631. The clamp gives a z ahead of the nose
                // the first station's top.
                float t = Math.Clamp((z - s[i].Z) / (s[i + 1].Z - s[i].Z), 0f, 1f);
                return s[i].Top + (s[i + 1].Top - s[i].Top) * t;
            }
        return s[^1].Top;
    }

    /// <summary>Twin racing stripes over the bonnet, the roof and the boot.</summary>
    static void Stripes(MeshBuilder b, CarDesign d, LoftStation[] lower, LoftStation[] cabin)
    {
        // Each pair is a band across the width, mirrored about the middle at 0.5.
        foreach (var (from, to) in new[] { (0.3f, 0.42f), (0.58f, 0.7f) })
        {
            // Starting at 1 leaves out the nose's first span, and span 2 is skipped because the
            // cabin stands on it.
            for (int i = 1; i + 1 < lower.Length; i++)
                if (i != 2) Loft.TopStrip(b, lower[i], lower[i + 1], from, to, d.Accent);
            Loft.TopStrip(b, cabin[1], cabin[2], from, to, d.Accent);
        }
    }

    /// <summary>Painted pillars round the glass: along the windscreen and rear window edges, and one down each side.</summary>
    static void Pillars(MeshBuilder b, CarDesign d, LoftStation[] cabin)
    {
        var paint = d.Paint.Scaled(0.92f);
        foreach (var span in new[] { 0, 2 })
        {
            Loft.TopStrip(b, cabin[span], cabin[span + 1], 0f, 0.07f, paint);
            Loft.TopStrip(b, cabin[span], cabin[span + 1], 0.93f, 1f, paint);
        }
        Loft.SideStrip(b, cabin[1], cabin[2], 0.46f, 0.56f, paint);
        Loft.SideStrip(b, cabin[1], cabin[2], 0f, 0.04f, paint);
    }

    static void Lights(MeshBuilder b, CarDesign d)
    {
        // Boxes are given by centre and full size, so the headlights reach 3 cm ahead of the nose
        // and the taillights 4 cm behind the tail instead of being buried in the body.
        float front = -d.Length / 2f, rear = d.Length / 2f;
        foreach (var side in new[] { -1f, 1f })
        {
            b.Box(new Vector3(side * d.Width * 0.3f, d.NoseHeight - 0.08f, front + 0.02f), new Vector3(d.Width * 0.2f, 0.09f, 0.1f), Headlight);
            b.Box(new Vector3(side * d.Width * 0.31f, d.TailHeight - 0.17f, rear - 0.01f), new Vector3(d.Width * 0.22f, 0.09f, 0.1f), Taillight);
        }
        b.Box(new Vector3(0f, d.RideHeight + 0.24f, front + 0.02f), new Vector3(d.Width * 0.46f, 0.14f, 0.08f), Trim);
        b.Box(new Vector3(0f, d.RideHeight + 0.22f, rear + 0.02f), new Vector3(d.Width * 0.6f, 0.12f, 0.08f), Trim);
    }

    /// <summary>Black sills between the wheels.</summary>
    static void Sills(MeshBuilder b, CarDesign d)
    {
        // The sill stops 6 cm short of each tyre: model 0 gives 2.45 - 0.62 - 0.12 = 1.71 m.
        float span = d.WheelBase - 2f * d.WheelRadius - 0.12f;
        foreach (var side in new[] { -1f, 1f })
            b.Box(new Vector3(side * d.Width * 0.49f, d.RideHeight + 0.08f, 0f), new Vector3(0.06f, 0.16f, span), Trim);
    }

    static void Spoilers(MeshBuilder b, CarDesign d)
    {
        float tail = d.Length / 2f, w = d.Width;
        // Spoiler.None matches no case and adds nothing.
        switch (d.Spoiler)
        {
            case Spoiler.Lip:
                b.Box(new Vector3(0f, d.TailHeight + 0.02f, tail - 0.1f), new Vector3(w * 0.84f, 0.05f, 0.2f), d.Accent);
                break;
            case Spoiler.Ducktail:
                b.Box(new Vector3(0f, d.TailHeight + 0.05f, tail - 0.12f), new Vector3(w * 0.88f, 0.1f, 0.24f), d.Paint.Scaled(0.9f));
                break;
            case Spoiler.Wing:
                Wing(b, d, 0.2f, w * 0.86f, 0.32f);
                break;
            case Spoiler.BigWing:
                Wing(b, d, 0.34f, w * 0.96f, 0.42f);
                break;
        }
    }

    static void Wing(MeshBuilder b, CarDesign d, float height, float span, float chord)
    {
        // The blade's centre is 0.22 m ahead of the tail, so a chord of up to 0.44 m stays within
        // the car's length. The posts rise from the tail's height to that centre.
        float z = d.Length / 2f - 0.22f, y = d.TailHeight + height;
        foreach (var side in new[] { -1f, 1f })
        {
            b.Box(new Vector3(side * span * 0.32f, d.TailHeight + height / 2f, z), new Vector3(0.05f, height, 0.12f), Trim);
            b.Box(new Vector3(side * span / 2f, y, z), new Vector3(0.03f, 0.16f, chord + 0.04f), d.Accent);
        }
        b.Box(new Vector3(0f, y, z), new Vector3(span, 0.05f, chord), d.Accent);
    }
}
