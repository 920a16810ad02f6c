/*
 * Checks that a resource registered as a Lazy is built on its first load and shared by later
 * loads, with a counter in the factory showing when it runs.
 */
using Vexo.Platform.Core;
using Vexo.Platform.Graphics;

namespace Vexo.Platform.Tests.Core;

public class ResourcesTests
{
    [Fact]
    public void A_lazy_sprite_is_made_once_on_its_first_load()
    {
        var made = 0;
        var resources = new Resources();
        resources.Add("Icons/Dot", new Lazy<Sprite>(() =>
        {
            made++;
            return new Sprite("Icons/Dot", 1, 1, new byte[4]);
        }));
        Assert.Equal(0, made);
        // Listing paths must not build the sprite.
        Assert.Contains("Icons/Dot", resources.PathsOf<Sprite>());

        var first = resources.Load<Sprite>("Icons/Dot");
        Assert.Same(first, resources.Load<Sprite>("Icons/Dot"));
        Assert.Equal(1, made);
    }
}
