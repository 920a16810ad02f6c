namespace Vexo.Platform.Core;

public sealed partial class Runtime
{
    readonly List<SceneObject> objects = new();
    readonly List<Component> updaters = new(), fixedUpdaters = new(), lateUpdaters = new();
    readonly List<Component> startQueue = new();
    readonly List<SceneObject> destroyQueue = new();
    readonly List<Component> componentDestroyQueue = new();
    /// <summary>The objects whose activity is changing, in the order their hooks run (see <see cref="SceneObject.SetActive"/>).</summary>
    internal readonly List<SceneObject> activityChanges = new();
    bool objectsRemoved, hookListsDirty;

    /// <summary>Every live object, in creation order.</summary>
    public IReadOnlyList<SceneObject> Objects => objects;

    /// <summary>Brings detached objects into the runtime: all are registered first, so look-ups see the whole set,
    /// then each tree is woken parents-first in the order given.</summary>
    public void Spawn(params SceneObject[] roots) => Spawn((IEnumerable<SceneObject>)roots);

    public void Spawn(IEnumerable<SceneObject> roots)
    {
        var list = roots.ToList();
        foreach (var root in list)
            foreach (var o in root.SelfAndDescendants())
            {
                if (o.Runtime != null) continue;
                o.Runtime = this;
                objects.Add(o);
                IndexObject(o);
            }
        foreach (var root in list)
            foreach (var o in root.SelfAndDescendants().ToList())
                if (o.ActiveInHierarchy && !o.IsDestroying) Activate(o);
    }

    /// <summary>A copy of the template at <paramref name="path"/>, named as the template with "(Clone)" added,
    /// placed relative to <paramref name="parent"/> when one is given.</summary>
    public SceneObject? Instantiate(string path, Transform? parent = null)
    {
        var copy = Resources.BuildTemplate(path);
        return copy == null ? null : Place(copy, parent);
    }

    /// <summary>A deep copy of a live or detached object, its components and children; references inside the
    /// copied tree point at the copies.</summary>
    public SceneObject Instantiate(SceneObject original, Transform? parent = null) =>
        Place(ObjectCloner.Clone(original), parent);

    SceneObject Place(SceneObject copy, Transform? parent)
    {
        copy.Name += "(Clone)";
        if (parent != null) copy.Transform.SetParent(parent, keepWorldPose: false);
        if (copy.Runtime == null) Spawn(copy);
        return copy;
    }

    /// <summary>Marks the root of <paramref name="o"/> to survive scene loads.</summary>
    public void KeepAcrossScenes(SceneObject o)
    {
        var root = o;
        while (root.Parent != null) root = root.Parent;
        root.SurvivesSceneLoad = true;
    }

    /// <summary>Destroys the object and its children at the end of the frame; from now on they get no hooks.</summary>
    public void Destroy(SceneObject o)
    {
        if (o.IsDestroying) return;
        foreach (var d in o.SelfAndDescendants()) d.IsDestroying = true;
        if (o.Runtime == null) { DestroyNow(o); return; }
        destroyQueue.Add(o);
    }

    /// <summary>Removes a component at the end of the frame.</summary>
    public void Destroy(Component c)
    {
        if (c.pendingDestroy) return;
        c.pendingDestroy = true;
        componentDestroyQueue.Add(c);
    }

    public List<SceneObject> FindAllWithTag(string tag)
    {
        var found = new List<SceneObject>();
        foreach (var o in objects)
            if (!o.IsDestroying && o.Tag == tag) found.Add(o);
        return found;
    }

    internal void OnComponentAdded(Component c)
    {
        IndexComponent(c);
        if (c.SceneObject.ActiveInHierarchy && !c.SceneObject.IsDestroying) Enable(c);
    }

    internal void Activate(SceneObject o)
    {
        for (var i = 0; i < o.components.Count; i++)
        {
            if (!o.ActiveInHierarchy || o.IsDestroying) return;
            Enable(o.components[i]);
        }
    }

    internal void Deactivate(SceneObject o)
    {
        for (var i = 0; i < o.components.Count; i++) Disable(o.components[i]);
    }

