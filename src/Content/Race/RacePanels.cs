using System.Numerics;
using Vexo.Game.Hud;
using Vexo.Game.Services;
using Vexo.Platform.Core;
using Vexo.Platform.Graphics;
using Vexo.Platform.Ui;
using static Vexo.Content.Race.RaceStyle;
using static Vexo.Platform.Ui.Placement;

namespace Vexo.Content.Race;

/// <summary>The pause, win and loss panels: a dimmed screen with one card in the middle, each starting hidden. A
/// result card has the race summary on the left and the finishing order on the right.</summary>
static class RacePanels
{
    static readonly Vector2 CardSize = new(1760, 900);
    static readonly Vector2 PanelButton = new(300, 110);
    static readonly Vector2 PauseButton = new(460, 120);

    /// <summary>The pause card: resume, restart and home, then the controls card's button below them.</summary>
    public static SceneObject BuildPause(SceneObject canvas, RaceUI ui, Resources sprites, ControlsCard controls)
    {
        var (panel, card) = Frame(canvas, "PausePanel", "PAUSED", Look.Accent, new Vector2(760, 800));
        var pause = panel.AddComponent<UI_PausePanel>();
        pause.controlsCard = controls;
        CaptionButton(card, "Pause_Resume", At(Anchor.Center, new Vector2(0, -130), PauseButton), "RESUME", Look.Go)
            .OnClick.AddListener(pause.ButtonResume);
        CaptionButton(card, "Pause_Restart", At(Anchor.Center, new Vector2(0, 5), PauseButton), "RESTART", Look.Button)
            .OnClick.AddListener(pause.ButtonRestart);
        CaptionButton(card, "Pause_Home", At(Anchor.Center, new Vector2(0, 140), PauseButton), "HOME", Look.Button)
            .OnClick.AddListener(pause.ButtonHome);
        CaptionButton(card, "Pause_Controls", At(Anchor.Center, new Vector2(0, 290), new Vector2(PauseButton.X, 100)), "CONTROLS", Look.Blue)
            .OnClick.AddListener(controls.Show);
        OptionsButton(card, sprites);
        ui.pausePanel = panel;
        return panel;
    }

    /// <summary>The pause card's options button, in the corner of its title bar.</summary>
    static void OptionsButton(SceneObject card, Resources sprites)
    {
        var button = IconButton(card, "Pause_Options", At(Anchor.TopRight, new Vector2(-14, 12), new Vector2(96, 96)), RaceHud.Icon(sprites, "Gear"),
            "...", Look.Button);
        button.OnClick.AddListener(() => Menu.OptionsPanelBuilder.Open(card.Runtime!));
    }

    /// <summary>The win card: home, retry and next along its bottom.</summary>
    public static SceneObject BuildWin(SceneObject canvas, RaceUI ui, int cars)
    {
        var (win, card) = ResultCard<UI_WinPanel>(canvas, "Win", "YOU WIN!", Look.Accent, cars, homeAt: -400, retryAt: 0);
        win.buttonNextLevel = CaptionButton(card, "Win_Next", BottomButton(400), "NEXT", Look.Go).SceneObject;
        win.buttonNextLevel.GetComponent<Button>()!.OnClick.AddListener(win.NextLevel);
        ui.wonPanel = win.SceneObject;
        return win.SceneObject;
    }

    public static SceneObject BuildLose(SceneObject canvas, RaceUI ui, int cars)
    {
        var (lose, card) = ResultCard<UI_LosePanel>(canvas, "Lose", "RACE LOST", Look.Stop, cars, homeAt: -400, retryAt: 400);
        // The offer of a rewarded video, in the middle of the row.
        var offer = card.AddComponent<FreeCoinsOffer>();
        offer.button = CaptionButton(card, "Lose_FreeCoins", BottomButton(0), "FREE +700", Look.Accent).SceneObject;
        offer.button.GetComponent<Button>()!.OnClick.AddListener(offer.Take);
        ui.lostPanel = lose.SceneObject;
        return lose.SceneObject;
    }

