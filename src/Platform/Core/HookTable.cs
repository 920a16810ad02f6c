using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Vexo.Platform.Core;

/// <summary>Finds, once per component type, which per-step hooks it overrides, so the runtime only iterates the
/// components that do work each step or frame.</summary>
static class HookTable
{
    static readonly Hook[] PerStepHooks = [Hook.FixedUpdate, Hook.Update, Hook.LateUpdate];
    static readonly ConcurrentDictionary<Type, int> cache = new();

    const DynamicallyAccessedMemberTypes Methods = DynamicallyAccessedMemberTypes.PublicMethods | DynamicallyAccessedMemberTypes.NonPublicMethods;

    public static bool Overrides([DynamicallyAccessedMembers(Methods)] Type type, Hook hook)
    {
        if (!cache.TryGetValue(type, out var mask)) cache[type] = mask = Find(type);
        return (mask & (1 << (int)hook)) != 0;
    }

    static int Find([DynamicallyAccessedMembers(Methods)] Type type)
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
