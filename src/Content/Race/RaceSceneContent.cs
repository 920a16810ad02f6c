using Vexo.Content.Menu;
using Vexo.Content.Sounds;
using Vexo.Content.Sounds.Music;
using Vexo.Content.Tracks;
using Vexo.Game.Hud;
using Vexo.Game.Options;
using Vexo.Game.Race;
using Vexo.Game.Replays;
using Vexo.Game.Services;
using Vexo.Platform.Core;
using Vexo.Platform.Graphics;
using Vexo.Platform.Ui;

namespace Vexo.Content.Race;

/// <summary>Fills a track scene's race objects: the race controller on "RaceManager", and on "RaceUI" the HUD
/// controller with its canvas, the in-race panel, the pause, win and loss panels and the controls card.</summary>
public static class RaceSceneContent
{
    /// <summary>Draws above the track's own widgets, if it has any.</summary>
    const int HudSortOrder = 10;

    /// <summary>Fills the race objects found among a track scene's roots and gives the roots back.</summary>
    public static IEnumerable<SceneObject> Furnish(Runtime runtime, IEnumerable<SceneObject> roots, int track)
    {
        var list = roots.ToList();
        var all = list.SelectMany(r => r.SelfAndDescendants()).ToList();
        var managerObject = all.FirstOrDefault(o => o.Name == RaceObjects.Manager);
        var uiObject = all.FirstOrDefault(o => o.Name == RaceObjects.Hud);
        if (managerObject == null || uiObject == null)
        {
            Log.Error("A track scene lacks its \"RaceManager\" or \"RaceUI\" object; it can't hold a race");
            return list;
        }
        var manager = managerObject.AddComponent<RaceManager>();
        manager.recorder = managerObject.AddComponent<RaceRecorder>();
        manager.recorder.raceManager = manager;
        var ui = uiObject.AddComponent<RaceUI>();
        ui.timing = uiObject.AddComponent<RaceTiming>();
        ui.timing.raceManager = manager;
        var canvas = new SceneObject("RaceCanvas", uiObject);
        canvas.AddComponent<Canvas>().SortOrder = HudSortOrder;
        var chain = ChildrenOf(all, RaceObjects.WaypointsContainer).Select(w => w.Transform.Position).ToList();
        var slots = Math.Max(1, ChildrenOf(all, RaceObjects.StartPositions).Count());
        var ingame = RaceHud.Build(canvas, ui, runtime.Resources, chain, slots);
        ui.ingamePanel = ingame;
        // The driving buttons are held, not pressed: the keyboard focus leaves them to their keys.
        foreach (var o in ingame.SelfAndDescendants())
            if (o.GetComponent<Button>() is { } button) button.Focusable = false;
        var controls = new SceneObject("ControlsCard", uiObject);
        var card = ControlsCardBuilder.Build(controls);
        var pause = RacePanels.BuildPause(canvas, ui, runtime.Resources, card);
        RacePanels.BuildWin(canvas, ui, slots);
        RacePanels.BuildLose(canvas, ui, slots);
        var ingamePanel = ingame.AddComponent<UI_IngamePanel>();
        ingamePanel.pausePanel = pause;
        ingamePanel.imageNOS = ui.imageNOS;
        var camera = all.FirstOrDefault(o => o.Name == RaceObjects.Camera);
        AddSoundsAndEffects(uiObject, ui, camera, track);
        ReplayHud.Build(canvas, uiObject, ui, manager, ingame, camera);
        TimeTrialHud.Build(canvas, managerObject, manager, ingame);
        list.Add(EffectsObject());
        list.Add(OptionsPanelBuilder.Build());
        return list;
    }

    static IEnumerable<SceneObject> ChildrenOf(IEnumerable<SceneObject> all, string name) =>
        all.FirstOrDefault(o => o.Name == name)?.Transform.Children.Select(c => c.SceneObject) ?? Enumerable.Empty<SceneObject>();

    /// <summary>The start beeps, the track's music and the first race's pick of a quality preset on the HUD, the
    /// widening view, the shake and the wind streaks on the race camera.</summary>
    static void AddSoundsAndEffects(SceneObject uiObject, RaceUI ui, SceneObject? camera, int track)
    {
        uiObject.AddComponent(new StartBeeps { raceUI = ui, lampBeep = RaceSounds.LampBeep, goBeep = RaceSounds.GoBeep });
        uiObject.AddComponent(new RaceMusic
        {
            raceUI = ui,
            finalLap = uiObject.GetComponent<FinalLapBanner>(),
            soundtrack = () => GameMusic.Race(track),
            afterwards = () => GameMusic.MenuTheme,
        });
        uiObject.AddComponent<AutoQuality>();
        camera?.AddComponent<SpeedFieldOfView>();
        camera?.AddComponent<WindStreaks>();
        camera?.AddComponent(new CameraShake { kerbFrom = TrackDimensions.RoadHalfWidth, kerbTo = TrackDimensions.DrivableHalfWidth });
    }

    /// <summary>Where the cars' particles and skid marks live; switching it off turns off the cars' effects and sounds.</summary>
    static SceneObject EffectsObject()
    {
        var effects = new SceneObject(CarEffects.EffectsObject);
        effects.AddComponent<ParticleSystem>();
        effects.AddComponent<SkidMarks>();
        return effects;
    }
}
