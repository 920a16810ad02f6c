using Vexo.Game.Services;
using Vexo.Platform.Audio;
using Vexo.Platform.Core;

namespace Vexo.Game.Menu;

/// <summary>The menu scene's panels: found by name under "Canvas", opened on a stack whose top is the current
/// panel. The bars are panels too but never enter the stack. Lives as long as one load of the menu scene.</summary>
public class UIManager : Behaviour
{
    /// <summary>The menu panels; a member's name is its panel object's name.</summary>
    public enum PANELNAME
    {
        PANEL_MAIN = 0,
        PANEL_CARSELECTION = 1,
        PANEL_LEVELSELECTION = 2,
        PANEL_AVATARSELECTION = 3,
        PANEL_SHOP = 4,
        PANEL_INGAME = 5,
        PANEL_GAMEEND = 6,
        PANEL_BOTTOM = 7,
        PANEL_TOP = 8,
    }

    /// <summary>The panel names by member value, so a look-up needn't box the member to name it.</summary>
    static readonly string[] PanelNames = Enum.GetNames<PANELNAME>();

    /// <summary>The survivor, one per thread: a runtime runs on one thread, and a replay re-raced on a worker has its own.</summary>
    [ThreadStatic]
    public static UIManager? instance;

    public List<SceneObject> panels = new();
    public SceneObject? Canvas;
    public Stack<SceneObject> panelStack = new();

    protected override void Awake()
    {
        if (Runtime.CountOf<UIManager>() > 1)
        {
            Runtime.Destroy(SceneObject);
            return;
        }
        if (instance == null || instance.IsDestroyed) instance = this;
    }

    protected override void OnEnable()
    {
        Canvas = Runtime.Find("Canvas");
        panels.Clear();
        panelStack.Clear();
        if (Canvas == null)
        {
            Log.Error("The menu scene has no \"Canvas\"; no panel can open");
            return;
        }
        foreach (var child in Canvas.Transform.Children) panels.Add(child.SceneObject);
        var main = GetPanel(PANELNAME.PANEL_MAIN);
        if (main != null) PushPanel(main);
    }

    /// <summary>The panel object named after <paramref name="panel"/>. The level selection asks for the bottom bar
    /// every frame, so the search allocates nothing.</summary>
    public SceneObject? GetPanel(PANELNAME panel)
    {
        var name = PanelNames[(int)panel];
        foreach (var p in panels)
            if (p.Name == name) return p;
        return null;
    }

    /// <summary>The bars, which the panels above the main one adjust.</summary>
    public UI_BottomBar? BottomBar => GetPanel(PANELNAME.PANEL_BOTTOM)?.GetComponent<UI_BottomBar>();
    public UI_TopBar? TopBar => GetPanel(PANELNAME.PANEL_TOP)?.GetComponent<UI_TopBar>();

    public void PushPanel(SceneObject panel)
    {
        panelStack.Push(panel);
        panel.SetActive(true);
    }

    /// <summary>Forgets the top panel without showing or hiding anything.</summary>
    public void PopPanel() => panelStack.Pop();

    /// <summary>The current panel; the main panel when the stack is empty or its top is no panel of ours.</summary>
    public PANELNAME GetCurrentPanel()
    {
        if (panelStack.Count == 0) return PANELNAME.PANEL_MAIN;
        var index = Array.IndexOf(PanelNames, panelStack.Peek().Name);
        return index < 0 ? PANELNAME.PANEL_MAIN : (PANELNAME)index;
    }

    /// <summary>Opens a panel by member; a popup leaves the current panel showing beneath it.</summary>
    public void OpenPanel(PANELNAME panel, bool isPopup)
    {
        var next = GetPanel(panel);
        if (next == null)
        {
            Log.Error($"The canvas has no panel named \"{panel}\"");
            return;
        }
        if (!isPopup && panelStack.Count > 0) panelStack.Peek().SetActive(false);
        PushPanel(next);
    }

    /// <summary>Opens a panel object above the current one, which stays active.</summary>
    public void OpenPanel(SceneObject panel) => PushPanel(panel);

    /// <summary>Closes the current panel and shows the one below. The main panel never closes.</summary>
    public void BackButtonClicked()
    {
        if (panelStack.Count < 2) return;
        panelStack.Pop().SetActive(false);
        panelStack.Peek().SetActive(true);
    }

    public void PlayButtonClickSound() => SFXManager.instance?.PlaySound("click", AudioBus.Ui);
}
