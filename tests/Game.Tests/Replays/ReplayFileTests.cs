/*
 * Checks that a replay survives writing and reading, and that a file which cannot be believed is
 * refused with a reason. ThreeMinutes supplies a realistic recording for the round trip and for
 * the files that are then spoiled. Spoiled files fail on their head, length or checksum. The
 * forged ones carry a checksum that holds, so they get past those checks and test how the body
 * itself is read.
 */
using Vexo.Game.Options;
using Vexo.Game.Replays;

namespace Vexo.Game.Tests.Replays;

public sealed class ReplayFileTests
{
    /// <summary>Three minutes of a keyboard player: the throttle held, the steering wound on and off through bends,
    /// a brake before each, nitro now and then.</summary>
    static Replay ThreeMinutes()
    {
        var controls = new ControlTrack();
        var steer = 0;
        for (var step = 0; step < 9000; step++)
        {
            // Each stretch lasts 150 steps, three seconds at the 50 steps a second that 9000 steps
            // in three minutes imply. Stretches 1 and 3 turn opposite ways, and 0 and 2 are
            // straight.
            var bend = step / 150 % 4;
            var wanted = bend == 1 ? -ControlFrame.Scale : bend == 3 ? ControlFrame.Scale : 0;
            // Moves at most 640 towards the wanted angle per step, so the track holds gradual
            // ramps as well as long runs of equal values.
            steer += Math.Clamp(wanted - steer, -640, 640);
            // True for steps 131 to 149 of every 600, just before stretch 1 begins at 150.
            var braking = step % 600 is > 130 and < 150;
            var buttons = step % 1500 == 700 ? ControlButtons.Nitro : ControlButtons.None;
            controls.Add(new ControlFrame((short)steer, (short)(braking ? 0 : ControlFrame.Scale), (short)(braking ? ControlFrame.Scale : 0), buttons));
        }
        return new Replay
        {
            Kind = RaceKind.Race, Level = 47, Track = 5, Laps = 3, Difficulty = 18, Opponents = 10, Seed = 123456789, Car = 9, Avatar = 4,
            DifficultyOption = Difficulty.Hard, Build = "1.0.0 (abcdef1)", FinishMs = 183_456, Controls = controls,
        };
    }

    [Fact]
    public void A_replay_reads_back_as_it_was_written()
    {
        var replay = ThreeMinutes();
        var back = ReplayFile.Read(ReplayFile.Write(replay));
        Assert.Equal((replay.Kind, replay.Level, replay.Track, replay.Laps, replay.Difficulty, replay.DifficultyOption, replay.Opponents, replay.Seed, replay.Car,
                replay.Avatar, replay.Build, replay.FinishMs),
            (back.Kind, back.Level, back.Track, back.Laps, back.Difficulty, back.DifficultyOption, back.Opponents, back.Seed, back.Car, back.Avatar,
                back.Build, back.FinishMs));
        // Compared as arrays so that every step is checked in order, not just the number of them.
        Assert.Equal(replay.Controls.Steps.ToArray(), back.Controls.Steps.ToArray());
    }

    [Theory]
    [InlineData(0.0f, 0)]
    [InlineData(1.0f, ControlFrame.Scale)]
    [InlineData(-1.0f, -ControlFrame.Scale)]
    [InlineData(0.33333f, 5461)]
    [InlineData(7.5f, ControlFrame.Scale)]
    [InlineData(float.NaN, 0)]
    public void A_control_is_held_in_steps_that_a_float_carries_exactly(float value, short held)
    {
        Assert.Equal(held, ControlFrame.Quantize(value, -1f));
        // Turning the held value into a float and back must give the same step, or a replay would
        // steer slightly differently from the race it recorded.
        Assert.Equal(held, ControlFrame.Quantize(ControlFrame.ToFloat(held), -1f));
    }

    /// <summary>
    /// The offsets follow the file's layout: five head bytes with the format number at index 4,
    /// four bytes of body length, then the body from index 9. Index 20 is thus inside the body, and
    /// a cut to six bytes ends within the length.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>, ReplayProblem, string> BrokenFiles => new()
    {
        { "a byte of the body changed", f => { f[20] ^= 0x40; return f; }, ReplayProblem.Damaged, "checksum" },
        { "cut short", f => f[..(f.Length / 2)], ReplayProblem.Damaged, "ends early" },
        { "cut to its head", f => f[..6], ReplayProblem.Damaged, "ends early" },
        { "empty", _ => [], ReplayProblem.Damaged, "not a replay" },
        { "another kind of file", _ => "PNG and then some"u8.ToArray(), ReplayProblem.Damaged, "not a replay" },
        { "a later format", f => { f[4] = ReplayFile.Format + 1; return f; }, ReplayProblem.NewerFormat, "newer version" },
    };

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void A_damaged_truncated_or_future_file_is_refused_with_its_reason(string what, Func<byte[], byte[]> spoil, ReplayProblem problem, string said)
    {
        // Some of the spoilers change the array in place, so each case writes a fresh file.
        var file = spoil(ReplayFile.Write(ThreeMinutes()));
        var refused = Assert.Throws<ReplayFileException>(() => ReplayFile.Read(file));
        Assert.True(refused.Problem == problem, what);
        Assert.Contains(said, refused.Message);
    }

    /// <summary>Header bodies made to order, each with no steps: a field is its tag doubled (a number), then its value doubled (folded).</summary>
    [Theory]
    [InlineData(new byte[] { 2 << 1, 3 << 1, 0 }, Difficulty.Normal)] // from before the option: level 3 only
    [InlineData(new byte[] { 12 << 1, 2 << 1, 0 }, Difficulty.Hard)]
    [InlineData(new byte[] { 12 << 1, 7 << 1, 0 }, null)] // an option the game has not
    public void A_file_from_before_the_difficulty_option_races_on_normal_and_an_unknown_option_is_refused(byte[] header, Difficulty? option)
    {
        // Only the head is kept from the real file. Its body is replaced and the checksum worked
        // out anew, so a refusal can come only from the header's contents.
        var forged = ReplayFileForgery.WithBody(ReplayFile.Write(new Replay()), [.. header, 0, 0, 0, 0, 0]);
        // A null option marks the case that must be refused; an unknown number is treated as
        // damage and not replaced by NORMAL.
        if (option == null) Assert.Equal(ReplayProblem.Damaged, Assert.Throws<ReplayFileException>(() => ReplayFile.Read(forged)).Problem);
        else Assert.Equal(option, ReplayFile.Read(forged).DifficultyOption);
    }

    [Fact]
    public void A_file_whose_checksum_holds_but_whose_counts_lie_is_refused_not_believed()
    {
        // A body made to order: a header, then a step count far past what a replay may hold.
        var file = ReplayFile.Write(new Replay());
        // The leading 0 ends the header with no fields, so the bytes after it are read as the step
        // count. The reader must reject the count by its size, before it tries to make room for
        // that many steps.
        var forged = ReplayFileForgery.WithBody(file, [0, 0xFF, 0xFF, 0xFF, 0xFF, 0x07]);
        var refused = Assert.Throws<ReplayFileException>(() => ReplayFile.Read(forged));
        Assert.Equal(ReplayProblem.Damaged, refused.Problem);
    }
}
