using Vexo.Platform.Graphics;

namespace Vexo.Platform.Tests.Graphics;

/// <summary>A window of any size the options offer lands whole inside the room of the monitor it is on, centred.</summary>
public sealed class WindowPlacementTests
{
    /// <summary>Rooms as monitors leave them: a bare one, a laptop with a top panel and a title bar, a second monitor
    /// to the right with a dock, and one to the left of the first.</summary>
    public static readonly TheoryData<PixelRect> Rooms = new()
    {
        new PixelRect(0, 0, 1280, 720),
        new PixelRect(0, 32, 1366, 768 - 32).Shrink(2, 30, 2, 2),
        new PixelRect(1920, 0, 1920, 1080 - 64),
        new PixelRect(-2560, 0, 2560, 1440),
    };

    static readonly (int Width, int Height)[] Sizes = [(1280, 720), (1366, 768), (1600, 900), (1920, 1080), (2560, 1440), (3840, 2160)];

    [Theory]
    [MemberData(nameof(Rooms))]
    public void Every_window_size_lands_inside_the_room_centred_and_whole_when_it_fits(PixelRect room)
    {
        foreach (var (width, height) in Sizes)
        {
            var window = WindowPlacement.Place(room, width, height);
            Assert.True(room.Contains(window), $"{width}x{height} placed at {window} leaves {room}");
            Assert.InRange(window.X - room.X - (room.Right - window.Right), -1, 1);
            Assert.InRange(window.Y - room.Y - (room.Bottom - window.Bottom), -1, 1);
            var fits = WindowPlacement.Fits(room, width, height);
            Assert.Equal(fits, (window.Width, window.Height) == (width, height));
        }
    }

    [Fact]
    public void Without_a_known_room_every_size_fits()
    {
        Assert.True(WindowPlacement.Fits(null, 3840, 2160));
        Assert.False(WindowPlacement.Fits(new PixelRect(0, 0, 1280, 720), 1366, 768));
    }
}
