/*
 * Copies in two passes that share a map from each original to its copy. The first builds the new
 * tree parents-first and fills the map; the second re-points the copied components' fields through
 * it. The result has no parent, and placing or spawning it is left to the caller.
 */
using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Vexo.Platform.Core;

/// <summary>Deep copies of scene objects: the tree, each component shallow-copied, and every field that points into
/// the copied tree pointed at the copy instead.</summary>
static class ObjectCloner
{
    static readonly ConcurrentDictionary<Type, FieldInfo[]> referenceFields = new();

    public static SceneObject Clone(SceneObject original)
    {
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copy = CopyTree(original, null, map);
        // Waits for the whole tree, since a parent's component may refer to a child copied after
        // it. Each clone hook runs right after its own fields are re-pointed, so components later
        // in the map may still refer to originals.
        foreach (var (from, to) in map)
            if (from is Component source)
            {
                var target = (Component)to;
                PointIntoCopy(target, map);
                target.RunCloned(source);
            }
        return copy;
    }

    static void PointIntoCopy(Component target, Dictionary<object, object> map)
    {
        foreach (var field in ReferenceFieldsOf(target.GetType()))
        {
            var value = field.GetValue(target);
            // A reference to something outside the tree has no map entry and stays shared with the
            // original.
            if (value != null && map.TryGetValue(value, out var mapped)) field.SetValue(target, mapped);
        }
    }

    static SceneObject CopyTree(SceneObject original, SceneObject? parent, Dictionary<object, object> map)
    {
        var copy = new SceneObject(original.Name) { Tag = original.Tag };
        copy.Transform.LocalPosition = original.Transform.LocalPosition;
        copy.Transform.LocalRotation = original.Transform.LocalRotation;
        copy.Transform.LocalScale = original.Transform.LocalScale;
        copy.SetActive(original.ActiveSelf);
        // The local pose set above is kept as it is, relative to the new parent.
        if (parent != null) copy.Transform.SetParent(parent.Transform, keepWorldPose: false);
        map[original] = copy;
        map[original.Transform] = copy.Transform;
        foreach (var c in original.components)
        {
            if (c.pendingDestroy) continue;
            var clone = c.ShallowCopy();
            copy.AddComponent(clone);
            map[c] = clone;
        }
        foreach (var child in original.Transform.Children) CopyTree(child.SceneObject, copy, map);
        return copy;
    }

    static FieldInfo[] ReferenceFieldsOf([DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.All)] Type type)
    {
        if (referenceFields.TryGetValue(type, out var known)) return known;
        // Only fields declared as a scene object, component or transform count; one declared as an
        // interface, array or list stays as the shallow copy left it.
        var fields = new List<FieldInfo>();
        // The walk down the base types needs every member kept: only then does a trimmed build keep their private fields.
        for (var k = type; k != null && k != typeof(Component); k = k.BaseType)
            foreach (var f in k.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (typeof(SceneObject).IsAssignableFrom(f.FieldType) || typeof(Component).IsAssignableFrom(f.FieldType) || f.FieldType == typeof(Transform))
                    fields.Add(f);
        return referenceFields[type] = fields.ToArray();
    }
}
