/*
 * Journals hooks as "label.hook" strings, which tests compare as ordered lists.
 */
using Vexo.Platform.Core;

namespace Vexo.Platform.Tests.Core;

/// <summary>Writes every hook it receives into a shared journal.</summary>
sealed class Recorder : Behaviour
{
    /// <summary>
    /// Each recorder starts with its own list. To share one, replace it before the object goes
    /// live, because Awake writes to it during activation.
    /// </summary>
    public List<string> journal = new();
    public string label = "R";

    protected override void Awake() => Note("Awake");
    protected override void OnEnable() => Note("OnEnable");
    protected override void Start() => Note("Start");
    protected override void FixedUpdate() => Note("FixedUpdate");
    /// <summary>
    /// Adds the other object's tag, so a test can tell what was entered.
    /// </summary>
    protected override void OnTriggerEnter(SceneObject other) => Note("OnTriggerEnter " + other.Tag);
    protected override void Update() => Note("Update");
    protected override void LateUpdate() => Note("LateUpdate");
    protected override void OnDisable() => Note("OnDisable");
    protected override void OnDestroy() => Note("OnDestroy");

    void Note(string hook) => journal.Add(label + "." + hook);
}
