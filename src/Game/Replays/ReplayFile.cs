using System.Buffers.Binary;
using System.IO.Compression;
using System.Security.Cryptography;
using Vexo.Game.Options;

namespace Vexo.Game.Replays;

/// <summary>The replay file format. A file is "VXRP", the format number, the body's length, the body, and the first
/// eight bytes of the body's SHA-256. The body is Brotli-compressed: tagged header fields (unknown ones are skipped,
/// so a field can be added without a new format), then the controls column by column, each as its changes only (the
/// steps since the last change and the difference), which is small for a race: a button is held for many steps.</summary>
/// <remarks>A file is outside input: every count and length is checked against the bytes there are before it is
/// used, the body may not unpack past a cap, and anything wrong is a <see cref="ReplayFileException"/>.</remarks>
public static class ReplayFile
{
    /// <summary>The format this build writes and the newest it reads.</summary>
    public const int Format = 1;

    /// <summary>The longest race a replay holds: two hours of fixed steps.</summary>
    public const int MaxSteps = 360_000;

    static ReadOnlySpan<byte> Magic => "VXRP"u8;
    const int HeadLength = 4 + 1 + 4;
    const int ChecksumLength = 8;
    const int MaxBody = 16 << 20;
    const int Columns = 4;

    /// <summary>The file's bytes.</summary>
    public static byte[] Write(Replay replay)
    {
        var plain = new MemoryStream();
        var w = new ReplayWriter(plain);
        WriteHeader(w, replay);
        WriteControls(w, replay.Controls.Steps);
        if (replay.Kind == RaceKind.TimeTrialLap) GhostLapSection.Write(w, replay.Lap ?? new GhostLap());
        var packed = new MemoryStream();
        using (var brotli = new BrotliStream(packed, CompressionLevel.SmallestSize, leaveOpen: true)) plain.WriteTo(brotli);
        var body = packed.ToArray();
        var file = new byte[HeadLength + body.Length + ChecksumLength];
        Magic.CopyTo(file);
        file[4] = Format;
        BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(5), body.Length);
        body.CopyTo(file.AsSpan(HeadLength));
        Checksum(body).CopyTo(file.AsSpan(HeadLength + body.Length));
        return file;
    }

    /// <summary>The replay in <paramref name="file"/>, or a <see cref="ReplayFileException"/> that says what is wrong.</summary>
    public static Replay Read(ReadOnlySpan<byte> file)
    {
        if (file.Length < Magic.Length || !file[..Magic.Length].SequenceEqual(Magic))
            throw Damaged("it is not a replay file");
        if (file.Length < HeadLength) throw Damaged("it ends early");
        if (file[4] > Format || file[4] == 0)
            throw new ReplayFileException(ReplayProblem.NewerFormat,
                $"it was made by a newer version of the game (replay format {file[4]}; this one reads format {Format})");
        var length = BinaryPrimitives.ReadInt32LittleEndian(file[5..]);
        if (length < 0 || length > file.Length - HeadLength - ChecksumLength) throw Damaged("it ends early");
        var body = file.Slice(HeadLength, length);
        if (!file.Slice(HeadLength + length, ChecksumLength).SequenceEqual(Checksum(body))) throw Damaged("its contents don't match its checksum");
        try
        {
            var r = new ReplayReader(Unpack(body));
            var replay = ReadHeader(r);
            ReadControls(r, replay.Controls);
            return replay.Kind == RaceKind.TimeTrialLap ? replay with { Lap = GhostLapSection.Read(r, replay.Controls.Count) } : replay;
        }
        catch (Exception e) when (e is InvalidDataException or EndOfStreamException or OverflowException or IOException)
        {
            throw Damaged("its contents can't be read");
        }
    }

    static ReplayFileException Damaged(string why) => new(ReplayProblem.Damaged, $"the replay is damaged: {why}");

    static byte[] Checksum(ReadOnlySpan<byte> body) => SHA256.HashData(body)[..ChecksumLength];

    static byte[] Unpack(ReadOnlySpan<byte> body)
    {
        using var brotli = new BrotliStream(new MemoryStream(body.ToArray()), CompressionMode.Decompress);
        var plain = new MemoryStream();
        var buffer = new byte[64 * 1024];
        for (int n; (n = brotli.Read(buffer)) > 0;)
        {
            if (plain.Length + n > MaxBody) throw new InvalidDataException("the body unpacks too large");
            plain.Write(buffer, 0, n);
        }
        return plain.ToArray();
    }

    static void WriteHeader(ReplayWriter w, Replay replay)
    {
        w.Field(ReplayField.Kind, (int)replay.Kind);
        w.Field(ReplayField.Level, replay.Level);
        w.Field(ReplayField.Track, replay.Track);
        w.Field(ReplayField.Laps, replay.Laps);
        w.Field(ReplayField.Difficulty, replay.Difficulty);
        w.Field(ReplayField.DifficultyOption, (int)replay.DifficultyOption);
        w.Field(ReplayField.Opponents, replay.Opponents);
        w.Field(ReplayField.Seed, replay.Seed);
        w.Field(ReplayField.Car, replay.Car);
        w.Field(ReplayField.Avatar, replay.Avatar);
        w.Field(ReplayField.FinishMs, replay.FinishMs);
        w.Field(ReplayField.Build, replay.Build);
        w.EndFields();
    }

    static Replay ReadHeader(ReplayReader r)
    {
        var numbers = new Dictionary<ReplayField, int>();
        var build = "";
        while (r.NextField() is var (field, number, text))
        {
            if (text != null && field == ReplayField.Build) build = text;
            else if (text == null) numbers[field] = number;
        }
        int Get(ReplayField field, int fallback = 0) => numbers.TryGetValue(field, out var v) ? v : fallback;
        var option = (Difficulty)Get(ReplayField.DifficultyOption, (int)Difficulty.Normal);
        if (!Enum.IsDefined(option)) throw new InvalidDataException("a difficulty option the game has not");
        return new Replay
        {
            Kind = (RaceKind)Get(ReplayField.Kind),
            Level = Get(ReplayField.Level),
            Track = Get(ReplayField.Track),
            Laps = Get(ReplayField.Laps),
            Difficulty = Get(ReplayField.Difficulty),
            DifficultyOption = option,
            Opponents = Get(ReplayField.Opponents),
            Seed = Get(ReplayField.Seed),
            Car = Get(ReplayField.Car),
            Avatar = Get(ReplayField.Avatar),
            FinishMs = Get(ReplayField.FinishMs, -1),
            Build = build,
        };
    }

    /// <summary>Each column as its changes: the steps since the last change, then the difference.</summary>
    static void WriteControls(ReplayWriter w, ReadOnlySpan<ControlFrame> steps)
    {
        w.Number(steps.Length);
        Span<int> changes = stackalloc int[Columns];
        for (var c = 0; c < Columns; c++)
        {
            var previous = 0;
            changes[c] = 0;
            foreach (var step in steps)
            {
                var value = Column(step, c);
                if (value != previous) changes[c]++;
                previous = value;
            }
        }
        for (var c = 0; c < Columns; c++)
        {
            w.Number(changes[c]);
            var (previous, last) = (0, 0);
            for (var i = 0; i < steps.Length; i++)
            {
                var value = Column(steps[i], c);
                if (value == previous) continue;
                w.Number(i - last);
                w.Signed(value - previous);
                (previous, last) = (value, i);
            }
        }
    }

    static void ReadControls(ReplayReader r, ControlTrack into)
    {
        var count = r.Number();
        if (count < 0 || count > MaxSteps) throw new InvalidDataException("too many steps");
        var values = new int[Columns, count];
        for (var c = 0; c < Columns; c++)
        {
            var changes = r.Number();
            if (changes < 0 || changes > count) throw new InvalidDataException("too many changes");
            var (value, at) = (0, 0);
            for (var k = 0; k < changes; k++)
            {
                var next = at + r.Number();
                if (next < at || next >= count) throw new InvalidDataException("a change past the last step");
                for (var i = at; i < next; i++) values[c, i] = value;
                value = checked(value + r.Signed());
                at = next;
            }
            for (var i = at; i < count; i++) values[c, i] = value;
        }
        for (var i = 0; i < count; i++)
            into.Add(new ControlFrame(Short(values[0, i]), Short(values[1, i]), Short(values[2, i]), (ControlButtons)(byte)values[3, i]));
    }

    static int Column(in ControlFrame step, int column) => column switch
    {
        0 => step.Steering,
        1 => step.Throttle,
        2 => step.Brake,
        _ => (int)step.Buttons,
    };

    static short Short(int value) => value is >= short.MinValue and <= short.MaxValue ? (short)value : throw new InvalidDataException("a control out of range");
}
