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
            case string s when BigInteger.TryParse(s.Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out number):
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

    static string Quote(string s) => s.Length <= QuotedLength ? s : s[..QuotedLength] + "…";

    static string Text(int n) => n.ToString(CultureInfo.InvariantCulture);
}
