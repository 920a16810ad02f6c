/*
 * Starts the game with a real window and judges it from outside, by the PNG it saves and the log
 * it writes. WindowLaunch supplies the display for the tests that need one, while the last test
 * starts the game without it and expects a refusal. ReadPng unpacks the screenshot by hand into
 * plain RGB bytes, so the test can count colours.
 */
using System.Buffers.Binary;
using System.Globalization;
using System.IO.Compression;
using System.Text.RegularExpressions;
using Vexo.Platform.Store;

namespace Vexo.App.Tests;

public sealed class WindowRunTests : IDisposable
{
    readonly string dataDir = Directory.CreateTempSubdirectory("vexo-window-").FullName;

    public void Dispose() => Directory.Delete(dataDir, recursive: true);

    [WindowFact]
    public void A_screenshot_of_scene_0_is_a_full_window_of_a_drawn_frame()
    {
        // The shots folder doesn't exist yet, so the game has to create it.
        var path = Path.Combine(dataDir, "shots", "title.png");

        var run = GameProcess.Run(WindowLaunch.Find()!, "--screenshot", path, "--frames", "20", "--data-dir", dataDir);

        Assert.True(run.ExitCode == 0, run.Output);
        var (width, height, rgb) = ReadPng(File.ReadAllBytes(path));
        Assert.Equal((1280, 720), (width, height));
        var colours = new HashSet<int>();
        // Steps 97 whole pixels of 3 bytes, so each sample starts on a red byte: about 9,500
        // samples of a 1280 by 720 image. A blank or flat frame would give only a few colours.
        for (var i = 0; i < rgb.Length; i += 3 * 97) colours.Add(rgb[i] << 16 | rgb[i + 1] << 8 | rgb[i + 2]);
        Assert.True(colours.Count > 100, $"the capture holds only {colours.Count} colours");
    }

    /// <summary>A busy machine only ever makes frames slower, so a run faster than its cap can only mean the cap
    /// didn't hold.</summary>
    [WindowFact]
    public void A_window_run_holds_the_frame_rate_cap_it_logs()
    {
        using (var store = new SqliteSettingsStore(dataDir)) store.SetInt("Vexo_Opt_FrameRateCap", 30);

        var run = GameProcess.Run(WindowLaunch.Find()!, "--frames", "60", "--data-dir", dataDir);

        Assert.True(run.ExitCode == 0, run.Output);
        var log = File.ReadAllText(Path.Combine(dataDir, "vexo.log"));
        Assert.Contains("at most 30 frames a second", log);
        var ran = Regex.Match(log, @"The window ran 60 frames at ([0-9.]+) ms a frame");
        Assert.True(ran.Success, log);
        // A cap of 30 means 33.3 ms a frame; the limit of 31 leaves room for timing error yet
        // still catches a run without the cap.
        Assert.True(double.Parse(ran.Groups[1].Value, CultureInfo.InvariantCulture) > 31, ran.Value);
    }

    [Fact]
    public void Without_a_display_the_window_says_so_in_one_line_and_exits_2()
    {
        var run = GameProcess.Run("--data-dir", dataDir);

        Assert.Equal(2, run.ExitCode);
        Assert.Equal("VexoRacing: no display found: set DISPLAY, or run under xvfb-run", run.Output.Trim());
    }

    /// <summary>Reads the PNGs the game writes: 8-bit RGB, unfiltered rows.</summary>
    static (int Width, int Height, byte[] Rgb) ReadPng(byte[] png)
    {
        int width = 0, height = 0;
        var data = new MemoryStream();
        // Skips the 8-byte signature, then walks the chunks: 4 bytes of length, 4 of type, the
        // data and a 4-byte checksum, hence length + 12 to the next.
        for (var at = 8; at < png.Length;)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(at));
            var type = System.Text.Encoding.ASCII.GetString(png, at + 4, 4);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(at + 8));
                height = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(at + 12));
                // Colour type 2 is RGB without alpha; another type would break the 3 bytes a pixel
                // assumed below.
                Assert.Equal(2, png[at + 17]);
            }
            if (type == "IDAT") data.Write(png, at + 8, length);
            at += length + 12;
        }
        // The IDAT chunks together form one zlib stream, so they are joined before unpacking.
        data.Position = 0;
        using var z = new ZLibStream(data, CompressionMode.Decompress);
        var rows = new MemoryStream();
        z.CopyTo(rows);
        var raw = rows.ToArray();
        var rgb = new byte[width * height * 3];
        for (var y = 0; y < height; y++)
        {
            // Each row begins with a filter byte, 0 for none, so a row of 1280 pixels takes 3,841
            // bytes.
            Assert.Equal(0, raw[y * (width * 3 + 1)]);
            Array.Copy(raw, y * (width * 3 + 1) + 1, rgb, y * width * 3, width * 3);
        }
        return (width, height, rgb);
    }
}
