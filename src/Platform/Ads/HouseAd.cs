namespace Vexo.Platform.Ads;

/// <summary>What one house advertisement shows: a picture by sprite path (none for a plain card), a headline and a
/// tagline.</summary>
public readonly record struct HouseAd(string? SpritePath, string Headline, string Tagline)
{
    /// <summary>The card shown when the game gave the ads nothing of its own.</summary>
    public static readonly HouseAd Plain = new(null, "ADVERTISEMENT", "Thanks for playing.");
}
