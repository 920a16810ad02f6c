using Vexo.Game.Data;

namespace Vexo.Game.Hud;

/// <summary>The panel of a lost race: pays the consolation coins, and leads home or into the same race again.</summary>
public class UI_LosePanel : ResultPanel
{
    const int ConsolationCoins = 50;

    /// <summary>Shows the loss and pays it, whatever the place.</summary>
    public override void UpdateDetails()
    {
        var manager = raceUI?.raceManager;
        if (raceUI == null || manager == null) return;
        ShowDetails(GameData.instance!.levels[manager.levelID], ConsolationCoins, manager.myCarEndPosition, manager.totalOpponentCars + 1);
        Pay(ConsolationCoins);
    }
}
