namespace Vexo.Platform.Core;

/// <summary>The build list: scenes by index and name, each built by code into its root objects.</summary>
public sealed class SceneList
{
    readonly List<(string Name, Func<Runtime, IEnumerable<SceneObject>> Build)> scenes = new();

    public int Count => scenes.Count;

    public SceneList Add(string name, Func<Runtime, IEnumerable<SceneObject>> build)
    {
        scenes.Add((name, build));
        return this;
    }

    public string NameAt(int index) => scenes[index].Name;

    public int IndexOf(string name) => scenes.FindIndex(s => s.Name == name);

    internal IEnumerable<SceneObject> Build(int index, Runtime runtime) => scenes[index].Build(runtime);
}
