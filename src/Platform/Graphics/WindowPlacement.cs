namespace Vexo.Platform.Graphics;

/// <summary>Where a window of a wanted size goes: on the monitor it is on, centred in the room that monitor leaves
/// for the window's picture (its work area, less the window's own frame), and never larger than that room.</summary>
public static class WindowPlacement
{
    /// <summary>The window's picture for a wanted size, inside <paramref name="room"/>.</summary>
    public static PixelRect Place(PixelRect room, int width, int height)
    {
        var w = Math.Clamp(width, 1, room.Width);
        var h = Math.Clamp(height, 1, room.Height);
        return new PixelRect(room.X + (room.Width - w) / 2, room.Y + (room.Height - h) / 2, w, h);
    }

    /// <summary>Whether a window of this size fits the room whole; any size fits where the room is not known.</summary>
    public static bool Fits(PixelRect? room, int width, int height) => room is not { } r || (width <= r.Width && height <= r.Height);
}
