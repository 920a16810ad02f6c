using Vexo.Platform.Core;
using Vexo.Platform.Hosting;
using Vexo.Platform.Store;

namespace Vexo.Game.Services;

/// <summary>The way out of the game. The main panel's QUIT and Esc there, and the window's close button anywhere,
/// ask "Quit Vexo Racing?"; a yes saves what waits to be saved and ends the run. When the store can't save, the
/// player is told why and chooses: RETRY, or QUIT ANYWAY. The game stands still while it asks. Its object lives for
/// the whole run.</summary>
public class GameExit : Behaviour
{
    public const string QuitQuestion = "Quit Vexo Racing?";

    public ConfirmDialog? dialog;

    /// <summary>The time scale from before the question, while one is asked; below 0 while none is.</summary>
    float heldTimeScale = -1f;

    /// <summary>Whether one of the exit's questions is on show.</summary>
    public bool IsAsking => heldTimeScale >= 0f;

    protected override void Awake()
    {
        Runtime.KeepAcrossScenes(SceneObject);
        if (Runtime.CountOf<GameExit>() > 1) Runtime.Destroy(SceneObject);
    }

    protected override void OnEnable() => Runtime.Get<QuitRequest>().CloseAsked += Ask;

    protected override void OnDisable() => SceneObject.Runtime?.Get<QuitRequest>().CloseAsked -= Ask;

    /// <summary>Asks whether to quit; a second ask while the question shows changes nothing.</summary>
    public void Ask()
    {
        if (IsAsking) return;
        if (dialog == null)
        {
            SaveAndQuit();
            return;
        }
        heldTimeScale = Time.TimeScale;
        Time.TimeScale = 0f;
        dialog.Ask("QUIT", QuitQuestion, "QUIT", "CANCEL", SaveAndQuit, Resume);
    }

    /// <summary>Puts every waiting write on the disk and ends the run; when the store can't take them, asks first.</summary>
    public void SaveAndQuit()
    {
        var store = Runtime.Get<ISettingsStore>();
        store.Checkpoint();
        if (store.SaveProblem is { } problem && dialog != null)
        {
            heldTimeScale = heldTimeScale < 0f ? Time.TimeScale : heldTimeScale;
            dialog.Ask("NOT SAVED", SaveNotice.Prefix + problem + ".", "RETRY", "QUIT ANYWAY", SaveAndQuit, QuitAnyway);
            return;
        }
        Runtime.Get<QuitRequest>().Quit();
    }

    void QuitAnyway()
    {
        Log.Warning($"The player quit although progress can't be saved ({Runtime.Get<ISettingsStore>().SaveProblem})");
        Runtime.Get<QuitRequest>().Quit();
    }

    void Resume()
    {
        Time.TimeScale = heldTimeScale;
        heldTimeScale = -1f;
    }
}
