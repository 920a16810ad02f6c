/*
 * Checks that a log file stays under its byte cap and that over-long lines are cut. One test goes
 * through the static Log, which passes lines to an attached sink; the other writes to the sink
 * directly. Files are read after the sink is disposed, and Dispose removes each test's own
 * temporary folder.
 */
using Vexo.Platform.Core;

namespace Vexo.Platform.Tests.Core;

public sealed class FileLogSinkTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("vexo-log-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    string LogPath => Path.Combine(folder, "vexo.log");

    [Fact]
    public void A_huge_line_is_cut_with_a_marker_and_the_file_keeps_its_cap()
    {
        const long Cap = 64 * 1024;
        using (var sink = new FileLogSink(LogPath, Cap))
        {
            Log.Attach(sink);
            try
            {
                Log.Warning("before");
                Log.Warning(new string('w', 10_000_000));
                Log.Warning("after");
                Log.Flush();
            }
            finally
            {
                // Log is static, so the sink is detached even when a write throws, and before the
                // using block disposes it.
                Log.Detach(sink);
            }
        }
        var text = File.ReadAllText(LogPath);
        Assert.InRange(new FileInfo(LogPath).Length, 1, Cap);
        Assert.Contains($" […{10_000_000 - Log.MaxLineLength} more characters cut]", text);
        Assert.Contains("before", text);
        Assert.Contains("after", text);
    }

    [Fact]
    public void Many_lines_in_one_flush_roll_the_file_before_it_passes_its_cap()
    {
        const long Cap = 16 * 1024;
        File.WriteAllText(LogPath, new string('o', 15 * 1024) + "\n"); // a log left nearly full by an earlier run
        using (var sink = new FileLogSink(LogPath, Cap))
        {
            // The old content leaves 1,023 bytes of room, under ten of these lines. All 400 come
            // to over 43,000 bytes, more than two full files.
            for (var i = 0; i < 400; i++) sink.Write(LogLevel.Info, $"line {i} " + new string('x', 100));
            sink.Flush();
        }
        Assert.InRange(new FileInfo(LogPath).Length, 1, Cap);
        Assert.InRange(new FileInfo(LogPath + ".1").Length, 1, Cap);
        Assert.EndsWith("line 399 " + new string('x', 100), File.ReadAllLines(LogPath).Last());
    }

    [Theory]
    [InlineData(10)]
    [InlineData(Log.MaxLineLength)]
    public void A_line_within_the_limit_is_kept_whole(int length)
    {
        var line = new string('k', length);
        // Same compares references, so a line of exactly MaxLineLength must come back as the same
        // string, not an equal copy.
        Assert.Same(line, Log.Cut(line));
    }
}
