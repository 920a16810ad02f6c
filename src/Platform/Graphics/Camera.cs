using Vexo.Platform.Core;

namespace Vexo.Platform.Graphics;

/// <summary>A perspective camera looking along its object's forward axis. The host draws through the active
/// camera that was enabled last.</summary>
public sealed class Camera : Component
{
    public float FieldOfView { get; set; } = 60f;
    public float Near { get; set; } = 0.1f;
    public float Far { get; set; } = 1500f;

    internal long enabledOrder;
    static long enableCounter;

    /// <summary>When more cameras are active, the one enabled most recently is drawn.</summary>
    public long EnabledOrder => enabledOrder;

    protected override void OnEnable() => enabledOrder = ++enableCounter;
}
