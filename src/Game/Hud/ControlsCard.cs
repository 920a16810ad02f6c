using Vexo.Game.Options;
using Vexo.Game.Race;
using Vexo.Platform.Ads;
using Vexo.Platform.Core;
using Vexo.Platform.Store;
using Vexo.Platform.Ui;

namespace Vexo.Game.Hud;

/// <summary>The CONTROLS card: what each key and pad button does in a race, as bound now, with a word on the two
/// nitros. It shows before the first race of a new profile, and the race waits for it; it shows again whenever the
/// pause panel opens, until the player has closed it once ("Vexo_ControlsCardClosed"); the pause panel's CONTROLS
/// button shows it any time. It never comes by itself while the autopilot drives, nor in a replay.</summary>
public class ControlsCard : Behaviour
{
    public const string ClosedKey = "Vexo_ControlsCardClosed";
    public const string CloseButton = "Controls_Close";

    public SceneObject? screen;
    public Button? buttonClose;

    /// <summary>Each row's actions, with the labels that show their keys and their pad buttons.</summary>
    public readonly List<(RaceAction[] Actions, TextLabel Keys, TextLabel Pad)> rows = new();

    /// <summary>The time scale from before a card that holds the race; below 0 while none does.</summary>
    float heldTimeScale = -1f;
    Button? focusBefore;

    public bool IsOpen => screen != null && screen.ActiveSelf;

    /// <summary>Whether the player has closed the card once, on this profile.</summary>
    public bool WasClosed => Runtime.Get<ISettingsStore>().GetInt(ClosedKey, 0) == 1;

    /// <summary>Whether the card still comes by itself: until the player closes it, and not for the autopilot or a
    /// replay, which the player does not drive.</summary>
    bool Offered => !WasClosed && !RaceManager.autopilot && Runtime.Find(RaceObjects.Manager)?.GetComponent<RaceManager>()?.replay == null;

    protected override void Start()
    {
        if (Offered && Runtime.Get<ISettingsStore>().GetInt(AdSettings.RacesPlayedKey, 0) == 0) Show(holdRace: true);
    }

    // A card switched off with the race (a bench that races its own cars on the track) never leaves it held.
    protected override void OnDisable() => ReleaseRace();

    /// <summary>The pause panel opened: the card comes with it until it has been closed once.</summary>
    public void OfferOnPause()
    {
        if (Offered) Show(holdRace: false);
    }

    /// <summary>The pause panel's CONTROLS button.</summary>
    public void Show() => Show(holdRace: false);

    public void Close()
    {
        if (!IsOpen) return;
        Runtime.Get<ISettingsStore>().SetInt(ClosedKey, 1);
        screen!.SetActive(false);
        Runtime.Get<UiSystem>().Focus(focusBefore);
        ReleaseRace();
    }

    void Show(bool holdRace)
    {
        if (screen == null || IsOpen) return;
        var bindings = Runtime.Get<GameOptions>().Controls;
        foreach (var (actions, keys, pad) in rows)
        {
            keys.Text = string.Join(", ", actions.Select(a => KeysOf(bindings[a])));
            pad.Text = string.Join(", ", actions.Select(a => ControlBindings.Describe(bindings[a].At(Binding.KeySlots))));
        }
        focusBefore = Runtime.Get<UiSystem>().Focused;
        screen.SetActive(true);
        Runtime.Get<UiSystem>().Focus(buttonClose);
        if (!holdRace) return;
        heldTimeScale = Time.TimeScale;
        Time.TimeScale = 0f;
    }

    void ReleaseRace()
    {
        if (heldTimeScale < 0f) return;
        Time.TimeScale = heldTimeScale;
        heldTimeScale = -1f;
    }

    /// <summary>"LEFT or A"; "-" for an action with no key.</summary>
    static string KeysOf(Binding binding)
    {
        var keys = Enumerable.Range(0, Binding.KeySlots).Select(binding.At).Where(c => c != null).Select(ControlBindings.Describe).ToList();
        return keys.Count == 0 ? "-" : string.Join(" or ", keys);
    }
}
