using Vexo.Platform.Core;

namespace Vexo.Content;

/// <summary>Everything the game is made of, registered with a runtime: the build list of scenes, the templates and
/// the sprites.</summary>
public static class GameContent
{
    public static SceneList BuildList() => new SceneList()
        .Add("Menu", _ => Array.Empty<SceneObject>());
}
