using Vexo.Platform.Core;

namespace Vexo.Platform.Ui;

/// <summary>The handlers bound to one event of a button. A handler may take the button it fires from, so a handler
/// bound on a template still finds its own item in every copy.</summary>
public sealed class ButtonEvent
{
    readonly List<Action<Button>> listeners = new();

    public void AddListener(Action listener) => listeners.Add(_ => listener());

    public void AddListener(Action<Button> listener) => listeners.Add(listener);

    /// <summary>Calls every handler in the order bound; a failing handler is logged and the rest still run.</summary>
    public void Invoke(Button from)
    {
        for (var i = 0; i < listeners.Count; i++)
        {
            try { listeners[i](from); }
            catch (Exception e) { Log.Error($"A handler of button '{from.SceneObject.Name}' failed: {e}"); }
        }
    }

    internal ButtonEvent Copy()
    {
        var copy = new ButtonEvent();
        copy.listeners.AddRange(listeners);
        return copy;
    }
}
