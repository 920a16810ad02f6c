using System.Numerics;

namespace Vexo.Game.Replays;

/// <summary>The part of a replay file that a ghost lap adds after its steps: the starting motion and the reset poses
/// as the floats' own bits (a ghost must start where the car was to the bit), the distances round the lap in
/// millimetres as their changes, and the sector times.</summary>
static class GhostLapSection
{
    const int MaxStart = 256, MaxResets = 10_000, MaxSectors = 16;

    public static void Write(ReplayWriter w, GhostLap lap)
    {
        Floats(w, lap.Start);
        w.Number(lap.Resets.Count);
        foreach (var (position, rotation) in lap.Resets)
            Floats(w, [position.X, position.Y, position.Z, rotation.X, rotation.Y, rotation.Z, rotation.W]);
        w.Number(lap.Distances.Length);
        var previous = 0;
        foreach (var metres in lap.Distances)
        {
            var mm = (int)MathF.Round(metres * 1000f);
            w.Signed(mm - previous);
            previous = mm;
        }
        w.Number(lap.SectorMs.Length);
        foreach (var ms in lap.SectorMs) w.Signed(ms);
    }

    public static GhostLap Read(ReplayReader r, int steps)
    {
        var start = ReadFloats(r, MaxStart);
        var resets = new (Vector3, Quaternion)[Count(r, MaxResets)];
        for (var i = 0; i < resets.Length; i++)
        {
            var p = ReadFloats(r, 7);
            if (p.Length != 7) throw new InvalidDataException("a reset pose of the wrong size");
            resets[i] = (new Vector3(p[0], p[1], p[2]), new Quaternion(p[3], p[4], p[5], p[6]));
        }
        var distances = new float[Count(r, steps)];
        var mm = 0;
        for (var i = 0; i < distances.Length; i++) distances[i] = (mm = checked(mm + r.Signed())) / 1000f;
        var sectors = new int[Count(r, MaxSectors)];
        for (var i = 0; i < sectors.Length; i++) sectors[i] = r.Signed();
        return new GhostLap { Start = start, Resets = resets, Distances = distances, SectorMs = sectors };
    }

    static void Floats(ReplayWriter w, ReadOnlySpan<float> values)
    {
        w.Number(values.Length);
        foreach (var v in values) w.Signed(BitConverter.SingleToInt32Bits(v));
    }

    static float[] ReadFloats(ReplayReader r, int max)
    {
        var values = new float[Count(r, max)];
        for (var i = 0; i < values.Length; i++) values[i] = BitConverter.Int32BitsToSingle(r.Signed());
        return values;
    }

    static int Count(ReplayReader r, int max)
    {
        var n = r.Number();
        return n >= 0 && n <= max ? n : throw new InvalidDataException("a count past what a ghost lap holds");
    }
}
