using Vexo.Platform.Core;

namespace Vexo.Content.Tracks;

/// <summary>Puts the eight track scenes on the build list, "Track0" to "Track7".</summary>
public static class TrackScenes
{
    public static SceneList AddTo(SceneList list)
    {
        foreach (var layout in TrackLayouts.All)
        {
            int track = layout.Index;
            list.Add(layout.SceneName, runtime =>
                MenuScene.PersistentObjects().Concat(Race.RaceSceneContent.Furnish(runtime, TrackScene.Build(track))));
        }
        return list;
    }
}
