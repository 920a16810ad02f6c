using Vexo.Platform.Core;

namespace Vexo.Game.Services;

#pragma warning disable CS8981 // the scenes know this behaviour by its lower-case name

/// <summary>Keeps one object switched on: whatever hides it, it is back on the next frame.</summary>
public class open : Behaviour
{
    public SceneObject? opened;

    protected override void Update() => opened?.SetActive(true);
}
