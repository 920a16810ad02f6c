using System.Numerics;
using Vexo.Game.Hud;
using Vexo.Platform.Core;
using Vexo.Platform.Graphics;
using Vexo.Platform.Ui;

namespace Vexo.Content.Race;

/// <summary>The pause, win and loss panels: a dimmed screen with one card in the middle, each starting hidden.</summary>
static class RacePanels
{
    static readonly Vector2 CardSize = new(1100, 760);
    static readonly Vector2 PanelButton = new(300, 110);

    public static SceneObject BuildPause(SceneObject canvas, RaceUI ui)
    {
        var (panel, card) = Frame(canvas, "PausePanel", "PAUSED", Widgets.Accent, new Vector2(760, 700));
        var pause = panel.AddComponent<UI_PausePanel>();
        Widgets.Button(card, RaceKeys.Resume, "RESUME", Anchor.Center, new Vector2(0, -70), new Vector2(460, 120), Widgets.Go)
            .OnClick.AddListener(pause.ButtonResume);
        Widgets.Button(card, "Pause_Restart", "RESTART", Anchor.Center, new Vector2(0, 80), new Vector2(460, 120), Widgets.Steel)
            .OnClick.AddListener(pause.ButtonRestart);
        Widgets.Button(card, "Pause_Home", "HOME", Anchor.Center, new Vector2(0, 230), new Vector2(460, 120), Widgets.Steel)
            .OnClick.AddListener(pause.ButtonHome);
        ui.pausePanel = panel;
        return panel;
    }

    public static SceneObject BuildWin(SceneObject canvas, RaceUI ui)
    {
        var (win, card) = ResultCard<UI_WinPanel>(canvas, "Win", "YOU WIN!", Widgets.Accent);
        win.buttonNextLevel = Widgets.Button(card, "Win_Next", "NEXT", Anchor.Bottom, new Vector2(340, -40), PanelButton, Widgets.Go).SceneObject;
        win.buttonNextLevel.GetComponent<Button>()!.OnClick.AddListener(win.NextLevel);
        ui.wonPanel = win.SceneObject;
        return win.SceneObject;
    }

    public static SceneObject BuildLose(SceneObject canvas, RaceUI ui)
    {
        var (lose, card) = ResultCard<UI_LosePanel>(canvas, "Lose", "RACE LOST", Widgets.Stop);
        Widgets.Button(card, "Lose_Restart", "RETRY", Anchor.Bottom, new Vector2(340, -40), PanelButton, Widgets.Go).OnClick.AddListener(lose.RestartLevel);
        ui.lostPanel = lose.SceneObject;
        return lose.SceneObject;
    }

    /// <summary>A result panel named after its kind ("WinPanel", "LosePanel") with the race summary and its home and
    /// leaderboard buttons; the caller adds the button on the right.</summary>
    static (T Panel, SceneObject Card) ResultCard<T>(SceneObject canvas, string kind, string title, Color titleColor)
        where T : ResultPanel, new()
    {
        var (panel, card) = Frame(canvas, kind + "Panel", title, titleColor, CardSize);
        var result = panel.AddComponent<T>();
        (result.imageTrack, result.textLevelTitle, result.textReward, result.textPosition, result.textTime) = Details(card);
        Widgets.Button(card, kind + "_Home", "HOME", Anchor.Bottom, new Vector2(-340, -40), PanelButton, Widgets.Steel).OnClick.AddListener(result.Home);
        result.buttonLeaderboard = Widgets.Button(card, kind + "_Leaderboard", "RANKS", Anchor.Bottom, new Vector2(0, -40), PanelButton, Widgets.Blue).SceneObject;
        result.buttonLeaderboard.GetComponent<Button>()!.OnClick.AddListener(result.ShowLeaderboard);
        return (result, card);
    }

    /// <summary>A hidden full-screen panel with its backdrop and a titled card.</summary>
    static (SceneObject Panel, SceneObject Card) Frame(SceneObject canvas, string name, string title, Color titleColor, Vector2 size)
    {
        var panel = new SceneObject(name, canvas);
        panel.AddComponent<UiRect>().Stretch();
        Widgets.Backdrop(panel, "Backdrop");
        var card = Widgets.Panel(panel, "Card", Anchor.Center, Vector2.Zero, size, Widgets.Card, 36f).SceneObject;
        Widgets.Panel(card, "TitleBar", Anchor.Top, Vector2.Zero, new Vector2(size.X, 120), titleColor.WithAlpha(60), 36f);
        Widgets.Label(card, "Title", title, 76f, Anchor.Top, new Vector2(0, 14), new Vector2(size.X, 96), titleColor);
        panel.SetActive(false);
        return (panel, card);
    }

    /// <summary>The race summary of a result card: the track's thumbnail on the left, the figures on the right.</summary>
    static (Image, TextLabel, TextLabel, TextLabel, TextLabel) Details(SceneObject card)
    {
        Widgets.Panel(card, "TrackFrame", Anchor.TopLeft, new Vector2(50, 200), new Vector2(440, 300), Widgets.Steel.WithAlpha(120), 24f);
        var picture = Widgets.Node(card, "ImageTrack", Anchor.TopLeft, new Vector2(60, 210), new Vector2(420, 280)).AddComponent<Image>();
        picture.PreserveAspect = true;
        picture.RaycastTarget = false;
        var level = Widgets.Label(card, "TextLevelTitle", "", 60f, Anchor.TopLeft, new Vector2(510, 170), new Vector2(540, 80), alignment: HorizontalAlignment.Left);
        var reward = Row(card, "Reward", "REWARD", 270);
        var position = Row(card, "Position", "POSITION", 370);
        var time = Row(card, "Time", "TIME", 470);
        return (picture, level, reward, position, time);
    }

    static TextLabel Row(SceneObject card, string name, string caption, float y)
    {
        Widgets.Label(card, name + "Caption", caption, 36f, Anchor.TopLeft, new Vector2(510, y + 14), new Vector2(240, 60), Widgets.Soft, HorizontalAlignment.Left);
        return Widgets.Label(card, "Text" + name, "", 56f, Anchor.TopLeft, new Vector2(760, y), new Vector2(300, 80), alignment: HorizontalAlignment.Left);
    }
}
