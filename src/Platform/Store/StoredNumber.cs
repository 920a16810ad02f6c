using System.Globalization;
using System.Numerics;

namespace Vexo.Platform.Store;

/// <summary>Reads a stored value as a 32-bit integer. The game writes only such integers, so anything else came from
/// elsewhere: a wider integer is clamped to the range, numeric text counts as its number, and other text gives the
/// default. Each of these writes a log line.</summary>
static class StoredNumber
{
    /// <summary>Longest piece of a stored text that a log line quotes.</summary>
    const int QuotedLength = 60;

    /// <summary>Longest text read as a number: a 64-bit integer with its sign and some spaces fits. Anything longer
    /// is damage, and is never parsed (a parse of millions of digits takes minutes).</summary>
    public const int MaxTextLength = 32;

    /// <summary>The integer, or why there is none; <paramref name="note"/> says what was made of a value the game
    /// would not have written (null when it would).</summary>
    public static int Read(string key, object stored, int defaultValue, out string? note)
    {
        note = null;
        BigInteger number;
        switch (stored)
        {
            case long l:
                number = l;
                break;
            case string s when s.Length > MaxTextLength:
                note = $"Settings key \"{key}\" holds {s.Length.ToString("N0", CultureInfo.InvariantCulture)} characters of text where a number belongs, which is damage; {Text(defaultValue)} is used instead";
                return defaultValue;
            case string s when BigInteger.TryParse(s.Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out number):
                note = $"Settings key \"{key}\" holds the text \"{s}\" where a number belongs; it reads as {number.ToString(CultureInfo.InvariantCulture)}";
                break;
            case string s:
                note = $"Settings key \"{key}\" holds the text \"{Quote(s)}\", not a whole number; {Text(defaultValue)} is used instead";
                return defaultValue;
            default:
                return defaultValue;
        }
        if (number >= int.MinValue && number <= int.MaxValue) return (int)number;
        var clamped = number > 0 ? int.MaxValue : int.MinValue;
        note = $"Settings key \"{key}\" holds {number.ToString(CultureInfo.InvariantCulture)}, beyond the 32-bit range; it reads as {Text(clamped)}";
        return clamped;
    }

    /// <summary>A stored value as a log line quotes it: text in quotes (cut when long), a number as it is.</summary>
    public static string Describe(object? stored) => stored switch
    {
        null => "nothing",
        string s => $"the text \"{Quote(s)}\"",
        long or int => "the number " + Convert.ToString(stored, CultureInfo.InvariantCulture),
        _ => "a value of no known kind",
    };

    static string Quote(string s) => s.Length <= QuotedLength ? s : s[..QuotedLength] + "…";

    static string Text(int n) => n.ToString(CultureInfo.InvariantCulture);
}
