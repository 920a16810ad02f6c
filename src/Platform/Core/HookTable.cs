using System.Collections.Concurrent;
using System.Reflection;

namespace Vexo.Platform.Core;

/// <summary>Finds, once per component type, which per-step hooks it overrides, so the runtime only iterates the
/// components that do work each step or frame.</summary>
static class HookTable
{
    static readonly Hook[] PerStepHooks = [Hook.FixedUpdate, Hook.Update, Hook.LateUpdate];
    static readonly ConcurrentDictionary<Type, int> cache = new();

    public static bool Overrides(Type type, Hook hook) => (cache.GetOrAdd(type, Find) & (1 << (int)hook)) != 0;

    static int Find(Type type)
    {
        var mask = 0;
        foreach (var hook in PerStepHooks)
        {
            var method = type.GetMethod(hook.ToString(), BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
            if (method != null && method.DeclaringType != typeof(Component)) mask |= 1 << (int)hook;
        }
        return mask;
    }
}
