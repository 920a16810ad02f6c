using Vexo.Content.Sounds.Music;
using Vexo.Content.Tracks;
using Vexo.Game.Data;
using Vexo.Game.Menu;
using Vexo.Platform.Audio;
using Vexo.Platform.Core;
using Vexo.Platform.Graphics;

namespace Vexo.Content.Menu;

/// <summary>From the menu's first frame on, builds the model of the track the level selection shows (or will open on)
/// in the background, and, once the menu theme is made, composes its music when sound is heard, so the race press
/// finds them made.</summary>
sealed class TrackWarmUp : Behaviour
{
    public UI_LevelSelection? selection;

    int warmedTrack = -1, composedTrack = -1;

    protected override void Update()
    {
        var levels = GameData.instance?.levels;
        if (selection == null || levels == null || selection.currentLevel < 0 || selection.currentLevel >= levels.Count) return;
        var track = levels[selection.currentLevel].trackNumber;
        if (track < 0 || track >= TrackLayouts.Count) return;
        if (track != warmedTrack)
        {
            warmedTrack = track;
            // Each model is made once a run; a race press while this one is being made waits for it.
            var drawn = Runtime.Get<Screen>().Drawn;
            Task.Run(() => TrackModel.MakeAhead(track, drawn));
        }
        if (track == composedTrack || !GameMusic.MenuThemeMade || !Runtime.Get<MusicPlayer>().IsHeard) return;
        composedTrack = track;
        _ = GameMusic.Race(track);
    }
}
