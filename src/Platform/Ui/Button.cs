using Vexo.Platform.Core;
using Vexo.Platform.Graphics;

namespace Vexo.Platform.Ui;

/// <summary>A pressable widget. Pressing fires <see cref="OnPress"/>, letting go fires <see cref="OnRelease"/>,
/// and letting go over the button fires <see cref="OnClick"/>. Several holders (fingers, mapped keys) may hold it at
/// once: it fires its press for the first and its release for the last.</summary>
public sealed class Button : Component
{
    int holders;

    public ButtonEvent OnClick { get; private set; } = new();
    public ButtonEvent OnPress { get; private set; } = new();
    public ButtonEvent OnRelease { get; private set; } = new();

    public bool Interactable { get; set; } = true;

    /// <summary>Whether the keyboard and gamepad focus can land on the button; driving buttons, held rather than
    /// pressed, are left out.</summary>
    public bool Focusable { get; set; } = true;

    /// <summary>Set on a button that stands for a value (an option): while it has the focus, Left and Right step the
    /// value (-1, +1) instead of moving the focus, and Up and Down move to the focusable buttons built just before
    /// and after it, so a screen of such buttons reads as one list across its columns.</summary>
    public Action<int>? Step { get; set; }

    /// <summary>The image that shows the button's state; the image on the button's own object when unset.</summary>
    public Image? TargetImage { get; set; }

    public Color NormalTint { get; set; } = Color.White;
    public Color HoverTint { get; set; } = new(235, 240, 255);
    public Color PressedTint { get; set; } = new(190, 195, 210);
    public Color DisabledTint { get; set; } = new(150, 150, 150, 160);

    public bool IsPressed => holders > 0;
    public bool IsHovered { get; internal set; }

    /// <summary>The tint of the target image for the button's state now.</summary>
    public Color CurrentTint => !Interactable ? DisabledTint : IsPressed ? PressedTint : IsHovered ? HoverTint : NormalTint;

    internal Image? ResolvedTarget => TargetImage ?? SceneObject.GetComponent<Image>();

    protected override void OnEnable() => Runtime.Get<UiSystem>().Register(this);

    protected override void OnDisable()
    {
        SceneObject.Runtime?.Get<UiSystem>().Unregister(this);
        IsHovered = false;
        // A button hidden while held lets go, so nothing it drives (a throttle, a brake) stays stuck on.
        if (holders == 0) return;
        holders = 0;
        OnRelease.Invoke(this);
    }

    /// <summary>A holder takes the button; the first one fires the press handlers.</summary>
    public void Press()
    {
        if (!Interactable || !IsActiveAndEnabled) return;
        if (++holders == 1) OnPress.Invoke(this);
    }

    /// <summary>A holder lets go; the last one fires the release handlers.</summary>
    public void Release()
    {
        if (holders == 0) return;
        if (--holders == 0) OnRelease.Invoke(this);
    }

    /// <summary>A holder lets go; the tap completes as a click when it was the last holder and <paramref name="click"/>
    /// says it ended over the button.</summary>
    internal void LetGo(bool click)
    {
        if (!IsPressed) return;
        Release();
        if (click && !IsPressed) Click();
    }

    /// <summary>Fires the click handlers, as a tap that ends over the button does.</summary>
    public void Click()
    {
        if (Interactable && IsActiveAndEnabled) OnClick.Invoke(this);
    }

    protected override void OnCloned(Component original)
    {
        var source = (Button)original;
        OnClick = source.OnClick.Copy();
        OnPress = source.OnPress.Copy();
        OnRelease = source.OnRelease.Copy();
        holders = 0;
        IsHovered = false;
    }
}
