using System.Runtime.CompilerServices;
using System.Text;
using Vexo.Platform.Ui;

namespace Vexo.Desktop;

/// <summary>A label's text as null-terminated UTF-8 lines, converted once per change of the text so drawing it
/// every frame allocates nothing.</summary>
sealed class TextLines
{
    static readonly ConditionalWeakTable<TextLabel, TextLines> cache = new();

    string source = "";
    byte[][] lines = [];

    public static byte[][] Of(TextLabel label)
    {
        var entry = cache.GetValue(label, static _ => new TextLines());
        var text = label.Text ?? "";
        if (!ReferenceEquals(entry.source, text))
        {
            entry.source = text;
            entry.lines = text.Split('\n').Select(ToUtf8).ToArray();
        }
        return entry.lines;
    }

    static byte[] ToUtf8(string line)
    {
        var bytes = new byte[Encoding.UTF8.GetByteCount(line) + 1];
        Encoding.UTF8.GetBytes(line, bytes);
        return bytes;
    }
}
