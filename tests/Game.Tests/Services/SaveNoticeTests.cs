/*
 * Checks the banner that tells the player about trouble with saved progress. It has two sources in
 * the settings store: SaveProblem, shown for as long as it is set, and RecoveryReport, shown for
 * about ten seconds from when it appears. Each test spawns the notice into a running game, changes
 * the store and runs a frame so the notice can pick the change up. A frame is 0.02 seconds.
 */
using Vexo.Game.Services;
using Vexo.Platform.Core;
using Vexo.Platform.Ui;

namespace Vexo.Game.Tests.Services;

public class SaveNoticeTests
{
    [Fact]
    public void The_banner_shows_while_progress_cant_be_saved_and_hides_once_it_can()
    {
        using var game = new GameFixture();
        var notice = Spawn(game);
        game.Frames(1);
        Assert.False(notice.banner!.ActiveSelf);

        game.Store.SaveProblem = "the disk is full";
        game.Frames(1);
        Assert.True(notice.banner.ActiveSelf);
        Assert.Equal("Progress can't be saved: the disk is full.", notice.text!.Text);

        game.Store.SaveProblem = null;
        game.Frames(1);
        Assert.False(notice.banner.ActiveSelf);
    }

    [Fact]
    public void A_replaced_profile_is_reported_for_the_first_seconds_of_the_run()
    {
        // Set before the game is built, as when the damage is found while the store is opened.
        using var game = new GameFixture(s => s.RecoveryReport = "Your saved progress was damaged: 12 settings came back.");
        var notice = Spawn(game);
        game.Frames(1);
        Assert.True(notice.banner!.ActiveSelf);
        // What came back, as the player counts it, follows the store's report.
        Assert.Equal("Your saved progress was damaged: 12 settings came back. You have 2,500 coins, 1 car, 1 avatar and 1 level open.", Shown(notice));
        game.Frames(600); // twelve seconds
        Assert.False(notice.banner.ActiveSelf);
    }

    [Fact]
    public void Damage_found_mid_run_is_reported_for_ten_seconds_from_when_it_was_found()
    {
        using var game = new GameFixture();
        var notice = Spawn(game);
        // Longer than a report stays up, so a time limit counted from the start of the run would
        // already have passed when the report arrives.
        game.Frames(1000); // twenty seconds
        game.Store.RecoveryReport = "Your saved progress was damaged on the disk; nothing was lost.";
        game.Frames(1);
        Assert.True(notice.banner!.ActiveSelf);
        Assert.StartsWith("Your saved progress was damaged on the disk; nothing was lost. You have 2,500 coins", Shown(notice));
        // 451 frames since the report, or 9.02 seconds: still within the ten. The next hundred
        // make 11.02 and end it.
        game.Frames(450);
        Assert.True(notice.banner.ActiveSelf);
        game.Frames(100);
        Assert.False(notice.banner.ActiveSelf);
    }

    [Fact]
    public void A_long_message_is_broken_between_words_into_lines_that_fit_and_the_banner_grows_to_hold_them()
    {
        const string Report = "Your saved progress was damaged. It came back from the backup of today at 14:22. The damaged file is kept as settings.db.damaged-20270102-142231.";
        using var game = new GameFixture(s => s.RecoveryReport = Report);
        var notice = Spawn(game);
        game.Frames(1);
        var lines = notice.text!.Text.Split('\n');
        Assert.Equal(4, lines.Length);
        // A line may be neither empty nor wider than the notice's limit.
        Assert.All(lines, l => Assert.InRange(l.Length, 1, notice.columns));
        Assert.StartsWith(Report, Shown(notice));
        // The one-line height already holds the first line, so four lines add three line heights.
        Assert.Equal(notice.oneLineHeight + 3 * notice.lineHeight, notice.banner!.GetComponent<UiRect>()!.Size.Y);

        // The report's time isn't up yet, but a save problem takes its place, and the banner
        // shrinks back to fit the shorter text.
        game.Store.SaveProblem = "the disk is full";
        game.Frames(1);
        Assert.Equal(notice.oneLineHeight, notice.banner.GetComponent<UiRect>()!.Size.Y);
    }

    /// <summary>The banner's text as one line, as it reads.</summary>
    static string Shown(SaveNotice notice) => notice.text!.Text.Replace('\n', ' ');

    /// <summary>
    /// The notice sits on the parent of the banner it switches, so hiding the banner leaves the
    /// notice itself active and able to show it again.
    /// </summary>
    static SaveNotice Spawn(GameFixture game)
    {
        var root = new SceneObject("SaveNotice");
        var banner = new SceneObject("Banner", root);
        banner.AddComponent<UiRect>();
        var text = new SceneObject("Text", banner).AddComponent<TextLabel>();
        var notice = root.AddComponent(new SaveNotice { banner = banner, text = text });
        game.Runtime.Spawn(root);
        return notice;
    }
}
