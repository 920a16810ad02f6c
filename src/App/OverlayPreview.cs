using Vexo.Game.Services;
using Vexo.Platform.Core;

namespace Vexo.App;

/// <summary>Opens one service overlay once the ads have had time to load, so it can be looked at (--overlay).</summary>
sealed class OverlayPreview : Behaviour
{
    public static readonly string[] Overlays = { "interstitial", "rewarded", "banner", "leaderboard" };

    const double DelaySeconds = 1.5;

    public string overlay = "";

    bool opened;

    protected override void Update()
    {
        if (opened || Time.UnscaledTime < DelaySeconds) return;
        opened = true;
        switch (overlay)
        {
            case "interstitial": AdManager.showInter = true; break;
            case "rewarded": Runtime.FindComponent<reward>()?.coins(); break;
            case "banner": AdManager.showBanner = true; break;
            case "leaderboard": SocialManager.instance?.ShowLeaderboard(); break;
        }
    }

    /// <summary>Puts the preview into the run before its first scene; it lasts across scene loads.</summary>
    public static void Spawn(Runtime runtime, string overlay)
    {
        var o = new SceneObject("OverlayPreview");
        o.AddComponent(new OverlayPreview { overlay = overlay });
        runtime.Spawn(o);
        runtime.KeepAcrossScenes(o);
    }
}
