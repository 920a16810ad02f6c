namespace Vexo.Platform.Core;

/// <summary>The hooks of a component, in the order the runtime calls them.</summary>
enum Hook { Awake, OnEnable, Start, FixedUpdate, Update, LateUpdate, OnDisable, OnDestroy }
