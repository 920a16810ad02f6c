/*
 * Builds the leaderboard's canvas and card once, then fills the card with a fresh table of rows
 * each time the screen is shown. Show retires the previous table, lays out one row per time in the
 * dictionary's order, and activates the root last; Hide only deactivates the root, so the same
 * screen can be shown again. When proofs are supplied, a ProofLabels component on the table keeps
 * the rows' proof lines current.
 */
using System.Globalization;
using System.Numerics;
using Vexo.Platform.Core;
using Vexo.Platform.Graphics;
using Vexo.Platform.Ui;
using static Vexo.Platform.Overlays.OverlayStyle;
using static Vexo.Platform.Ui.Placement;

namespace Vexo.Platform.GameService;

/// <summary>The leaderboard screen: a card listing the best time of every level raced, in columns of ten, each with
/// whether it is proven when the game can tell, and a close button.</summary>
sealed class LeaderboardOverlay
{
    public const string CloseButtonName = "LeaderboardCloseButton";
    const int RowsPerColumn = 10;
    static readonly Color RowColor = new(36, 48, 80);
    const float RowHeight = 56, RowGap = 8, ColumnWidth = 290, ColumnGap = 12, TableTop = 190;

    readonly SceneObject card;
    SceneObject? table;

    public LeaderboardOverlay(Runtime runtime, Action close)
    {
        Root = Canvas(runtime, "LeaderboardOverlay", sortOrder: 900, close: close);
        card = EdgedCard(Root, new Vector2(0, 20), new Vector2(1600, 860));
        Make.Label(card, "Title", At(Anchor.Top, new Vector2(0, 30), new Vector2(1400, 96)), "LEADERBOARD", Look.Title);
        Make.Label(card, "Subtitle", At(Anchor.Top, new Vector2(0, 122), new Vector2(1400, 50)), "Your best race time on every level",
            Look.Body with { Size = 38 });
        CloseButton(Root, CloseButtonName, close);
    }

    public SceneObject Root { get; }

    public void Show(SortedDictionary<int, float> times, ITimeProofs? proofs)
    {
        if (table != null)
        {
            // Switched off at once because a destroy is carried out only at the frame's commit,
            // after rendering; otherwise the old rows could be drawn under the new ones.
            table.SetActive(false);
            Root.Runtime?.Destroy(table);
        }
        table = Make.Node(card, "Table", Fill());
        // Sits on the table, so it goes with its rows when the next Show replaces them.
        var shown = proofs == null ? null : table.AddComponent(new ProofLabels(proofs));
        if (times.Count == 0)
            Make.Label(table, "Empty", At(Anchor.Center, new Vector2(0, 40), new Vector2(1400, 80)),
                "No race times yet - win a race to set your first one.", Look.Body with { Size = 44, Color = Look.Text });
        // Rounds up: 23 times give 3 columns, 3 * 290 + 2 * 12 = 894 wide; no times give 0 columns
        // and no rows.
        var columns = (times.Count + RowsPerColumn - 1) / RowsPerColumn;
        var width = columns * ColumnWidth + Math.Max(0, columns - 1) * ColumnGap;
        var i = 0;
        // Fills each column downwards, centred on the card. Of 23 times, i = 12 lands in column 1,
        // row 2: x = -447 + 302 + 145 = 0, y = 190 + 2 * 64 = 318. Arguments evaluate left to
        // right, so x must use i before y increments it.
        foreach (var (level, seconds) in times)
            Entry(level, seconds, -width / 2 + i / RowsPerColumn * (ColumnWidth + ColumnGap) + ColumnWidth / 2,
                TableTop + i++ % RowsPerColumn * (RowHeight + RowGap), shown);
        Root.SetActive(true);
    }

    public void Hide() => Root.SetActive(false);

    void Entry(int level, float seconds, float x, float y, ProofLabels? proofs)
    {
        var number = (level + 1).ToString(CultureInfo.InvariantCulture);
        var row = Make.Panel(table!, "Level " + number, At(Anchor.Top, new Vector2(x, y), new Vector2(ColumnWidth, RowHeight)), RowColor, 14)
            .SceneObject;
        var levelStyle = Look.Small with { Size = 24, Color = Look.MutedText, Alignment = HorizontalAlignment.Left };
        if (proofs == null) Make.Label(row, "Level", Fill(left: 18, right: 18), "LEVEL " + number, levelStyle);
        else
        {
            // Two lines on the left: the level, and under it whether its time is proven.
            Make.Label(row, "Level", Fill(left: 18, right: 18, bottom: 24), "LEVEL " + number, levelStyle with { Size = 20 });
            // Created empty because Add writes its text and colour straight away.
            var proof = Make.Label(row, "Proof", Fill(left: 18, right: 18, top: 28), "", levelStyle with { Size = 16, Bold = true });
            proofs.Add(proof, level, RaceTimes.Milliseconds(seconds));
        }
        Make.Label(row, "Time", Fill(left: 18, right: 18), RaceTimes.Format(seconds), Look.Small with { Alignment = HorizontalAlignment.Right });
    }
}
