using Vexo.Platform.Input;
using Vexo.Platform.Store;

namespace Vexo.Content.Tests.Options;

public sealed class MenuFocusTests
{
    [Fact]
    public void Debug()
    {
        using var game = new MenuDriver(new MemorySettingsStore());
        game.Press(Key.Down);
        Assert.Equal("Button_Race", game.Focused);
        var ui = game.Ui;
        var gear = game.Runtime.Find("Button_Options")!;
        var at = ui.RectOf(gear).Center;
        game.Press(Key.Up);
        Assert.Equal("Button_Options", game.Focused);
    }
}
