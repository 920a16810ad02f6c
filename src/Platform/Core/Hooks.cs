namespace Vexo.Platform.Core;

/// <summary>Which per-step hooks a component type overrides, found once per type, so the runtime only
/// iterates the components that do work each frame.</summary>
[Flags]
enum Hooks
{
    None = 0,
    FixedUpdate = 1,
    Update = 2,
    LateUpdate = 4,
}
