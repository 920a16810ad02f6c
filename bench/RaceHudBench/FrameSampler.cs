using Vexo.Platform.Core;

namespace Vexo.RaceHudBench;

/// <summary>Records every frame's real duration once the race scene has settled.</summary>
sealed class FrameSampler : Behaviour
{
    public const int WarmUpFrames = 60;

    /// <summary>Frames a switch of the HUD needs before the frame times show it: the frame after the switch is
    /// the first drawn so, and its time is read on the frame after that.</summary>
    const int SettleFrames = 2;

    public readonly List<float> frameSeconds = new();

    /// <summary>With <see cref="alternateEvery"/>, the frames drawn without the HUD.</summary>
    public readonly List<float> frameSecondsWithoutHud = new();

    /// <summary>Hides the race HUD, to tell its cost from the scene's.</summary>
    public bool hideHud;

    /// <summary>When above 0, the HUD is shown and hidden in turns of this many frames, so both kinds of frame see
    /// the same load on a shared machine and the same moments of the race.</summary>
    public int alternateEvery;

    int seen;

    protected override void Update()
    {
        if (Runtime.LoadedSceneIndex <= 0) return;
        if (++seen <= WarmUpFrames)
        {
            if (hideHud) Runtime.Find("RaceCanvas")?.SetActive(false);
            return;
        }
        if (alternateEvery <= 0)
        {
            if (hideHud) Runtime.Find("RaceCanvas")?.SetActive(false);
            frameSeconds.Add(Time.UnscaledDeltaTime);
            return;
        }
        var turn = (seen - WarmUpFrames) / alternateEvery;
        var into = (seen - WarmUpFrames) % alternateEvery;
        var shown = turn % 2 == 0;
        if (into == 0) Runtime.Find("RaceCanvas")?.SetActive(shown);
        else if (into > SettleFrames) (shown ? frameSeconds : frameSecondsWithoutHud).Add(Time.UnscaledDeltaTime);
    }
}
