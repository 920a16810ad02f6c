namespace Vexo.Platform.Ads;

/// <summary>What an ad load asks for: targeting keywords, none for a plain request.</summary>
public sealed class AdRequest
{
    readonly List<string> keywords = new();

    public IReadOnlyList<string> Keywords => keywords;

    public AdRequest AddKeyword(string keyword)
    {
        keywords.Add(keyword);
        return this;
    }
}
