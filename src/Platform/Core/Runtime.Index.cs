using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;

namespace Vexo.Platform.Core;

public sealed partial class Runtime
{
    /// <summary>Per component type: the type, its base types below <see cref="Component"/> and its interfaces, each a
    /// key of the index, so a look-up by any of them is one dictionary read.</summary>
    static readonly ConcurrentDictionary<Type, Type[]> indexKeys = new();

    readonly Dictionary<Type, IndexList<Component>> byType = new();
    readonly Dictionary<string, IndexList<SceneObject>> byName = new();
    readonly List<IndexList<Component>> dirtyTypeLists = new();
    readonly List<IndexList<SceneObject>> dirtyNameLists = new();
    long nextJoinOrder;

    /// <summary>The live components of a kind, in the order they joined the running scenes, active or not.</summary>
    public LiveComponents<T> Components<T>() where T : class =>
        new(byType.TryGetValue(typeof(T), out var list) ? list.Items : null);

    /// <summary>The first live object with this name, active or not.</summary>
    public SceneObject? Find(string name)
    {
        if (!byName.TryGetValue(name, out var list)) return null;
        foreach (var o in list.Items)
            if (!o.IsDestroying) return o;
        return null;
    }

    /// <summary>The first live component of the kind on any object, active or not.</summary>
    public T? FindComponent<T>() where T : class
    {
        foreach (var c in Components<T>()) return c;
        return null;
    }

    /// <summary>The number of live components of the kind, on objects that are not being destroyed.</summary>
    public int CountOf<T>() where T : class
    {
        var n = 0;
        foreach (var _ in Components<T>()) n++;
        return n;
    }

    void IndexObject(SceneObject o)
    {
        o.JoinOrder = nextJoinOrder++;
        NameList(o.Name).Items.Add(o);
        foreach (var c in o.components) IndexComponent(c);
    }

    void IndexComponent(Component c)
    {
        if (c.indexed) return;
        c.indexed = true;
        foreach (var key in KeysOf(c.GetType()))
        {
            if (!byType.TryGetValue(key, out var list)) byType[key] = list = new();
            list.Items.Add(c);
        }
    }

    /// <summary>A destroyed component leaves the lists of its keys when the frame's destroys are done.</summary>
    void UnindexComponent(Component c)
    {
        foreach (var key in KeysOf(c.GetType()))
            if (byType.TryGetValue(key, out var list)) MarkDirty(list, dirtyTypeLists);
    }

    void UnindexObject(SceneObject o)
    {
        if (byName.TryGetValue(o.Name, out var list)) MarkDirty(list, dirtyNameLists);
    }

    internal void OnRenamed(SceneObject o, string oldName)
    {
        if (byName.TryGetValue(oldName, out var old)) old.Items.Remove(o);
        // Keep the creation order, so a look-up by name finds the same object whatever was renamed when.
        var items = NameList(o.Name).Items;
        var at = items.Count;
        while (at > 0 && items[at - 1].JoinOrder > o.JoinOrder) at--;
        items.Insert(at, o);
    }

    void CompactIndex()
    {
        foreach (var list in dirtyTypeLists)
        {
            list.Items.RemoveAll(static c => c.IsDestroyed);
            list.Dirty = false;
        }
        dirtyTypeLists.Clear();
        foreach (var list in dirtyNameLists)
        {
            list.Items.RemoveAll(static o => o.IsDestroyed);
            list.Dirty = false;
        }
        dirtyNameLists.Clear();
    }

    IndexList<SceneObject> NameList(string name)
    {
        if (!byName.TryGetValue(name, out var list)) byName[name] = list = new();
        return list;
    }

    static void MarkDirty<T>(IndexList<T> list, List<IndexList<T>> dirty)
    {
        if (list.Dirty) return;
        list.Dirty = true;
        dirty.Add(list);
    }

    static Type[] KeysOf([DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.Interfaces)] Type type)
    {
        if (indexKeys.TryGetValue(type, out var known)) return known;
        var keys = new List<Type>();
        for (var t = type; t != null && t != typeof(Component) && t != typeof(object); t = t.BaseType) keys.Add(t);
        keys.AddRange(type.GetInterfaces());
        return indexKeys[type] = keys.ToArray();
    }
}
