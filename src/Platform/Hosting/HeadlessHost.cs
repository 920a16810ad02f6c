using Vexo.Platform.Core;

namespace Vexo.Platform.Hosting;

/// <summary>Runs the runtime without a window: frames at a fixed frame time, as fast as they go.</summary>
public sealed class HeadlessHost
{
    /// <summary>One physics step per frame: the cheapest frame time that keeps the simulation exact.</summary>
    public const float DefaultFrameTime = GameTime.FixedDeltaTime;

    readonly Runtime runtime;
    readonly float frameTime;

    public HeadlessHost(Runtime runtime, float frameTime = DefaultFrameTime)
    {
        this.runtime = runtime;
        this.frameTime = frameTime;
    }

    public void RunFrames(int frames)
    {
        for (var i = 0; i < frames; i++) runtime.RunFrame(frameTime);
    }

    /// <summary>Runs frames until <paramref name="done"/> holds or <paramref name="maxFrames"/> have run; true when it held.</summary>
    public bool RunUntil(Func<bool> done, int maxFrames)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (done()) return true;
            runtime.RunFrame(frameTime);
        }
        return done();
    }
}
