using Vexo.Platform.Core;

namespace Vexo.Platform.Ui;

/// <summary>The root of a tree of widgets, laid out on the reference canvas and scaled to the screen. Canvases with
/// a higher <see cref="SortOrder"/> draw on top and take the pointer first.</summary>
public sealed class Canvas : Component
{
    public int SortOrder { get; set; }

    /// <summary>While a modal canvas is active, mapped keys reach only the buttons of canvases drawn at its order or
    /// above (a full-screen overlay also shields the pointer with its backdrop).</summary>
    public bool Modal { get; set; }

    protected override void OnEnable() => Runtime.Get<UiSystem>().Register(this);

    protected override void OnDisable() => SceneObject.Runtime?.Get<UiSystem>().Unregister(this);
}
