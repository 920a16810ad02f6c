using Vexo.Platform.Core;

namespace Vexo.Game.Services;

/// <summary>Puts one copy of the race template into its scene each time the scene loads.</summary>
public class RaceLoader : Behaviour
{
    public const string TemplatePath = "Misc/Race";

    protected override void Awake() => Runtime.Instantiate(TemplatePath)?.SetActive(true);
}
