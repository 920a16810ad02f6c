/*
 * Checks leaving the game from the first question to the final save. Ask raises the quit question
 * in one of four ways, Dialog finds the dialog that shows it, and Answer confirms it in one of
 * three. QuitRequest.IsQuitting then tells whether the game is really on its way out. When the
 * store can not save, the same dialog shows a save notice instead, and quitting waits for its
 * answer.
 */
using Vexo.Content.Menu;
using Vexo.Content.Tests.Options;
using Vexo.Game.Data;
using Vexo.Game.Services;
using Vexo.Platform.Hosting;
using Vexo.Platform.Input;
using Vexo.Platform.Store;
using Vexo.Platform.Ui;
using Vexo.Tests.Support;

namespace Vexo.Content.Tests.Menu;

/// <summary>The way out of the game: every way of asking shows one question, every way of answering is heard, and
/// nothing the store still holds is lost on the way out.</summary>
public sealed class QuitTests
{
    public enum Asking { EscapeKey, PadB, QuitButton, CloseButton }

    public enum Answering { EnterKey, PadA, Click }

    /// <summary>
    /// Four pairs, not all twelve combinations: each way of asking and each way of answering
    /// appears at least once.
    /// </summary>
    [Theory]
    [InlineData(Asking.EscapeKey, Answering.EnterKey)]
    [InlineData(Asking.PadB, Answering.PadA)]
    [InlineData(Asking.QuitButton, Answering.Click)]
    [InlineData(Asking.CloseButton, Answering.EnterKey)]
    public void The_main_panel_asks_before_it_quits_and_a_cancel_goes_on_as_before(Asking ask, Answering answer)
    {
        using var game = new MenuDriver(new MemorySettingsStore());
        var quit = game.Runtime.Get<QuitRequest>();
        Ask(game, ask);
        Assert.Equal(GameExit.QuitQuestion, Dialog(game).Question);
        // The game stands still while the question is open, and a cancel must set time going
        // again.
        Assert.Equal(0f, game.Runtime.Time.TimeScale);
        Assert.Equal(ConfirmDialog.ConfirmButton, game.Focused);
        // With the question open, Escape cancels it; it does not ask a second time.
        game.Press(Key.Escape);
        Assert.False(Dialog(game).IsOpen);
        Assert.Equal(1f, game.Runtime.Time.TimeScale);
        Assert.False(quit.IsQuitting);

        // Asking again after the cancel shows that the first question left nothing behind that
        // blocks the next.
        Ask(game, ask);
        Answer(game, answer);
        Assert.True(quit.IsQuitting);
    }

    [Fact]
    public void Esc_over_the_avatars_closes_them_and_asks_nothing_and_the_close_button_asks_in_a_race_too()
    {
        using var game = new MenuDriver(new MemorySettingsStore());
        Assert.True(game.Ui.Click(game.Runtime.Find("Button_Avatar")!));
        game.Frames(2);
        // The open avatar panel takes this Escape, so it must not also reach the main panel, where
        // it would ask to quit.
        game.Press(Key.Escape);
        Assert.False(game.Active("PANEL_AVATARSELECTION"));
        Assert.False(Dialog(game).IsOpen);

        game.Runtime.LoadScene("Track0");
        game.Seconds(1);
        Ask(game, Asking.CloseButton);
        Assert.Equal(GameExit.QuitQuestion, Dialog(game).Question);
        Assert.Equal(0f, game.Runtime.Time.TimeScale);
        Answer(game, Answering.Click);
        Assert.True(game.Runtime.Get<QuitRequest>().IsQuitting);
    }

    [Fact]
    public void A_store_that_can_not_save_is_told_and_quit_anyway_quits()
    {
        var store = new MemorySettingsStore();
        using var game = new MenuDriver(store);
        // Set once the game is running, so the failure is first met by the save on the way out.
        store.SaveProblem = "the disk is full";
        Ask(game, Asking.EscapeKey);
        game.Press(Key.Enter);
        Assert.Equal(SaveNotice.Prefix + "the disk is full.", Dialog(game).Question);
        Assert.False(game.Runtime.Get<QuitRequest>().IsQuitting);
        // In the save notice Escape means quit anyway, the opposite of its part in the quit
        // question, where it stays in the game. Enter tries the save again, as the disk test below
        // shows.
        game.Press(Key.Escape);
        Assert.True(game.Runtime.Get<QuitRequest>().IsQuitting);
    }

    [SmallDiskFact]
    public void Quit_puts_what_waited_in_memory_on_the_disk_and_retries_until_it_can()
    {
        // The disk is declared first and so disposed last, after the stores that have files on it.
        using var disk = SmallDisk.Mount(512);
        using var store = new SqliteSettingsStore(disk.Folder);
        using var game = new MenuDriver(store);
        // The disk must be full before the coins are set; otherwise the write would go through and
        // nothing would be left pending.
        disk.Fill();
        store.SetInt(Keys.Coins, 12345);
        Assert.Equal(1, store.PendingWrites);

        Ask(game, Asking.QuitButton);
        game.Press(Key.Enter);
        Assert.Equal(SaveNotice.Prefix + "the disk is full.", Dialog(game).Question);
        Assert.False(game.Runtime.Get<QuitRequest>().IsQuitting);

        disk.Free();
        // The notice is still open and its confirm button retries the save, which now has room.
        game.Press(Key.Enter);
        Assert.True(game.Runtime.Get<QuitRequest>().IsQuitting);
        Assert.Equal(0, store.PendingWrites);
        // A second store on the same folder reads what was really written, where the first could
        // answer from memory. The default of 0 can not pass for 12345.
        using var onDisk = new SqliteSettingsStore(disk.Folder);
        Assert.Equal(12345, onDisk.GetInt(Keys.Coins, 0));
    }

    /// <summary>
    /// Looks the dialog up on each call, so it also works after a test has loaded another scene.
    /// </summary>
    static ConfirmDialog Dialog(MenuDriver game) => game.Runtime.FindComponent<ConfirmDialog>()!;

    static void Ask(MenuDriver game, Asking ask)
    {
        switch (ask)
        {
            case Asking.EscapeKey: game.Press(Key.Escape); break;
            case Asking.PadB: game.Press(PadButton.B); break;
            case Asking.QuitButton: Assert.True(game.Ui.Click(game.Runtime.Find(MenuKeys.QuitButton)!)); break;
            // Goes straight to QuitRequest, as closing the window has no widget in the scene to
            // click.
            case Asking.CloseButton: game.Runtime.Get<QuitRequest>().AskToClose(); break;
        }
        // Gives the question time to open before the caller reads it.
        game.Frames(2);
    }

    /// <summary>
    /// Expects the question to be open already. Unlike Ask it adds no frames of its own, so after a
    /// click the callers expect IsQuitting to be set at once.
    /// </summary>
    static void Answer(MenuDriver game, Answering answer)
    {
        switch (answer)
        {
            case Answering.EnterKey: game.Press(Key.Enter); break;
            case Answering.PadA: game.Press(PadButton.A); break;
            case Answering.Click: Assert.True(game.Ui.Click(game.Runtime.Find(ConfirmDialog.ConfirmButton)!)); break;
        }
    }
}
