using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using Vexo.Platform.Core;

namespace Vexo.Desktop;

/// <summary>Every press and release of the left mouse button, in order and where it happened. Raylib only keeps
/// whether a button is down as a frame begins, so a click whose press and release come in one frame is lost to it;
/// this takes them from the button callback of the window library inside raylib's native library, and hands each on
/// to raylib's own callback. That callback can only be reached through the library's symbol table: where it can't
/// (another system, a stripped library), <see cref="Install"/> logs why and the window reads raylib's state.</summary>
static unsafe class MouseButtonEvents
{
    const string SetCallback = "glfwSetMouseButtonCallback";
    const string RaylibCallback = "MouseButtonCallback";
    const int LeftButton = 0, Release = 0, Press = 1;

    static readonly List<(bool Down, Vector2 At)> queued = new();
    static delegate* unmanaged[Cdecl]<nint, int, int, int, void> raylibCallback;

    [StructLayout(LayoutKind.Sequential)]
    struct LoadedAt
    {
        public nint File, Base, Symbol, Address;
    }

    /// <summary>Whether the presses are caught; until <see cref="Install"/> succeeds they are not.</summary>
    public static bool Installed => raylibCallback != null;

    /// <summary>Starts catching the presses of the open window; false, with a log line, where they can't be.</summary>
    public static bool Install()
    {
        if (Installed) return true;
        if (!OperatingSystem.IsLinux()) return Unavailable("the button callback is found only on Linux");
        try
        {
            var raylib = NativeLibrary.Load("raylib", typeof(Raylib).Assembly, null);
            if (!Locate(NativeLibrary.GetExport(raylib, "InitWindow"), out var file, out var loadedAt))
                return Unavailable("raylib's native library can't be located");
            var offsets = ElfSymbols.Find(file, SetCallback, RaylibCallback);
            if (!offsets.TryGetValue(SetCallback, out var set) || !offsets.TryGetValue(RaylibCallback, out var own))
                return Unavailable($"{file} has no symbol table");
            var setCallback = (delegate* unmanaged[Cdecl]<nint, delegate* unmanaged[Cdecl]<nint, int, int, int, void>,
                delegate* unmanaged[Cdecl]<nint, int, int, int, void>>)(loadedAt + (nint)set);
            var window = (nint)Raylib.GetWindowHandle();
            var previous = setCallback(window, &OnButton);
            if ((nint)previous != loadedAt + (nint)own)
            {
                // Someone else's callback: put it back and leave the buttons alone.
                setCallback(window, previous);
                return Unavailable("the window's button callback is not raylib's");
            }
            raylibCallback = previous;
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or IOException or UnauthorizedAccessException)
        {
            return Unavailable(e.Message);
        }
    }

    /// <summary>The presses and releases since the last call, oldest first, at window pixels.</summary>
    public static void TakeAll(List<(bool Down, Vector2 At)> into)
    {
        into.AddRange(queued);
        queued.Clear();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void OnButton(nint window, int button, int action, int mods)
    {
        if (button == LeftButton && action is Press or Release) queued.Add((action == Press, Raylib.GetMousePosition()));
        raylibCallback(window, button, action, mods);
    }

    /// <summary>The file an address of a loaded library lies in, and where that library was loaded.</summary>
    static bool Locate(nint address, out string file, out nint loadedAt)
    {
        (file, loadedAt) = ("", 0);
        foreach (var name in new[] { "libc.so.6", "libdl.so.2" })
        {
            if (!NativeLibrary.TryLoad(name, out var lib) || !NativeLibrary.TryGetExport(lib, "dladdr", out var dladdr)) continue;
            LoadedAt info;
            if (((delegate* unmanaged[Cdecl]<nint, LoadedAt*, int>)dladdr)(address, &info) == 0 || info.File == 0) return false;
            (file, loadedAt) = (Marshal.PtrToStringUTF8(info.File) ?? "", info.Base);
            return file.Length > 0;
        }
        return false;
    }

    static bool Unavailable(string why)
    {
        Log.Info($"Clicks shorter than a frame can't be caught ({why}); the mouse is read once a frame");
        return false;
    }
}
