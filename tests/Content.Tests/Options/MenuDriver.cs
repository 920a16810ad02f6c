using Vexo.Platform.Core;
using Vexo.Platform.Hosting;
using Vexo.Platform.Input;
using Vexo.Platform.Store;
using Vexo.Platform.Ui;

namespace Vexo.Content.Tests.Options;

/// <summary>The real game over a store, driven headless with keys and pad buttons as a player's hands would:
/// each press held for a few frames, then let go.</summary>
sealed class MenuDriver : IDisposable
{
    const float FrameTime = 0.02f;

    public MenuDriver(ISettingsStore store, int seed = 1)
    {
        Runtime = PlatformRuntime.Create(GameContent.BuildList(), store, seed);
        GameContent.Register(Runtime);
        Runtime.LoadFirstScene(0);
        Frames(2);
    }

    public Runtime Runtime { get; }
    public UiSystem Ui => Runtime.Get<UiSystem>();
    public InputSystem Input => Runtime.Get<InputSystem>();

    /// <summary>The name of the focused button, or none.</summary>
    public string? Focused => Ui.Focused?.SceneObject.Name;

    public void Press(Key key)
    {
        Input.SetKey(key, true);
        Frames(3);
        Input.SetKey(key, false);
        Frames(3);
    }

    public void Press(PadButton button)
    {
        Input.SetPadButton(button, true);
        Frames(3);
        Input.SetPadButton(button, false);
        Frames(3);
    }

    public void Frames(int n)
    {
        for (var i = 0; i < n; i++) Runtime.RunFrame(FrameTime);
    }

    public void Seconds(float s) => Frames((int)MathF.Ceiling(s / FrameTime));

    public bool Active(string name) => Runtime.Objects.Any(o => o.Name == name && o.ActiveInHierarchy && !o.IsDestroying);

    public void Dispose() => Runtime.Dispose();
}
