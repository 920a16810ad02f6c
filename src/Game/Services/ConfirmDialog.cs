using Vexo.Platform.Core;
using Vexo.Platform.Ui;

namespace Vexo.Game.Services;

/// <summary>The one question the game asks before it does what can't be taken back (quit, spend coins): a title, the
/// question, a button that confirms and one that cancels, over everything else. The keys and the pad answer too:
/// the focus starts on the confirming button, so Enter or A confirms, the arrows move it, and Esc, Backspace or B
/// cancel. Its object lives for the whole run. A new question replaces the one on show, which counts as cancelled.</summary>
public class ConfirmDialog : Behaviour
{
    public const string ConfirmButton = "Dialog_Confirm";
    public const string CancelButton = "Dialog_Cancel";

    public SceneObject? screen;
    public TextLabel? textTitle;
    public TextLabel? textQuestion;
    public TextLabel? textConfirm;
    public TextLabel? textCancel;
    public Button? buttonConfirm;

    Action? onConfirm;
    Action? onCancel;
    Button? focusBefore;

    /// <summary>Whether a question is on show.</summary>
    public bool IsOpen => screen != null && screen.ActiveSelf;

    /// <summary>The question on show, or none.</summary>
    public string? Question => IsOpen ? textQuestion?.Text : null;

    protected override void Awake()
    {
        Runtime.KeepAcrossScenes(SceneObject);
        if (Runtime.CountOf<ConfirmDialog>() > 1) Runtime.Destroy(SceneObject);
    }

    /// <summary>Shows <paramref name="question"/> under <paramref name="title"/>, with the buttons' captions; the
    /// answer runs <paramref name="confirmed"/> or <paramref name="cancelled"/> once the dialog has closed.</summary>
    public void Ask(string title, string question, string confirm, string cancel, Action confirmed, Action? cancelled = null)
    {
        var replaced = IsOpen ? onCancel : null;
        if (!IsOpen) focusBefore = Runtime.Get<UiSystem>().Focused;
        SetText(textTitle, title);
        SetText(textQuestion, question);
        SetText(textConfirm, confirm);
        SetText(textCancel, cancel);
        onConfirm = confirmed;
        onCancel = cancelled;
        screen?.SetActive(true);
        Runtime.Get<UiSystem>().Focus(buttonConfirm);
        Log.Info($"Asking \"{question}\"");
        replaced?.Invoke();
    }

    public void Confirm() => Answer(onConfirm);

    public void Cancel() => Answer(onCancel);

    /// <summary>Closes, hands the focus back to where it was, then runs the answer, which may ask again.</summary>
    void Answer(Action? answer)
    {
        if (!IsOpen) return;
        onConfirm = onCancel = null;
        screen!.SetActive(false);
        Runtime.Get<UiSystem>().Focus(focusBefore);
        focusBefore = null;
        answer?.Invoke();
    }

    static void SetText(TextLabel? label, string text)
    {
        if (label != null) label.Text = text;
    }
}
