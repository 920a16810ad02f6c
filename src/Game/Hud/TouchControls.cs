using Vexo.Game.Options;
using Vexo.Platform.Core;
using Vexo.Platform.Graphics;
using Vexo.Platform.Input;
using Vexo.Platform.Ui;

namespace Vexo.Game.Hud;

/// <summary>The on-screen driving buttons show while a pointer press (the mouse, a finger) is the last input used,
/// and fade out after a key or the gamepad; before any input they are hidden, so a race started from the keys opens
/// on a clear view. The touch-controls option may keep them always shown or never.
/// They only fade: they stay active, so a press where one lies still presses it.</summary>
public class TouchControls : Behaviour
{
    /// <summary>Seconds of a full fade.</summary>
    public const float FadeSeconds = 0.3f;

    readonly List<(Image Image, byte Alpha)> images = new();
    readonly List<(TextLabel Label, byte Alpha)> labels = new();
    float shown = 1f;

    /// <summary>How visible the buttons are, from 0 (faded out) to 1.</summary>
    public float Visibility => shown;

    protected override void Start()
    {
        foreach (var o in SceneObject.SelfAndDescendants())
        {
            if (o.GetComponent<Image>() is { } image) images.Add((image, image.Color.A));
            if (o.GetComponent<TextLabel>() is { } label) labels.Add((label, label.Color.A));
        }
        Fade(Wanted, 1f);
    }

    protected override void Update() => Fade(Wanted, Time.UnscaledDeltaTime / FadeSeconds);

    float Wanted => Runtime.Get<GameOptions>().TouchControls switch
    {
        TouchControlsMode.Always => 1f,
        TouchControlsMode.Never => 0f,
        _ => Runtime.Get<InputSystem>().LastDevice == InputDevice.Pointer ? 1f : 0f,
    };

    /// <summary>Moves the buttons' visibility towards <paramref name="wanted"/> by at most <paramref name="step"/>.</summary>
    void Fade(float wanted, float step)
    {
        if (shown == wanted) return;
        shown = wanted > shown ? MathF.Min(wanted, shown + step) : MathF.Max(wanted, shown - step);
        foreach (var (image, alpha) in images) image.Color = image.Color.WithAlpha(Faded(alpha));
        foreach (var (label, alpha) in labels) label.Color = label.Color.WithAlpha(Faded(alpha));
    }

    byte Faded(byte alpha) => (byte)MathF.Round(alpha * shown);
}
