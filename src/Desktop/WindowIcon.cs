using System.Runtime.InteropServices;
using Raylib_cs;
using Vexo.Platform.Graphics;

namespace Vexo.Desktop;

/// <summary>Gives the open window the game's icon, for its title bar and the taskbar, in several sizes so the desktop
/// takes the one that fits. macOS reads the icon from the app's bundle instead, and ignores this.</summary>
static unsafe class WindowIcon
{
    public static void Set(IReadOnlyList<Sprite> sizes)
    {
        if (sizes.Count == 0) return;
        var handles = sizes.Select(s => GCHandle.Alloc(s.Pixels, GCHandleType.Pinned)).ToArray();
        try
        {
            var images = stackalloc Image[sizes.Count];
            for (var i = 0; i < sizes.Count; i++)
                images[i] = new Image
                {
                    Data = (void*)handles[i].AddrOfPinnedObject(),
                    Width = sizes[i].Width,
                    Height = sizes[i].Height,
                    Mipmaps = 1,
                    Format = PixelFormat.UncompressedR8G8B8A8,
                };
            // The window copies the pixels: they need to stay put only for the call.
            Raylib.SetWindowIcons(images, sizes.Count);
        }
        finally
        {
            foreach (var handle in handles) handle.Free();
        }
    }
}
