using Vexo.Platform.Core;
using Vexo.Platform.Graphics;
using Vexo.Platform.Input;
using Vexo.Platform.Ui;

namespace Vexo.Game.Hud;

/// <summary>The on-screen driving buttons fade out once a key is the last input used, and come back at the next
/// pointer press. They only fade: they stay active, so the keys, which press the same buttons, keep driving.</summary>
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
    }

    protected override void Update()
    {
        var wanted = Runtime.Get<InputSystem>().LastDevice == InputDevice.Keyboard ? 0f : 1f;
        if (shown == wanted) return;
        var step = Time.UnscaledDeltaTime / FadeSeconds;
        shown = wanted > shown ? MathF.Min(wanted, shown + step) : MathF.Max(wanted, shown - step);
        foreach (var (image, alpha) in images) image.Color = image.Color.WithAlpha(Faded(alpha));
        foreach (var (label, alpha) in labels) label.Color = label.Color.WithAlpha(Faded(alpha));
    }

    byte Faded(byte alpha) => (byte)MathF.Round(alpha * shown);
}
