using Vexo.Game.Race;
using Vexo.Platform.Core;
using Vexo.Platform.Graphics;
using Vexo.Platform.Ui;

namespace Vexo.Game.Hud;

/// <summary>Names the driving assists that are on, over the speed, and lights up while one of them steers or brakes;
/// hidden while both are off, and in a replay, whose recording holds the help they gave. It follows the options
/// mid-race, ten times a second.</summary>
public class AssistsTag : Behaviour
{
    const float Period = 0.1f;

    /// <summary>By braking assist on, steering assist on: the tag's text (none: hidden).</summary>
    static readonly string?[,] Texts = { { null, "STEERING ASSIST" }, { "BRAKING ASSIST", "BRAKING + STEERING ASSISTS" } };

    public RaceUI? raceUI;
    public SceneObject? tag;
    public TextLabel? textAssists;
    public Color quietColor = Color.White;
    public Color actingColor = Color.White;

    protected override void Start() => StartTask("UpdateAssists", UpdateAssists());

    IEnumerator<Wait> UpdateAssists()
    {
        while (true)
        {
            var assists = raceUI?.raceManager?.assists;
            var text = assists == null ? null : Texts[assists.BrakingOn ? 1 : 0, assists.SteeringOn ? 1 : 0];
            tag?.SetActive(text != null);
            if (textAssists != null && text != null)
            {
                textAssists.Text = text;
                textAssists.Color = assists!.Acting ? actingColor : quietColor;
            }
            yield return Wait.Seconds(Period);
        }
    }
}
