using Vexo.Platform.Core;
using Vexo.Platform.Graphics;

namespace Vexo.Content.Sprites;

/// <summary>Registers every generated sprite under its resource path.</summary>
public static class GameSprites
{
    public static void Register(Resources resources)
    {
        // Each sprite is painted on its own, so they are painted side by side and registered in a fixed order.
        var jobs = IconSprites.All().Concat(AvatarSprites.All()).Concat(TrackThumbnailSprites.All()).ToArray();
        var sprites = new Sprite[jobs.Length];
        Parallel.For(0, jobs.Length, i => sprites[i] = jobs[i].Paint());
        for (var i = 0; i < jobs.Length; i++) resources.AddSprite(jobs[i].Path, sprites[i]);
    }
}