    /// <summary>A result panel named after its kind ("WinPanel", "LosePanel") with the race summary, the finishing
    /// order of up to <paramref name="cars"/> cars, its home and retry buttons, and the leaderboard button, which the
    /// panel hides whenever it opens, in the title bar.</summary>
    static (T Panel, SceneObject Card) ResultCard<T>(SceneObject canvas, string kind, string title, Color titleColor, int cars, float homeAt,
        float retryAt)
        where T : ResultPanel, new()
    {
        var (panel, card) = Frame(canvas, kind + "Panel", title, titleColor, CardSize);
        var result = panel.AddComponent<T>();
        (result.imageTrack, result.textLevelTitle, result.textReward, result.textPosition, result.textTime) = Details(card);
        FinishingOrderTable(card, cars);
        CaptionButton(card, kind + "_Home", BottomButton(homeAt), "HOME", Look.Button).OnClick.AddListener(result.Home);
        CaptionButton(card, kind + "_Restart", BottomButton(retryAt), "RETRY", Look.Go).OnClick.AddListener(result.RestartLevel);
        result.buttonLeaderboard = CaptionButton(card, kind + "_Leaderboard", At(Anchor.TopRight, new Vector2(-24, 15), new Vector2(220, 90)), "RANKS",
            Look.Blue).SceneObject;
        result.buttonLeaderboard.GetComponent<Button>()!.OnClick.AddListener(result.ShowLeaderboard);
        CaptionButton(card, kind + "_Replay", At(Anchor.TopLeft, new Vector2(24, 15), new Vector2(240, 90)), "REPLAY", Look.Blue)
            .OnClick.AddListener(result.WatchReplay);
        return (result, card);
    }

    /// <summary>The finishing order on the card's right: a heading, then a row for each car with its place, driver,
    /// model and time, filled by <see cref="FinishingOrder"/> when the panel opens.</summary>
    static void FinishingOrderTable(SceneObject card, int cars)
    {
        const float width = 680, driverAt = 64, modelAt = 370;
        var table = Make.Node(card, "FinishingOrder", At(Anchor.TopRight, new Vector2(-40, 150), new Vector2(width, 590)));
        var header = Look.Small with { Size = 26, Color = Look.MutedText, Alignment = HorizontalAlignment.Left };
        Make.Label(table, "PlaceHeading", At(Anchor.TopLeft, new Vector2(14, 0), new Vector2(50, 40)), "#", header);
        Make.Label(table, "DriverHeading", At(Anchor.TopLeft, new Vector2(driverAt, 0), new Vector2(260, 40)), "DRIVER", header);
        Make.Label(table, "ModelHeading", At(Anchor.TopLeft, new Vector2(modelAt, 0), new Vector2(150, 40)), "CAR", header);
        Make.Label(table, "TimeHeading", At(Anchor.TopRight, new Vector2(-14, 0), new Vector2(140, 40)), "TIME",
            header with { Alignment = HorizontalAlignment.Right });
        var order = table.AddComponent<FinishingOrder>();
        order.rowColor = Look.Button.WithAlpha(90);
        order.playerRowColor = Look.Blue.WithAlpha(170);
        var rowHeight = MathF.Min(48f, 540f / Math.Max(1, cars));
        var text = Look.Small with { Size = MathF.Min(28f, rowHeight * 0.62f), Alignment = HorizontalAlignment.Left };
        var picture = rowHeight - 8;
        order.rows = new Image[cars];
        order.places = new TextLabel[cars];
        order.drivers = new TextLabel[cars];
        order.avatars = new Image[cars];
        order.models = new TextLabel[cars];
        order.times = new TextLabel[cars];
        for (var n = 0; n < cars; n++)
        {
            var place = At(Anchor.TopLeft, new Vector2(0, 44 + n * rowHeight), new Vector2(width, rowHeight - 4));
            var row = Make.Panel(table, "Row " + n, place, order.rowColor, 10f);
            var o = row.SceneObject;
            order.rows[n] = row;
            order.places[n] = Make.Label(o, "Place", At(Anchor.Left, new Vector2(14, 0), new Vector2(50, rowHeight)), "", text);
            order.avatars[n] = Make.Image(o, "Avatar", At(Anchor.Left, new Vector2(driverAt, 0), new Vector2(picture, picture)), null);
            // The names line up after the picture's place, which only the player's row fills.
            var nameAt = driverAt + picture + 10;
            order.drivers[n] = Make.Label(o, "Driver", At(Anchor.Left, new Vector2(nameAt, 0), new Vector2(modelAt - nameAt - 8, rowHeight)), "", text);
            order.models[n] = Make.Label(o, "Model", At(Anchor.Left, new Vector2(modelAt, 0), new Vector2(150, rowHeight)), "", text);
            order.times[n] = Make.Label(o, "Time", At(Anchor.Right, new Vector2(-14, 0), new Vector2(140, rowHeight)), "",
                text with { Alignment = HorizontalAlignment.Right });
        }
    }

