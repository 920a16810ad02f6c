using System.Runtime.InteropServices;

namespace Vexo.Desktop;

/// <summary>On Windows the game is a windowed program, so starting it from Explorer opens no console; started from a
/// command prompt, it writes its help, version and errors to that prompt's console instead.</summary>
public static partial class ParentConsole
{
    const int ParentProcess = -1;

    public static void Attach()
    {
        // With its output sent to a file or a pipe, the game already writes there.
        if (OperatingSystem.IsWindows() && !Console.IsOutputRedirected) AttachConsole(ParentProcess);
    }

    [LibraryImport("kernel32.dll", SetLastError = false)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool AttachConsole(int processId);
}
