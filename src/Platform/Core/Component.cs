using System.Diagnostics.CodeAnalysis;

namespace Vexo.Platform.Core;

/// <summary>A part of a scene object. The runtime calls the hooks a component overrides, in this order:
/// Awake, OnEnable, Start (once, before its first frame), FixedUpdate (each physics step), OnTriggerEnter,
/// Update (each frame), LateUpdate (after every Update of the frame), OnDisable, OnDestroy.</summary>
// The runtime reads every component type's hooks, fields and interfaces by reflection (the hook table, the cloner,
// the index, delayed calls by name), so a trimmed build keeps them all, down the whole chain of base types.
[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.All)]
public abstract class Component
{
    internal bool awakened, started, enabledInRuntime, pendingDestroy, inUpdateLists, indexed;

    public SceneObject SceneObject { get; internal set; } = null!;
    public Transform Transform => SceneObject.Transform;

    /// <summary>True once the component has been destroyed, or its object has.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>True while the component is alive on an object that is active in a running scene.</summary>
    public bool IsActiveAndEnabled => enabledInRuntime && !pendingDestroy;

    protected Runtime Runtime => SceneObject.Runtime ?? throw new InvalidOperationException($"'{SceneObject.Name}' is not in a running scene.");

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void FixedUpdate() { }
    protected virtual void OnTriggerEnter(SceneObject other) { }
    protected virtual void Update() { }
    protected virtual void LateUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }

    /// <summary>Called on a copy made by <see cref="Runtime.Instantiate(SceneObject, Transform?)"/>, after its references
    /// into the copied tree have been remapped; a component that owns a collection copies it here.</summary>
    protected virtual void OnCloned(Component original) { }

    internal void RunHook(Hook hook)
    {
        switch (hook)
        {
            case Hook.Awake: Awake(); break;
            case Hook.OnEnable: OnEnable(); break;
            case Hook.Start: Start(); break;
            case Hook.FixedUpdate: FixedUpdate(); break;
            case Hook.Update: Update(); break;
            case Hook.LateUpdate: LateUpdate(); break;
            case Hook.OnDisable: OnDisable(); break;
            case Hook.OnDestroy: OnDestroy(); break;
        }
    }

    internal void RunTriggerEnter(SceneObject other) => OnTriggerEnter(other);

    internal void RunCloned(Component original) => OnCloned(original);

    internal Component ShallowCopy()
    {
        var copy = (Component)MemberwiseClone();
        copy.SceneObject = null!;
        copy.awakened = copy.started = copy.enabledInRuntime = copy.pendingDestroy = copy.inUpdateLists = copy.indexed = false;
        copy.IsDestroyed = false;
        return copy;
    }
}
