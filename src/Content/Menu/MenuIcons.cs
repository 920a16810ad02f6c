using Vexo.Platform.Core;
using Vexo.Platform.Graphics;

namespace Vexo.Content.Menu;

/// <summary>The icon sprites the menu shows, loaded once by resource path.</summary>
sealed class MenuIcons
{
    public MenuIcons(Resources resources)
    {
        SoundOn = resources.LoadSprite("Icons/SoundOn");
        SoundOff = resources.LoadSprite("Icons/SoundOff");
        Coin = resources.LoadSprite("Icons/Coin");
        Lock = resources.LoadSprite("Icons/Lock");
        ArrowLeft = resources.LoadSprite("Icons/ArrowLeft");
        ArrowRight = resources.LoadSprite("Icons/ArrowRight");
        Play = resources.LoadSprite("Icons/Play");
        Back = resources.LoadSprite("Icons/Back");
    }

    public Sprite? SoundOn { get; }
    public Sprite? SoundOff { get; }
    public Sprite? Coin { get; }
    public Sprite? Lock { get; }
    public Sprite? ArrowLeft { get; }
    public Sprite? ArrowRight { get; }
    public Sprite? Play { get; }
    public Sprite? Back { get; }
}
