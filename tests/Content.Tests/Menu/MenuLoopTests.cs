using System.Globalization;
using Vexo.Game.Data;
using Vexo.Game.Menu;
using Vexo.Game.Race;
using Vexo.Game.Services;
using Vexo.Platform.Input;
using Vexo.Platform.Core;
using Vexo.Platform.Store;
using Vexo.Platform.Ui;
using Vexo.Platform.Hosting;

namespace Vexo.Content.Tests.Menu;

/// <summary>The whole loop through the real scenes, played with taps on the widgets where a player's finger lands:
/// menu, showroom, level selection, a race driven by the autopilot, the result panel and home again.</summary>
public sealed class MenuLoopTests : IDisposable
{
    const float FrameTime = 0.02f;
    const int StartingCoins = 1_600_000, FastestCarPrice = 1_500_000, Reward = 500;

    readonly CultureInfo culture = CultureInfo.CurrentCulture;
    readonly MemorySettingsStore store = new();
    readonly Runtime runtime;

    public MenuLoopTests()
    {
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("en-US");
        RaceManager.autopilot = true;
        // Enough for the fastest car, which the player buys on the way to the race.
        store.SetInt(Keys.Coins, StartingCoins);
        runtime = PlatformRuntime.Create(GameContent.BuildList(), store, seed: 3);
        GameContent.Register(runtime);
        runtime.LoadFirstScene(0);
    }

    [Fact]
    public void A_race_won_in_a_car_bought_in_the_showroom_pays_its_reward_and_opens_the_next_level()
    {
        Seconds(2);
        Assert.Equal("1,600,000", Label("Text_Coins"));
        Tap("Button_Race");
        Tap("Button_Previous");
        Assert.Equal("SUPREMACY", Label("Text_CarName"));
        Tap("Button_Buy");
        Assert.Equal(StartingCoins, store.GetInt(Keys.Coins, -1));
        Tap(ConfirmDialog.ConfirmButton);
        Seconds(CoinCounter.CountSeconds);
        Assert.Equal("100,000", Label("Text_Coins"));
        Assert.Equal(9, store.GetInt(Keys.Car, -1));
        Tap("Button_Race");
        Assert.Equal(UIManager.PANELNAME.PANEL_LEVELSELECTION, UIManager.instance!.GetCurrentPanel());
        Tap("Button_Race");
        Assert.True(RunUntil(() => runtime.LoadedSceneName == "Track0", 5));

        Assert.True(RunUntil(() => Active("Win_Home") || Active("Lose_Home"), 600));
        Assert.True(Active("Win_Home"), "the autopilot in the fastest car should win the first level");
        Tap("Win_Home");
        Assert.True(RunUntil(() => runtime.LoadedSceneIndex == 0 && UIManager.instance != null, 5));
        Seconds(0.5f);

        var coins = StartingCoins - FastestCarPrice + Reward;
        Assert.Equal(coins.ToString("N0", CultureInfo.CurrentCulture), Label("Text_Coins"));
        Assert.Equal(coins, store.GetInt(Keys.Coins, -1));
        Tap("Button_Race");
        Assert.Equal("SUPREMACY", Label("Text_CarName"));
        Tap("Button_Race");
        // Back from the win, the level selection opens on the level it unlocked.
        Assert.Equal("LEVEL 2", Label("Text_Title"));
        Assert.False(runtime.Find("PANEL_LEVELSELECTION")!.Find("Card_Level/Thumbnail/Image_Locked")!.ActiveSelf);
        Assert.True(Active("Button_Race"));
        Assert.Equal(1, store.GetInt(Keys.Level, -1));
    }

    public void Dispose()
    {
        RaceManager.autopilot = false;
        runtime.Dispose();
        CultureInfo.CurrentCulture = culture;
    }

    /// <summary>Presses and lifts a finger on the centre of the active widget of this name, first closing an ad
    /// that covers the screen, as a player would.</summary>
    void Tap(string name)
    {
        var ad = runtime.Find("AdCloseButton");
        if (ad != null && ad.ActiveInHierarchy)
        {
            Seconds(6);
            Press(ad);
        }
        var target = ActiveObject(name) ?? throw new InvalidOperationException($"no active \"{name}\" to tap");
        Press(target);
    }

    void Press(SceneObject o)
    {
        var at = runtime.Get<UiSystem>().RectOf(o).Center;
        Assert.Same(o.GetComponent<Button>(), runtime.Get<UiSystem>().ButtonAt(at));
        runtime.Get<InputSystem>().PointerDown(0, at);
        Seconds(0.1f);
        runtime.Get<InputSystem>().PointerUp(0, at);
        Seconds(0.2f);
    }

    SceneObject? ActiveObject(string name) => runtime.Objects.FirstOrDefault(o => o.Name == name && o.ActiveInHierarchy && !o.IsDestroying);

    bool Active(string name) => ActiveObject(name) != null;

    string Label(string name) => ActiveObject(name)!.GetComponent<TextLabel>()!.Text;

    void Seconds(float s)
    {
        for (var i = 0; i < (int)MathF.Ceiling(s / FrameTime); i++) runtime.RunFrame(FrameTime);
    }

    bool RunUntil(Func<bool> done, float maxSeconds)
    {
        for (var i = 0; i < maxSeconds / FrameTime; i++)
        {
            if (done()) return true;
            runtime.RunFrame(FrameTime);
        }
        return done();
    }
}
