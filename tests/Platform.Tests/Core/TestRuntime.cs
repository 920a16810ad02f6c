using System.Numerics;
using Vexo.Platform.Core;
using Vexo.Platform.Hosting;
using Vexo.Platform.Input;
using Vexo.Platform.Store;

namespace Vexo.Platform.Tests.Core;

/// <summary>A runtime over an in-memory store with scenes made of named builders, stepped at the physics rate.</summary>
static class TestRuntime
{
    public static Runtime Create(params (string Name, Func<Runtime, IEnumerable<SceneObject>> Build)[] scenes)
    {
        var list = new SceneList();
        if (scenes.Length == 0) list.Add("Empty", _ => Array.Empty<SceneObject>());
        foreach (var (name, build) in scenes) list.Add(name, build);
        var runtime = PlatformRuntime.Create(list, new MemorySettingsStore(), seed: 1);
        runtime.LoadFirstScene(0);
        return runtime;
    }

    public static void Frames(this Runtime runtime, int n, float dt = GameTime.FixedDeltaTime)
    {
        for (var i = 0; i < n; i++) runtime.RunFrame(dt);
    }

    /// <summary>A finger touches down at a canvas point, in the frame that follows.</summary>
    public static void PointerDown(this Runtime runtime, int pointer, Vector2 canvasPoint)
    {
        runtime.Get<InputSystem>().PointerDown(pointer, canvasPoint);
        runtime.Frames(1);
    }

    /// <summary>The finger lifts at a canvas point, in the frame that follows.</summary>
    public static void PointerUp(this Runtime runtime, int pointer, Vector2 canvasPoint)
    {
        runtime.Get<InputSystem>().PointerUp(pointer, canvasPoint);
        runtime.Frames(1);
    }
}
