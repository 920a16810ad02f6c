using System.Numerics;
using Vexo.Platform.Core;

namespace Vexo.Game.Menu;

/// <summary>Arranges the active children of its object in rows, left to right and top to bottom, centred on the
/// object: the avatar list creates every item at (0, 0) and leaves the placing to this.</summary>
public class GridLayout : Behaviour
{
    public int columns = 5;
    public Vector2 cellSize = new(150, 150);
    public Vector2 spacing = new(24, 24);

    readonly List<Transform> cells = new();

    protected override void LateUpdate()
    {
        cells.Clear();
        foreach (var child in Transform.Children)
            if (child.SceneObject.ActiveSelf && !child.SceneObject.IsDestroying)
                cells.Add(child);
        var rows = (cells.Count + columns - 1) / columns;
        var step = cellSize + spacing;
        var origin = new Vector2(-(columns - 1) * step.X / 2, -(rows - 1) * step.Y / 2);
        for (var i = 0; i < cells.Count; i++)
        {
            var at = origin + new Vector2(i % columns * step.X, i / columns * step.Y);
            var z = cells[i].LocalPosition.Z;
            if (cells[i].LocalPosition != new Vector3(at, z)) cells[i].LocalPosition = new Vector3(at, z);
        }
    }
}
