using Vexo.Platform.Ads;
using Vexo.Platform.Audio;
using Vexo.Platform.Core;
using Vexo.Platform.GameService;
using Vexo.Platform.Graphics;
using Vexo.Platform.Input;
using Vexo.Platform.Links;
using Vexo.Platform.Physics;
using Vexo.Platform.Store;
using Vexo.Platform.Ui;

namespace Vexo.Platform.Hosting;

/// <summary>Makes a runtime with the platform's subsystems, the same set under every host.</summary>
public static class PlatformRuntime
{
    public static Runtime Create(SceneList scenes, ISettingsStore store, int seed)
    {
        var runtime = new Runtime(scenes, seed);
        runtime.Add(store);
        runtime.Add(new Screen());
        runtime.Add(new GraphicsSettings());
        // Input comes first in its slot, so the widgets see the frame's events.
        runtime.Add(new InputSystem());
        runtime.Add(new UiSystem());
        runtime.Add(new AudioSystem());
        runtime.Add(new MusicPlayer());
        runtime.Add(new PhysicsWorlds());
        runtime.Add(new AdService());
        runtime.Add(new Leaderboard());
        runtime.Add(new LinkOpener(new SystemBrowserLauncher()));
        runtime.Add(new QuitRequest());
        return runtime;
    }
}
