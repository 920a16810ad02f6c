using System.Globalization;
using Vexo.Platform.Ui;

namespace Vexo.Game.Menu;

/// <summary>A coin balance on a label that counts to each new value over a moment instead of jumping, so the player
/// sees a price go out or a payout come in. The first value shows at once.</summary>
public sealed class CoinCounter
{
    /// <summary>How long a count takes, in seconds.</summary>
    public const float CountSeconds = 0.6f;

    readonly TextLabel label;
    int from, target, shown;
    float elapsed = CountSeconds;
    bool hasValue;

    public CoinCounter(TextLabel label) => this.label = label;

    /// <summary>The balance the label shows now.</summary>
    public int Shown => shown;

    public void CountTo(int coins)
    {
        if (!hasValue)
        {
            hasValue = true;
            from = target = coins;
            Show(coins);
            return;
        }
        if (coins == target) return;
        (from, target, elapsed) = (shown, coins, 0f);
    }

    /// <summary>Moves the count on by <paramref name="seconds"/>, easing out as it nears the new balance; true when
    /// the count has just come to rest on it.</summary>
    public bool Advance(float seconds)
    {
        if (!hasValue || elapsed >= CountSeconds) return false;
        elapsed = MathF.Min(CountSeconds, elapsed + seconds);
        var t = 1f - MathF.Pow(1f - elapsed / CountSeconds, 3f);
        var done = elapsed >= CountSeconds;
        Show(done ? target : (int)Math.Round(from + ((double)target - from) * t));
        return done;
    }

    void Show(int coins)
    {
        if (coins == shown && label.Text.Length > 0) return;
        shown = coins;
        label.Text = coins.ToString("N0", CultureInfo.CurrentCulture);
    }
}
