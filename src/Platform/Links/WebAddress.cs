namespace Vexo.Platform.Links;

/// <summary>The check every outgoing link passes: an absolute, well-formed http or https address with a host, no
/// user name or password in it, and no spaces or control characters.</summary>
public static class WebAddress
{
    /// <summary>Longer addresses are refused; browsers and stores never need more.</summary>
    public const int MaxLength = 2048;

    public static bool TryParse(string? text, out Uri address)
    {
        address = null!;
        if (string.IsNullOrEmpty(text) || text.Length > MaxLength) return false;
        foreach (var ch in text)
            if (char.IsWhiteSpace(ch) || char.IsControl(ch)) return false;
        // "http:/x" and "http:x" parse as absolute; a real web address always has "//" after the scheme.
        var schemeEnd = text.IndexOf(':');
        if (schemeEnd < 0 || string.CompareOrdinal(text, schemeEnd, "://", 0, 3) != 0) return false;
        if (!Uri.TryCreate(text, UriKind.Absolute, out var parsed)) return false;
        if (parsed.Scheme != Uri.UriSchemeHttp && parsed.Scheme != Uri.UriSchemeHttps) return false;
        if (parsed.Host.Length == 0 || parsed.UserInfo.Length > 0) return false;
        address = parsed;
        return true;
    }
}
