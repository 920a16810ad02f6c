using System.Runtime.CompilerServices;

namespace Vexo.Platform.Core;

/// <summary>One value of a kind for each runtime, made on first use and dropped with its runtime: how a platform
/// service (ads, links, the game service) finds its state from any behaviour without a global.</summary>
public sealed class PerRuntime<T> where T : class
{
    readonly ConditionalWeakTable<Runtime, T> values = new();
    readonly Func<Runtime, T> create;

    public PerRuntime(Func<Runtime, T> create) => this.create = create;

    /// <summary>The runtime's value, made now when it has none.</summary>
    public T Of(Runtime runtime) => values.GetValue(runtime, r => create(r));

    /// <summary>Replaces the runtime's value (a test puts in a fake).</summary>
    public void Set(Runtime runtime, T value) => values.AddOrUpdate(runtime, value);
}
