/*
 * Loads the menu's icons in its constructor and keeps them in read-only properties, so the panel
 * builders can share one instance instead of loading sprites themselves.
 */
using Vexo.Platform.Core;
using Vexo.Platform.Graphics;

namespace Vexo.Content.Menu;

/// <summary>The icon sprites the menu shows, loaded once by resource path.</summary>
sealed class MenuIcons
{
    public MenuIcons(Resources resources)
    {
        SoundOn = resources.Load<Sprite>("Icons/SoundOn");
        SoundOff = resources.Load<Sprite>("Icons/SoundOff");
        Coin = resources.Load<Sprite>("Icons/Coin");
        Lock = resources.Load<Sprite>("Icons/Lock");
        ArrowLeft = resources.Load<Sprite>("Icons/ArrowLeft");
        ArrowRight = resources.Load<Sprite>("Icons/ArrowRight");
        Play = resources.Load<Sprite>("Icons/Play");
        Back = resources.Load<Sprite>("Icons/Back");
        Gear = resources.Load<Sprite>("Icons/Gear");
    }

    /// <summary>
    /// Nullable, as a sprite may be missing: MenuStyle.Icon then adds no image, and the button or
    /// panel is still built without it.
    /// </summary>
    public Sprite? SoundOn { get; }
    public Sprite? SoundOff { get; }
    public Sprite? Coin { get; }
    public Sprite? Lock { get; }
    public Sprite? ArrowLeft { get; }
    public Sprite? ArrowRight { get; }
    public Sprite? Play { get; }
    public Sprite? Back { get; }
    public Sprite? Gear { get; }
}
