namespace Vexo.Platform.Core;

public sealed partial class Runtime
{
    int? pendingScene;

    /// <summary>The build index of the loaded scene; -1 before the first load.</summary>
    public int LoadedSceneIndex { get; private set; } = -1;

    public string LoadedSceneName => LoadedSceneIndex >= 0 ? Scenes.NameAt(LoadedSceneIndex) : "";

    /// <summary>Loads the scene at a build index at the end of this frame. An index past the list loads the menu scene.</summary>
    public void LoadScene(int index)
    {
        if (index < 0 || index >= Scenes.Count)
        {
            Log.Error($"No scene at build index {index}; loading the menu scene instead");
            index = 0;
        }
        pendingScene = index;
    }

    /// <summary>Loads the scene of this name at the end of this frame; a name not on the build list is logged and ignored.</summary>
    public void LoadScene(string name)
    {
        var index = Scenes.IndexOf(name);
        if (index < 0)
        {
            Log.Error($"No scene named \"{name}\" on the build list");
            return;
        }
        pendingScene = index;
    }

    /// <summary>Loads a scene at once, before the first frame: hosts start with this.</summary>
    public void LoadFirstScene(int index) => LoadSceneNow(index);

    void LoadSceneNow(int index)
    {
        var backToFirst = index == 0 && LoadedSceneIndex > 0;
        NotifySceneLoading();
        // Newest first, so what a scene made early (its physics world, say) outlives what leans on it.
        for (var i = objects.Count - 1; i >= 0; i--)
        {
            var o = objects[i];
            if (o.Parent == null && !o.SurvivesSceneLoad) DestroyNow(o);
        }
        ProcessDestroys();
        LoadedSceneIndex = index;
        Log.Debug($"Loading scene {index} \"{Scenes.NameAt(index)}\"");
        Spawn(Scenes.Build(index, this));
        FlushStarts();
        // Back at the first scene (the menu) from another, what the scene gone left (a track's meshes, bodies and
        // colliders) is collected and its memory handed back to the system at once: the load is a pause anyway, and
        // otherwise a race's memory lingers until the collector gets round to it.
        if (backToFirst) GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }
}
