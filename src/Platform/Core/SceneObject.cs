namespace Vexo.Platform.Core;

/// <summary>An object of a scene: a name, a tag, an active flag, a transform in a hierarchy, and components.</summary>
/// <remarks>An object made with <c>new</c> is detached: components can be added and their fields set without any
/// hook running. Spawning it into a <see cref="Runtime"/> wakes the whole tree in order.</remarks>
public sealed class SceneObject
{
    internal readonly List<Component> components = new();
    bool activeSelf = true;

    public SceneObject(string name = "Object", SceneObject? parent = null)
    {
        this.name = name;
        Transform = new Transform(this);
        if (parent != null) SetParent(parent, keepWorldPose: false);
    }

    string name;

    public string Name
    {
        get => name;
        set
        {
            if (name == value) return;
            var old = name;
            name = value;
            if (Runtime != null && !IsDestroyed) Runtime.OnRenamed(this, old);
        }
    }
    public string Tag { get; set; } = "Untagged";
    public Transform Transform { get; }

    /// <summary>The runtime this object lives in; none while detached.</summary>
    public Runtime? Runtime { get; internal set; }

    public bool ActiveSelf => activeSelf;
    public bool ActiveInHierarchy { get; private set; } = true;

    /// <summary>When the object joined its runtime, counted up: the creation order that look-ups keep.</summary>
    internal long JoinOrder { get; set; }

    /// <summary>True once the object has been destroyed.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>True from the moment a destroy is asked for; the object gets no more hooks.</summary>
    public bool IsDestroying { get; internal set; }

    /// <summary>Set by <see cref="Runtime.KeepAcrossScenes"/>: the object survives scene loads.</summary>
    public bool SurvivesSceneLoad { get; internal set; }

    public SceneObject? Parent => Transform.Parent?.SceneObject;
    public IReadOnlyList<Component> Components => components;

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    public T AddComponent<T>(T component) where T : Component
    {
        if (component.SceneObject != null) throw new InvalidOperationException("The component belongs to an object already.");
        component.SceneObject = this;
        components.Add(component);
        Runtime?.OnComponentAdded(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.pendingDestroy) return t;
        return null;
    }

    public IEnumerable<T> GetComponents<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.pendingDestroy) yield return t;
    }

    /// <summary>The first component of the kind on this object or below it, depth first, inactive objects included.</summary>
    public T? GetComponentInChildren<T>() where T : class
    {
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in Transform.Children)
        {
            var found = child.SceneObject.GetComponentInChildren<T>();
            if (found != null) return found;
        }
        return null;
    }

    public IEnumerable<T> GetComponentsInChildren<T>() where T : class
    {
        foreach (var c in GetComponents<T>()) yield return c;
        foreach (var child in Transform.Children)
            foreach (var c in child.SceneObject.GetComponentsInChildren<T>())
                yield return c;
    }

    /// <summary>The descendant at a slash-separated path of child names ("Image_Status/Text_Price").</summary>
    public SceneObject? Find(string path) => Transform.Find(path)?.SceneObject;

    public void SetParent(SceneObject? parent, bool keepWorldPose = true) => Transform.SetParent(parent?.Transform, keepWorldPose);

    public void SetActive(bool active)
    {
        if (activeSelf == active) return;
        activeSelf = active;
        RefreshActiveInHierarchy();
    }

    /// <summary>This object and every descendant, parents before children, in child order.</summary>
    public IEnumerable<SceneObject> SelfAndDescendants()
    {
        yield return this;
        foreach (var child in Transform.Children)
            foreach (var d in child.SceneObject.SelfAndDescendants())
                yield return d;
    }

    public override string ToString() => Name;

    internal void OnParentChanged()
    {
        if (Parent?.Runtime is { } runtime && Runtime == null) runtime.Spawn(this);
        else RefreshActiveInHierarchy();
    }

    void RefreshActiveInHierarchy()
    {
        if ((activeSelf && (Parent?.ActiveInHierarchy ?? true)) == ActiveInHierarchy) return;
        if (Runtime is not { } runtime)
        {
            CollectActivityChange(null);
            return;
        }
        // The runtime's one list serves as a stack, so a race's nitro flames and markers switch without garbage: a
        // hook that switches more objects adds them after these and takes them off again before it returns.
        var changed = runtime.activityChanges;
        var from = changed.Count;
        CollectActivityChange(changed);
        var to = changed.Count;
        try
        {
            // Flags first for the whole subtree, then hooks parents-first, so a hook sees a consistent hierarchy.
            for (var i = from; i < to; i++)
            {
                var o = changed[i];
                if (o.IsDestroying || o.Runtime == null) continue;
                if (o.ActiveInHierarchy) o.Runtime.Activate(o);
                else o.Runtime.Deactivate(o);
            }
        }
        finally
        {
            changed.RemoveRange(from, changed.Count - from);
        }
    }

    void CollectActivityChange(List<SceneObject>? changed)
    {
        var now = activeSelf && (Parent?.ActiveInHierarchy ?? true);
        if (now == ActiveInHierarchy) return;
        ActiveInHierarchy = now;
        changed?.Add(this);
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++) children[i].SceneObject.CollectActivityChange(changed);
    }
}
