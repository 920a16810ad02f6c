using Vexo.Platform.Core;

namespace Vexo.InputBench;

/// <summary>Counts the fixed steps and notes the first one, since it was armed, at whose physics hooks the awaited
/// change shows on the player's car. Spawned after the race controller, so at each step it looks after the
/// controls were applied and before the car moves on them.</summary>
sealed class ArrivalProbe : Behaviour
{
    Func<bool>? arrived;

    /// <summary>Fixed steps run since the probe started.</summary>
    public long Steps { get; private set; }

    /// <summary>The step at which the awaited change showed; none while it hasn't.</summary>
    public long? ArrivedAt { get; private set; }

    protected override void FixedUpdate()
    {
        Steps++;
        if (arrived != null && ArrivedAt == null && arrived()) ArrivedAt = Steps;
    }

    /// <summary>Waits for <paramref name="change"/> from the next step on.</summary>
    public void Await(Func<bool> change)
    {
        arrived = change;
        ArrivedAt = null;
    }
}
