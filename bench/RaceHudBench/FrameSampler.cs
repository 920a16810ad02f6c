using Vexo.Platform.Core;

namespace Vexo.RaceHudBench;

/// <summary>Records every frame's real duration once the race scene has settled.</summary>
sealed class FrameSampler : Behaviour
{
    public const int WarmUpFrames = 60;

    public readonly List<float> frameSeconds = new();

    /// <summary>Hides the race HUD, to tell its cost from the scene's.</summary>
    public bool hideHud;
    int seen;

    protected override void Update()
    {
        if (Runtime.LoadedSceneIndex <= 0) return;
        if (hideHud) Runtime.Find("RaceCanvas")?.SetActive(false);
        if (++seen > WarmUpFrames) frameSeconds.Add(Time.UnscaledDeltaTime);
    }
}
