using Vexo.Platform.Core;
using Vexo.Platform.Graphics;

namespace Vexo.Game.Options;

/// <summary>Picks the quality preset at the player's first race when none has been chosen yet: with the frame-rate cap
/// lifted for a moment, it measures frames on the grid at high, then at each lower preset while the one before fell
/// short of 60 a second, and stores the highest that holds, as if chosen in the options (where the player can change
/// it). It runs only in a window a player watches, and stops the moment the player chooses a quality.</summary>
public class AutoQuality : Behaviour
{
    const float FramesPerSecond = 60f;
    /// <summary>The first frames at a preset are not measured: they draw its newly shown scenery for the first time.</summary>
    const int SettleFrames = 20;
    const int MeasuredFrames = 45;

    GameOptions? options;
    GraphicsSettings? graphics;
    readonly Dictionary<QualityLevel, IReadOnlyList<float>> measured = new();
    readonly float[] frames = new float[MeasuredFrames];
    QualityLevel trying = QualityLevel.High;
    int seen;
    bool measuring;

    protected override void Start()
    {
        options = Runtime.Get<GameOptions>();
        graphics = Runtime.Get<GraphicsSettings>();
        if (!graphics.MayPickQuality || options.IsChosen(OptionList.Quality)) return;
        measuring = graphics.MeasuringFrames = true;
        graphics.Quality = trying;
        Log.Info("No quality chosen yet: measuring this machine's frames to pick one");
    }

    protected override void Update()
    {
        if (!measuring) return;
        if (options!.IsChosen(OptionList.Quality))
        {
            Stop();
            return;
        }
        if (++seen <= SettleFrames) return;
        frames[seen - SettleFrames - 1] = Time.UnscaledDeltaTime;
        if (seen < SettleFrames + MeasuredFrames) return;
        measured[trying] = frames.ToArray();
        if (trying > QualityLevel.Low && !QualityPick.Holds(measured[trying], FramesPerSecond))
        {
            trying--;
            graphics!.Quality = trying;
            seen = 0;
            return;
        }
        var pick = QualityPick.Choose(measured, FramesPerSecond);
        Log.Info($"Quality {pick} picked: the highest preset whose slowest frames hold {FramesPerSecond:F0} a second here");
        Stop();
        // The quality option's choices are numbered as the presets are.
        options.Settle(OptionList.Quality, (int)pick);
    }

    protected override void OnDisable() => Stop();

    /// <summary>Puts the cap back and the preset the options hold, measured to the end or not.</summary>
    void Stop()
    {
        if (!measuring) return;
        measuring = graphics!.MeasuringFrames = false;
        graphics.Quality = options!.Quality;
    }
}