    /// <summary>A result card's button in the row along its bottom, <paramref name="x"/> from the middle.</summary>
    static Placement BottomButton(float x) => At(Anchor.Bottom, new Vector2(x, -40), PanelButton);

    /// <summary>A hidden full-screen panel with its backdrop and a titled card.</summary>
    static (SceneObject Panel, SceneObject Card) Frame(SceneObject canvas, string name, string title, Color titleColor, Vector2 size)
    {
        var panel = Make.Node(canvas, name, Fill());
        // Unlike the HUD's panels, the backdrop keeps touches off what lies beneath.
        Make.Panel(panel, "Backdrop", Fill(), Look.Backdrop, 0).RaycastTarget = true;
        var card = Make.Panel(panel, "Card", At(Anchor.Center, Vector2.Zero, size), Look.Card, 36f).SceneObject;
        Make.Panel(card, "TitleBar", At(Anchor.Top, Vector2.Zero, new Vector2(size.X, 120)), titleColor.WithAlpha(60), 36f);
        Make.Label(card, "Title", At(Anchor.Top, new Vector2(0, 14), new Vector2(size.X, 96)), title, Look.Title with { Color = titleColor });
        panel.SetActive(false);
        return (panel, card);
    }

    /// <summary>The race summary of a result card: the track's thumbnail on the left, the figures on the right.</summary>
    static (Image, TextLabel, TextLabel, TextLabel, TextLabel) Details(SceneObject card)
    {
        Make.Panel(card, "TrackFrame", At(Anchor.TopLeft, new Vector2(50, 200), new Vector2(440, 300)), Look.Button.WithAlpha(120), 24f);
        var picture = Make.Image(card, "ImageTrack", At(Anchor.TopLeft, new Vector2(60, 210), new Vector2(420, 280)), null);
        var level = Make.Label(card, "TextLevelTitle", At(Anchor.TopLeft, new Vector2(510, 170), new Vector2(540, 80)), "",
            Look.Heading with { Alignment = HorizontalAlignment.Left });
        var reward = Row(card, "Reward", "REWARD", 270);
        var position = Row(card, "Position", "POSITION", 370);
        var time = Row(card, "Time", "TIME", 470);
        return (picture, level, reward, position, time);
    }

    static TextLabel Row(SceneObject card, string name, string caption, float y)
    {
        Make.Label(card, name + "Caption", At(Anchor.TopLeft, new Vector2(510, y + 14), new Vector2(240, 60)), caption,
            Look.Body with { Size = 36, Color = Look.MutedText, Alignment = HorizontalAlignment.Left });
        return Make.Label(card, "Text" + name, At(Anchor.TopLeft, new Vector2(760, y), new Vector2(300, 80)), "",
            Look.Heading with { Size = 56, Alignment = HorizontalAlignment.Left });
    }
}