    void Enable(Component c)
    {
        if (c.pendingDestroy || c.enabledInRuntime) return;
        if (!c.awakened)
        {
            c.awakened = true;
            Call(c, Hook.Awake);
            if (!c.SceneObject.ActiveInHierarchy || c.SceneObject.IsDestroying || c.pendingDestroy) return;
        }
        c.enabledInRuntime = true;
        if (!c.inUpdateLists)
        {
            var type = c.GetType();
            c.inUpdateLists = true;
            if (HookTable.Overrides(type, Hook.FixedUpdate)) fixedUpdaters.Add(c);
            if (HookTable.Overrides(type, Hook.Update)) updaters.Add(c);
            if (HookTable.Overrides(type, Hook.LateUpdate)) lateUpdaters.Add(c);
        }
        Call(c, Hook.OnEnable);
        if (!c.started) startQueue.Add(c);
    }

    void Disable(Component c)
    {
        if (!c.enabledInRuntime) return;
        c.enabledInRuntime = false;
        hookListsDirty = true;
        if (c is Behaviour b) StopTasksOf(b, onlyThoseStoppedByDisable: true);
        Call(c, Hook.OnDisable);
    }

    void FlushStarts()
    {
        // A start hook may create objects whose own start must also run before the first frame.
        for (var i = 0; i < startQueue.Count; i++)
        {
            var c = startQueue[i];
            if (c.started || !c.IsActiveAndEnabled || c.SceneObject.IsDestroying) continue;
            c.started = true;
            Call(c, Hook.Start);
        }
        startQueue.Clear();
    }

    void StopTasksOf(Behaviour b, bool onlyThoseStoppedByDisable)
    {
        Tasks.Stop(b, null, onlyThoseStoppedByDisable);
        FixedTasks.Stop(b, null, onlyThoseStoppedByDisable);
    }

    void CallEach(List<Component> list, Hook hook)
    {
        var count = list.Count;
        for (var i = 0; i < count; i++)
        {
            var c = list[i];
            if (c.started && c.enabledInRuntime && !c.pendingDestroy && !c.SceneObject.IsDestroying) Call(c, hook);
        }
    }

    static void Call(Component c, Hook hook)
    {
        try
        {
            c.RunHook(hook);
        }
        catch (Exception e)
        {
            ReportHookFailure(c, hook.ToString(), e);
        }
    }

    void ProcessDestroys()
    {
        // Destroy hooks may ask for more destroys; keep going until none are left.
        while (destroyQueue.Count > 0 || componentDestroyQueue.Count > 0)
        {
            for (var i = 0; i < componentDestroyQueue.Count; i++) DestroyComponentNow(componentDestroyQueue[i]);
            componentDestroyQueue.Clear();
            for (var i = 0; i < destroyQueue.Count; i++) DestroyNow(destroyQueue[i]);
            destroyQueue.Clear();
        }
        if (objectsRemoved)
        {
            objects.RemoveAll(static o => o.IsDestroyed);
            objectsRemoved = false;
        }
        CompactIndex();
    }

    void DestroyNow(SceneObject root)
    {
        if (root.IsDestroyed) return;
        var tree = root.SelfAndDescendants().ToList();
        foreach (var o in tree) o.IsDestroying = true;
        foreach (var o in tree)
            foreach (var c in o.components.ToArray())
                DestroyComponentNow(c);
        foreach (var o in tree)
        {
            o.IsDestroyed = true;
            UnindexObject(o);
        }
        root.Transform.DetachFromParent();
        objectsRemoved = true;
    }

    void DestroyComponentNow(Component c)
    {
        if (c.IsDestroyed) return;
        Disable(c);
        if (c is Behaviour b) StopTasksOf(b, onlyThoseStoppedByDisable: false);
        if (c.awakened) Call(c, Hook.OnDestroy);
        c.IsDestroyed = true;
        c.pendingDestroy = true;
        hookListsDirty = true;
        if (c.indexed) UnindexComponent(c);
        if (!c.SceneObject.IsDestroying) c.SceneObject.components.Remove(c);
    }

    void CompactHookLists()
    {
        if (!hookListsDirty) return;
        hookListsDirty = false;
        updaters.RemoveAll(DropFromHookLists);
        fixedUpdaters.RemoveAll(DropFromHookLists);
        lateUpdaters.RemoveAll(DropFromHookLists);
    }

    static bool DropFromHookLists(Component c)
    {
        if (c.enabledInRuntime && !c.IsDestroyed) return false;
        c.inUpdateLists = false;
        return true;
    }
}
