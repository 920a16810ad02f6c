using Vexo.Platform.Core;
using Vexo.Platform.Graphics;

namespace Vexo.Content.Textures;

/// <summary>The textures the tracks wear, held by the resources under their paths, so a window paints them in the
/// background while the game starts (a run without one never paints them).</summary>
public static class TrackTextures
{
    public static IEnumerable<Sprite> All() => GroundTexture.All.Prepend(RoadTexture.Sprite.Value).Append(CloudTexture.Sprite.Value).Append(TracksideArt.Sprite.Value);

    public static void Register(Resources resources)
    {
        foreach (var texture in All()) resources.Add(texture.Name, texture);
    }
}
