namespace Vexo.Platform.Ui;

/// <summary>Breaks text into lines between words, for a label of fixed width whose text is not known ahead.</summary>
public static class TextWrap
{
    /// <summary>The lines of <paramref name="text"/>, each at most <paramref name="columns"/> characters unless a
    /// single word is longer.</summary>
    public static List<string> Lines(string text, int columns)
    {
        var lines = new List<string>();
        var line = "";
        foreach (var word in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (line.Length > 0 && line.Length + 1 + word.Length > columns)
            {
                lines.Add(line);
                line = word;
            }
            else line = line.Length == 0 ? word : line + " " + word;
        }
        lines.Add(line);
        return lines;
    }
}
