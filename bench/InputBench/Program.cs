using System.Globalization;
using System.Numerics;
using Vexo.Content;
using Vexo.Game.Data;
using Vexo.Game.Hud;
using Vexo.Game.Options;
using Vexo.Game.Race;
using Vexo.InputBench;
using Vexo.Platform.Core;
using Vexo.Platform.Graphics;
using Vexo.Platform.Hosting;
using Vexo.Platform.Input;
using Vexo.Platform.Store;
using Vexo.Platform.Vehicles;

// Every race action driven through the real input path headless, in a race of level 1 with the real content: its
// default key queued as the window queues a player's press, in frames of 30, 60 and 144 a second, at three points
// between two fixed steps, held and tapped (down and up inside one frame). For each action, how many fixed steps
// after the first step that could take the press its change showed on the player's car (0: in that very step).
//   dotnet run -c Release --project bench/InputBench
float[] frameRates = [30f, 60f, 144f];
const int Phases = 3;
const float SettleSeconds = 1.2f, GiveUpSeconds = 2f;

using var store = new MemorySettingsStore();
// A player who has raced before: no controls card holds the race.
store.SetInt(ControlsCard.ClosedKey, 1);
using var runtime = PlatformRuntime.Create(GameContent.BuildList(), store, seed: 1);
runtime.Get<Screen>().Drawn = false;
GameContent.Register(runtime);
runtime.LoadFirstScene(0);
var level = GameData.instance!.levels[0];
RaceChoice.Store(store, 0, level);
runtime.LoadScene(RaceChoice.SceneName(level.trackNumber));
runtime.RunFrame(GameTime.FixedDeltaTime);
var probeObject = new SceneObject("InputBench");
var probe = probeObject.AddComponent<ArrivalProbe>();
runtime.Spawn(probeObject);

var manager = runtime.Find("RaceManager")!.GetComponent<RaceManager>()!;
var hud = runtime.Find("RaceUI")!.GetComponent<RaceUI>()!;
var car = manager.myCarController!;
var player = manager.playerCarObject!;
var extras = player.GetComponent<CarExtras>()!;
var input = runtime.Get<InputSystem>();
Run(1f / 60f, 4.5f);

// What each action changes on the car, made ready just before its press; the check says when the change has come.
var arrivals = new Dictionary<RaceAction, Func<Func<bool>>>
{
    [RaceAction.SteerLeft] = () => () => car.Steering < 0f,
    [RaceAction.SteerRight] = () => () => car.Steering > 0f,
    [RaceAction.Throttle] = () => () => car.Throttle > 0f,
    [RaceAction.Brake] = () => () => car.Brake > 0f,
    [RaceAction.HandBrake] = () =>
    {
        car.HandBrake = 0f;
        return () => car.HandBrake == 1f;
    },
    [RaceAction.Nitro] = () =>
    {
        if (hud.isNOSOn) hud.NOSOff();
        hud.nosValue = 0.5f;
        return () => hud.isNOSOn;
    },
    [RaceAction.CarNitro] = () =>
    {
        extras.nosAmount = 1f;
        return () => extras.isNosStarted;
    },
    [RaceAction.Camera] = () =>
    {
        var before = manager.currentCamera;
        return () => manager.currentCamera != before;
    },
    [RaceAction.Reset] = () =>
    {
        var before = player.Transform.Position;
        return () => Vector3.Distance(player.Transform.Position, before) > 2.5f;
    },
};

var carActions = RaceActions.All.Where(e => e.Effect != null).Select(e => e.Action).ToList();
Console.WriteLine($"InputBench: level 1 (track {level.trackNumber}); each action's default key pressed {frameRates.Length * Phases * 2} times, at "
    + $"{string.Join(", ", frameRates)} frames a second, at {Phases} points between two fixed steps, held and tapped");
var goals = new List<(RaceAction Action, long Worst)>();
foreach (var action in carActions)
{
    var key = ControlBindings.Defaults[action].Key1!.Value;
    var lateness = new List<long>();
    foreach (var rate in frameRates)
        for (var phase = 0; phase < Phases; phase++)
            foreach (var tap in new[] { false, true })
                lateness.Add(Press(action, key, 1f / rate, phase, tap));
    var worst = lateness.Max();
    var came = lateness.Where(l => l != long.MaxValue).ToList();
    goals.Add((action, worst));
    Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "  {0} ({1}): at most {2} fixed steps late, {3:F2} on average; {4} of {5} presses never arrived",
        action, key, Shown(worst), came.Count > 0 ? came.Average() : double.NaN, lateness.Count - came.Count, lateness.Count));
}
foreach (var (action, worst) in goals)
    Console.WriteLine($"goal key press to the car's input, {action}: {Shown(worst)} fixed steps late (goal <= 0 fixed steps) {(worst <= 0 ? "met" : "missed")}");
return goals.All(g => g.Worst <= 0) ? 0 : 1;

// One press: the car settles with every key up, a few frames set the phase, then the key goes down (and up again
// at once for a tap) and frames run until the change shows. Steps late, or long.MaxValue when it never came.
long Press(RaceAction action, Key key, float frameTime, int phase, bool tap)
{
    var check = arrivals[action];
    Func<bool> arrived;
    do
    {
        // A burn of the car's own nitro ends by running dry; a car lifted by a reset is back on its wheels.
        extras.nosAmount = 0f;
        Run(frameTime, SettleSeconds);
        for (var f = 0; f < phase; f++) runtime.RunFrame(frameTime);
        arrived = check();
    } while (arrived());
    probe.Await(arrived);
    var firstStep = probe.Steps + 1;
    input.SetKey(key, true);
    if (tap) input.SetKey(key, false);
    for (var t = 0f; t < GiveUpSeconds && probe.ArrivedAt == null; t += frameTime) runtime.RunFrame(frameTime);
    if (!tap) input.SetKey(key, false);
    return probe.ArrivedAt is { } at ? at - firstStep : long.MaxValue;
}

void Run(float frameTime, float seconds)
{
    for (var t = 0f; t < seconds; t += frameTime) runtime.RunFrame(frameTime);
}

static string Shown(long steps) => steps == long.MaxValue ? "never" : steps.ToString(CultureInfo.InvariantCulture);
