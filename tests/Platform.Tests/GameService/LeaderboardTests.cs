using Vexo.Platform.Core;
using Vexo.Platform.GameService;
using Vexo.Platform.Input;
using Vexo.Platform.Tests.Core;
using Vexo.Platform.Ui;
using Vexo.Platform.Store;

namespace Vexo.Platform.Tests.Services;

public class LeaderboardTests : IDisposable
{
    readonly Runtime runtime = TestRuntime.Create();

    Leaderboard Board => runtime.Get<Leaderboard>();

    public void Dispose() => runtime.Dispose();

    [Fact]
    public void Keeps_the_best_time_of_each_level_in_the_store()
    {
        Board.RecordRaceTime(3, 95.5f);
        Board.RecordRaceTime(3, 83.45f);
        Board.RecordRaceTime(3, 90f);
        Board.RecordRaceTime(0, 61f);

        Assert.Equal(83.45f, Board.BestTime(3)!.Value, 3);
        Assert.Equal(61f, Board.BestTime(0)!.Value, 3);
        Assert.Null(Board.BestTime(1));
        Assert.Equal("0:61000,3:83450,", runtime.Get<ISettingsStore>().GetString(RaceTimes.Key, ""));
    }

    [Theory]
    [InlineData(-1, 60f)]
    [InlineData(2, 0f)]
    [InlineData(2, -5f)]
    [InlineData(2, float.NaN)]
    [InlineData(2, float.PositiveInfinity)]
    public void Ignores_what_is_not_a_level_and_a_time(int level, float seconds)
    {
        using var log = Log.Capture();

        Board.RecordRaceTime(level, seconds);

        Assert.False(runtime.Get<ISettingsStore>().HasKey(RaceTimes.Key));
        Assert.Single(log.Lines, l => l.StartsWith("Ignoring the race time"));
    }

    [Fact]
    public void A_damaged_piece_of_the_stored_times_is_skipped_and_the_rest_kept()
    {
        runtime.Get<ISettingsStore>().SetString(RaceTimes.Key, "0:61000,x:12,4:-3,7:70250,");
        using var log = Log.Capture();

        Assert.Equal(new[] { 0, 7 }, RaceTimes.Read(runtime.Get<ISettingsStore>()).Keys);
        Assert.Equal(2, log.Lines.Count(l => l.StartsWith("Skipping")));
    }

    [Fact]
    public void The_screen_lists_every_level_raced_with_its_best_time_until_closed()
    {
        Board.RecordRaceTime(0, 61f);
        Board.RecordRaceTime(11, 125.07f);

        Board.Show();
        runtime.Frames(1);

        Assert.True(Board.IsShowing);
        Assert.Equal(new[] { "LEVEL 1", "1:01.00", "LEVEL 12", "2:05.07" }, Texts());
        Assert.True(runtime.Get<UiSystem>().Click(Board.Screen!.Find(LeaderboardOverlay.CloseButtonName)!));
        Assert.False(Board.IsShowing);
    }

    [Fact]
    public void Escape_closes_the_screen()
    {
        Board.Show();
        runtime.Frames(1);

        runtime.Get<InputSystem>().SetKey(Key.Escape, true);
        runtime.Frames(1);

        Assert.False(Board.IsShowing);
    }

    [Fact]
    public void Showing_again_lists_the_times_recorded_since()
    {
        Board.Show();
        runtime.Frames(1);
        Assert.Equal(new[] { "No race times yet - win a race to set your first one." }, Texts());
        Board.Close();

        Board.RecordRaceTime(4, 72.3f);
        Board.Show();
        runtime.Frames(1);

        Assert.Equal(new[] { "LEVEL 5", "1:12.30" }, Texts());
    }

    IEnumerable<string> Texts()
    {
        runtime.Frames(1);
        return runtime.Get<UiSystem>().Items
            .Where(i => i.Widget is TextLabel && IsInTable(i.Widget.SceneObject))
            .Select(i => ((TextLabel)i.Widget).Text);
    }

    static bool IsInTable(SceneObject o)
    {
        for (var at = o; at != null; at = at.Parent)
            if (at.Name == "Table") return true;
        return false;
    }
}
