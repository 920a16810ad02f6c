using Vexo.Platform.Graphics;

namespace Vexo.Content.Menu;

/// <summary>The menu's look in one place: colours, corner radii and text sizes, in canvas units.</summary>
static class MenuStyle
{
    public static readonly Color Bar = Color.FromHex("0E1626E0");
    public static readonly Color Card = Color.FromHex("14203AE6");
    public static readonly Color CardEdge = Color.FromHex("2C3F66");
    public static readonly Color Button = Color.FromHex("23345A");
    public static readonly Color Accent = Color.FromHex("FF8A1E");
    public static readonly Color Buy = Color.FromHex("2FB85A");
    public static readonly Color Gold = Color.FromHex("FFC83A");
    public static readonly Color MutedText = Color.FromHex("A9B8D6");
    public static readonly Color BarTrack = Color.FromHex("0A1120");
    public static readonly Color Dim = Color.FromHex("050A14B4");
    public static readonly Color Locked = Color.FromHex("C0392B");

    public const float Radius = 18f;
    public const float BarHeight = 120f;
    public const float TitleSize = 64f;
    public const float HeadingSize = 44f;
    public const float BodySize = 30f;
    public const float SmallSize = 24f;
}
