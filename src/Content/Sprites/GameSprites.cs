using Vexo.Platform.Core;
using Vexo.Platform.Graphics;

namespace Vexo.Content.Sprites;

/// <summary>Registers every generated sprite under its resource path, unpainted: each paints the first time its
/// pixels are read (the window paints them all ahead, see the desktop host), so a run without a window never does.</summary>
public static class GameSprites
{
    public static void Register(Resources resources)
    {
        foreach (var sprite in IconSprites.All().Concat(AvatarSprites.All()).Concat(TrackThumbnailSprites.All()))
            resources.Add(sprite.Name, sprite);
    }
}
