using Vexo.Platform.Core;
using Vexo.Platform.Graphics;

namespace Vexo.Content.Sprites;

/// <summary>Registers every generated sprite under its resource path.</summary>
public static class GameSprites
{
    /// <summary>Registers the sprites and starts painting them side by side in the background, so the window opens
    /// and the first scene is built meanwhile; a load that comes first paints, or waits for, just its own.</summary>
    public static void Register(Resources resources)
    {
        var sprites = IconSprites.All().Concat(AvatarSprites.All()).Concat(TrackThumbnailSprites.All())
            .Select(job => (job.Path, Sprite: new Lazy<Sprite>(job.Paint)))
            .ToArray();
        foreach (var (path, sprite) in sprites) resources.Add(path, sprite);
        // A failed painting is kept by its Lazy and thrown again where the sprite is loaded.
        Task.Run(() => Parallel.ForEach(sprites, s => _ = s.Sprite.Value));
    }
}
