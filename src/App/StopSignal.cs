using System.Runtime.InteropServices;

namespace Vexo.App;

/// <summary>Turns Ctrl+C (SIGINT) and a request to end (SIGTERM) into a stop the headless run sees between frames,
/// so the game ends as it does after its last frame: saved, checkpointed and with its closing log line.</summary>
sealed class StopSignal : IDisposable
{
    readonly PosixSignalRegistration interrupt, terminate;
    volatile bool requested;

    StopSignal()
    {
        interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Ask);
        terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Ask);
    }

    public bool Requested => requested;

    public static StopSignal Listen() => new();

    public void Dispose()
    {
        interrupt.Dispose();
        terminate.Dispose();
    }

    void Ask(PosixSignalContext context)
    {
        context.Cancel = true;
        requested = true;
    }
}
