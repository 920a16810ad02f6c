using System.Globalization;
using System.Numerics;
using Vexo.Platform.Core;
using Vexo.Platform.Graphics;
using Vexo.Platform.Overlays;
using Vexo.Platform.Ui;
using static Vexo.Platform.Overlays.OverlayWidgets;

namespace Vexo.Platform.GameService;

/// <summary>The leaderboard screen: a card listing the best time of every level raced, in columns of ten, and a
/// close button.</summary>
sealed class LeaderboardOverlay
{
    public const string CloseButtonName = "LeaderboardCloseButton";
    const int RowsPerColumn = 10;
    const float RowHeight = 56, RowGap = 8, ColumnWidth = 290, ColumnGap = 12, TableTop = 190;

    readonly SceneObject card;
    SceneObject? table;

    public LeaderboardOverlay(Runtime runtime, Action close)
    {
        Root = OverlayWidgets.Canvas(runtime, "LeaderboardOverlay", sortOrder: 900, close: close);
        card = EdgedCard(Root, new Vector2(0, 20), new Vector2(1600, 860));
        Label(card, "Title", "LEADERBOARD", 80, Accent, bold: true)
            .SceneObject.GetComponent<UiRect>()!.Place(Anchor.Top, new Vector2(0, 30), new Vector2(1400, 96));
        Label(card, "Subtitle", "Your best race time on every level", 38, SoftText)
            .SceneObject.GetComponent<UiRect>()!.Place(Anchor.Top, new Vector2(0, 122), new Vector2(1400, 50));
        OverlayWidgets.Button(Root, CloseButtonName, "CLOSE", Accent, Anchor.TopRight,
            new Vector2(-40, 36), new Vector2(240, 84), close);
    }

    public SceneObject Root { get; }

    public void Show(SortedDictionary<int, float> times)
    {
        if (table != null)
        {
            table.SetActive(false);
            Root.Runtime?.Destroy(table);
        }
        table = new SceneObject("Table", card);
        table.AddComponent<UiRect>().Stretch();
        if (times.Count == 0)
            Label(table, "Empty", "No race times yet - finish a race to set your first one.", 44, Text)
                .SceneObject.GetComponent<UiRect>()!.Place(Anchor.Center, new Vector2(0, 40), new Vector2(1400, 80));
        var columns = (times.Count + RowsPerColumn - 1) / RowsPerColumn;
        var width = columns * ColumnWidth + Math.Max(0, columns - 1) * ColumnGap;
        var i = 0;
        foreach (var (level, seconds) in times)
            Entry(level, seconds, -width / 2 + i / RowsPerColumn * (ColumnWidth + ColumnGap) + ColumnWidth / 2,
                TableTop + i++ % RowsPerColumn * (RowHeight + RowGap));
        Root.SetActive(true);
    }

    public void Hide() => Root.SetActive(false);

    void Entry(int level, float seconds, float x, float y)
    {
        var row = Panel(table!, "Level " + (level + 1).ToString(CultureInfo.InvariantCulture), new Color(36, 48, 80), 14)
            .Place(Anchor.Top, new Vector2(x, y), new Vector2(ColumnWidth, RowHeight)).SceneObject;
        var name = Label(row, "Level", "LEVEL " + (level + 1).ToString(CultureInfo.InvariantCulture), 24, SoftText, bold: true);
        name.Alignment = HorizontalAlignment.Left;
        name.SceneObject.GetComponent<UiRect>()!.Stretch(left: 18, right: 18);
        var time = Label(row, "Time", RaceTimes.Format(seconds), 30, Text, bold: true);
        time.Alignment = HorizontalAlignment.Right;
        time.SceneObject.GetComponent<UiRect>()!.Stretch(left: 18, right: 18);
    }
}
