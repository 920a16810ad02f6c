using System.Collections.Concurrent;
using System.Reflection;

namespace Vexo.Platform.Core;

/// <summary>The hooks of a component, in the order the runtime calls them.</summary>
enum Hook { Awake, OnEnable, Start, FixedUpdate, Update, LateUpdate, OnDisable, OnDestroy }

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

static class HookTable
{
    static readonly ConcurrentDictionary<Type, Hooks> cache = new();

    public static Hooks For(Type type) => cache.GetOrAdd(type, Find);

    static Hooks Find(Type type)
    {
        var hooks = Hooks.None;
        if (Overrides(type, "FixedUpdate")) hooks |= Hooks.FixedUpdate;
        if (Overrides(type, "Update")) hooks |= Hooks.Update;
        if (Overrides(type, "LateUpdate")) hooks |= Hooks.LateUpdate;
        return hooks;
    }

    static bool Overrides(Type type, string name)
    {
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        return method != null && method.DeclaringType != typeof(Component);
    }
}
