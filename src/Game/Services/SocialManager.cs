using Vexo.Platform.Core;
using Vexo.Platform.GameService;

namespace Vexo.Game.Services;

/// <summary>The entry point to the game service, one for the whole run: the leaderboard screen, and sharing (which
/// the desktop has none of).</summary>
public class SocialManager : Behaviour
{
    /// <summary>The survivor, one per thread: a runtime runs on one thread, and a replay re-raced on a worker has its own.</summary>
    [ThreadStatic]
    public static SocialManager? instance;

    // Configuration the scene carries; nothing reads it on the desktop.
    public string leaderboardID = "";
    public string gameTitle = "", androidStoreLink = "", iosStoreLink = "", shareMessage = "", sharePicture = "";

    protected override void Awake()
    {
        Runtime.KeepAcrossScenes(SceneObject);
        if (Runtime.CountOf<SocialManager>() >= 2)
        {
            Runtime.Destroy(SceneObject);
            return;
        }
        if (instance == null || instance.IsDestroyed || instance.SceneObject.Runtime != Runtime) instance = this;
    }

    /// <summary>Opens the leaderboard screen over the game.</summary>
    public void ShowLeaderboard() => Runtime.Get<Leaderboard>().Show();

    /// <summary>The win panel's share button: there is nothing to share to, so it does nothing.</summary>
    public void ShareLink() { }
}
