using Vexo.Platform.Core;
using Vexo.Platform.Ui;

namespace Vexo.Game.Hud;

/// <summary>Sits on the in-race panel and holds two of its references; it has no behaviour of its own.</summary>
public class UI_IngamePanel : Behaviour
{
    public SceneObject? pausePanel;
    public Image? imageNOS;
}
