using Vexo.Platform.Graphics;

namespace Vexo.Platform.Core;

/// <summary>The templates (functions that build a detached scene object) and sprites of the game, by resource path.</summary>
public sealed class Resources
{
    readonly Dictionary<string, Func<SceneObject>> templates = new();
    readonly Dictionary<string, Lazy<Sprite>> sprites = new();

    public void AddTemplate(string path, Func<SceneObject> build) => templates[path] = build;
    public void AddSprite(string path, Sprite sprite) => sprites[path] = new Lazy<Sprite>(sprite);

    /// <summary>Registers a sprite that is made once, when it is first loaded or forced by other code, whichever
    /// comes first; a load while another thread makes it waits for that one.</summary>
    public void AddSprite(string path, Lazy<Sprite> sprite) => sprites[path] = sprite;

    public IEnumerable<string> SpritePaths => sprites.Keys;

    /// <summary>A new detached object from the template at <paramref name="path"/>, or none with a log line.</summary>
    public SceneObject? BuildTemplate(string path)
    {
        if (templates.TryGetValue(path, out var build)) return build();
        Log.Error($"No template at resource path \"{path}\"");
        return null;
    }

    /// <summary>The sprite at <paramref name="path"/>, or none with a log line.</summary>
    public Sprite? LoadSprite(string path)
    {
        if (sprites.TryGetValue(path, out var sprite)) return sprite.Value;
        Log.Error($"No sprite at resource path \"{path}\"");
        return null;
    }
}
