using System.Numerics;
using Vexo.Platform.Core;
using Vexo.Platform.Ui;

namespace Vexo.Content.Title;

/// <summary>Slides its widget to the left without end: the strip holds its pictures twice, so when one copy has
/// gone by the strip jumps back by that width and looks unbroken.</summary>
public sealed class Marquee : Behaviour
{
    public float unitsPerSecond = 60f;

    /// <summary>The width of one copy of the strip's contents, in canvas units.</summary>
    public float period = 1000f;

    UiRect? rect;

    protected override void Start() => rect = SceneObject.GetComponent<UiRect>();

    protected override void Update()
    {
        if (rect == null) return;
        var x = rect.Offset.X - unitsPerSecond * Time.DeltaTime;
        if (x < -period) x += period;
        rect.Offset = new Vector2(x, rect.Offset.Y);
    }
}
