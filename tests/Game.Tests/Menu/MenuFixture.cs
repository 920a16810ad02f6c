/*
 * Builds a running menu in memory and gives the tests short ways to reach and drive it. The
 * constructor fixes the culture, lets the caller seed the store, registers scenes and resources,
 * loads the menu and runs one frame, so a test begins on the main panel. BuildScene creates the
 * scene's objects, and the static helpers under it fill in the fields that the behaviours expect
 * to find set. The accessors look their target up on each use, so they still work after the menu
 * scene is loaded again. Dispose must run to restore the culture, so tests hold the fixture with
 * using.
 */
using System.Globalization;
using Vexo.Game.Data;
using Vexo.Game.Menu;
using Vexo.Game.Services;
using Vexo.Platform.Ads;
using Vexo.Platform.Core;
using Vexo.Platform.Graphics;
using Vexo.Platform.Store;
using Vexo.Platform.Ui;
using Vexo.Platform.Vehicles;
using static Vexo.Game.Menu.UIManager;
using Vexo.Platform.Hosting;

namespace Vexo.Game.Tests.Menu;

/// <summary>A bare menu scene with the behaviours wired as the real one wires them: the persistent objects with the
/// rewarded video, the panel manager, the showroom with stand-in car templates, a canvas of the panels, the bars and
/// a background, and the toast. Track scenes are empty, so a race start only changes the loaded scene.</summary>
sealed class MenuFixture : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the caller's culture and
    /// not the en-US set below.
    /// </summary>
    readonly CultureInfo culture = CultureInfo.CurrentCulture;

    public MenuFixture(Action<MemorySettingsStore>? storeSetUp = null)
    {
        // The tests compare texts such as "25,000", whose separator depends on the current
        // culture.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("en-US");
        // Seeding comes before the runtime exists, so the profile and panels find these values
        // when they first read the store.
        storeSetUp?.Invoke(Store);
        // The menu is added first and so has index 0, which LoadFirstScene below and tests that
        // return to the menu rely on.
        var scenes = new SceneList().Add("Menu", _ => BuildScene());
        for (var track = 0; track < 8; track++) scenes.Add("Track" + track, _ => Array.Empty<SceneObject>());
        // A fixed seed keeps random choices the same from run to run.
        Runtime = PlatformRuntime.Create(scenes, Store, seed: 7);
        // As the game's ad controller has it: a full-screen ad holds the game still.
        Runtime.Get<AdService>().PauseWhileCovered = true;
        // The showroom takes its cars from these resources once the scene runs, so they must be
        // registered before the menu is loaded.
        RegisterContent(Runtime);
        Runtime.LoadFirstScene(0);
        Frames(1);
    }

    /// <summary>
    /// Set by an initialiser, so it is ready when the constructor hands it to the set-up callback.
    /// Tests read its Writes and Commits to see what was stored and in what order.
    /// </summary>
    public MemorySettingsStore Store { get; } = new();
    public Runtime Runtime { get; }
    /// <summary>
    /// This and the next two read static instances, so they are only of use while a fixture's menu
    /// is loaded.
    /// </summary>
    public GAME Profile => GAME.instance!;
    public GameData Catalogue => GameData.instance!;
    public UIManager Ui => UIManager.instance!;
    public UI_BottomBar BottomBar => Ui.BottomBar!;
    public UI_TopBar TopBar => Ui.TopBar!;
    public GI_Garage Garage => Runtime.FindComponent<GI_Garage>()!;
    /// <summary>
    /// The selection panels start inactive, so their behaviours are reached through the manager's
    /// panel list, whichever panel is open.
    /// </summary>
    public UI_CarSelection CarSelection => Panel(PANELNAME.PANEL_CARSELECTION).GetComponent<UI_CarSelection>()!;
    public UI_LevelSelection LevelSelection => Panel(PANELNAME.PANEL_LEVELSELECTION).GetComponent<UI_LevelSelection>()!;
    public UI_AvatarSelection AvatarSelection => Panel(PANELNAME.PANEL_AVATARSELECTION).GetComponent<UI_AvatarSelection>()!;
    public SceneObject FreeCoinsButton => Panel(PANELNAME.PANEL_TOP).Find("FreeCoins")!;
    public MenuToast Toast => Runtime.FindComponent<MenuToast>()!;
    public ConfirmDialog Dialog => Runtime.FindComponent<ConfirmDialog>()!;

    /// <summary>Answers the question on show as a tap on BUY (or on CANCEL) would; there must be one.</summary>
    public void Answer(bool yes)
    {
        // Checked first so that a missing question fails with this message and not with a null
        // button below.
        Assert.True(Dialog.IsOpen, "no question is on show");
        // The click goes through the UI system to the button's listener, and a click that is not
        // accepted fails the test as well.
        Assert.True(Runtime.Get<UiSystem>().Click(Runtime.Find(yes ? ConfirmDialog.ConfirmButton : ConfirmDialog.CancelButton)!));
    }

    /// <summary>
    /// GetPanel gives null for a panel the canvas lacks, such as PANEL_SHOP; the ! only quiets the
    /// compiler, so ask for panels BuildScene makes.
    /// </summary>
    public SceneObject Panel(PANELNAME panel) => Ui.GetPanel(panel)!;

    public void Frames(int n)
    {
        // Each frame lasts one fixed step, so a time in seconds becomes a frame count when divided
        // by FixedDeltaTime.
        for (var i = 0; i < n; i++) Runtime.RunFrame(GameTime.FixedDeltaTime);
    }

    /// <summary>Runs the frames the top bar's balance takes to count to a new value.</summary>
    public void LetTheCoinsCount() => Frames((int)MathF.Ceiling(CoinCounter.CountSeconds / GameTime.FixedDeltaTime) + 1);

    /// <summary>The bottom bar's buttons that show, in the order of the bar's fields.</summary>
    public string ShownButtons()
    {
        var bar = BottomBar;
        var named = new (string, Button?)[]
        {
            ("sound", bar.buttonSound), ("rate", bar.buttonRate), ("more", bar.buttonMoreGames), ("board", bar.buttonLeaderboard),
            ("back", bar.buttonBack), ("buy", bar.buttonBuyCar), ("race", bar.buttonRace),
        };
        // With only back and race showing, the result is "back race". ActiveSelf is the button's
        // own switch, so a hidden parent does not change the answer.
        return string.Join(" ", named.Where(b => b.Item2!.SceneObject.ActiveSelf).Select(b => b.Item1));
    }

    public void Dispose()
    {
        // The runtime goes first, so whatever runs while it shuts down still sees en-US.
        Runtime.Dispose();
        CultureInfo.CurrentCulture = culture;
    }

    static void RegisterContent(Runtime runtime)
    {
        for (var id = 0; id < 10; id++)
        {
            // Declared inside the loop so that each template's lambda keeps its own name. A lambda
            // that captured id would see 10 for all the cars, because a for loop has a single
            // variable.
            var name = id.ToString(CultureInfo.InvariantCulture);
            runtime.Resources.AddTemplate("Cars/" + name, () => CarTemplate(name));
        }
        for (var id = 0; id < 20; id++) runtime.Resources.Add("Avatars/" + id, Dot("Avatars/" + id));
        // Eight thumbnails, one for each of the Track scenes the constructor adds.
        for (var track = 0; track < 8; track++) runtime.Resources.Add("TrackThumbnails/" + track, Dot("TrackThumbnails/" + track));
    }

    /// <summary>
    /// The chassis and the controller are there to be removed: the showroom tests check that
    /// display bodies carry neither.
    /// </summary>
    static SceneObject CarTemplate(string name)
    {
        var car = new SceneObject(name);
        var body = new SceneObject("Body", car);
        body.AddComponent<Chassis>();
        new SceneObject("Wheel", car);
        car.AddComponent<VehicleController>().ChassisObject = body;
        return car;
    }

    /// <summary>
    /// The pixels do not matter; tests recognise a sprite by its name, for example
    /// "TrackThumbnails/2".
    /// </summary>
    static Sprite Dot(string name) => new(name, 1, 1, new byte[] { 255, 255, 255, 255 });

    /// <summary>
    /// Runs again whenever the menu scene is loaded, and as an iterator it creates objects only as
    /// they are asked for. The showroom comes before the canvas because the main and car panels are
    /// handed its garage.
    /// </summary>
    static IEnumerable<SceneObject> BuildScene()
    {
        foreach (var o in GameFixture.PersistentObjects()) yield return o;
        var video = new SceneObject("reward");
        video.AddComponent<reward>();
        yield return video;
        var manager = new SceneObject("UIManager");
        manager.AddComponent<UIManager>();
        yield return manager;

        var showroom = new SceneObject("Showroom");
        var garage = showroom.AddComponent<GI_Garage>();
        garage.carsParent = new SceneObject("carsParent", showroom);
        // Active at the start because the garage itself switches it off about a second into the
        // scene.
        garage.unusedCamera = CameraObject("Camera Unused", showroom, active: true);
        // The moving camera belongs to the main panel and the still one to the car panel, so the
        // starting states match a menu that opens on the main panel.
        garage.cameraMoving3D = CameraObject("Camera Moving", showroom, active: true);
        garage.cameraStill3D = CameraObject("Camera Still", showroom, active: false);
        yield return showroom;

        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>();
        // Comes first on the canvas and is no panel, which gives the navigation tests a panels[0]
        // that matches no PANELNAME.
        new SceneObject("Background", canvas).AddComponent<Image>();
        // The order of these calls is the order of the canvas's children, which the navigation
        // tests compare name by name. Only the main panel and the two bars start active.
        var main = Panel(canvas, PANELNAME.PANEL_MAIN, active: true);
        main.AddComponent<UI_MainPanel>().GIGarage = garage;
        CarPanel(Panel(canvas, PANELNAME.PANEL_CARSELECTION, active: false), garage);
        LevelPanel(Panel(canvas, PANELNAME.PANEL_LEVELSELECTION, active: false));
        AvatarPanel(Panel(canvas, PANELNAME.PANEL_AVATARSELECTION, active: false));
        TopBarPanel(Panel(canvas, PANELNAME.PANEL_TOP, active: true));
        BottomBarPanel(Panel(canvas, PANELNAME.PANEL_BOTTOM, active: true));
        yield return canvas;
        yield return ToastObject();
        yield return DialogObject();
    }

    static SceneObject DialogObject()
    {
        // The behaviour sits on the root, which stays active; only the Screen child is switched,
        // so the dialog can be found while it is closed.
        var root = new SceneObject("ConfirmDialog");
        var dialog = root.AddComponent<ConfirmDialog>();
        var screen = new SceneObject("Screen", root);
        screen.AddComponent(new Canvas { Modal = true, SortOrder = 100 });
        dialog.screen = screen;
        dialog.textTitle = Widget<TextLabel>(screen, "Title");
        dialog.textQuestion = Widget<TextLabel>(screen, "Question");
        foreach (var (name, answer) in new (string, Action)[] { (ConfirmDialog.ConfirmButton, dialog.Confirm), (ConfirmDialog.CancelButton, dialog.Cancel) })
        {
            var button = new SceneObject(name, screen);
            button.AddComponent<Image>();
            button.AddComponent<Button>().OnClick.AddListener(answer);
            // Delegates compare by target and method, so this matches the Confirm entry although
            // dialog.Confirm makes a new delegate here.
            if (answer == dialog.Confirm) dialog.buttonConfirm = button.GetComponent<Button>();
        }
        // Closed only once its parts are in place, so the menu starts with no question on show.
        screen.SetActive(false);
        return root;
    }

    static SceneObject CameraObject(string name, SceneObject parent, bool active)
    {
        var o = new SceneObject(name, parent);
        o.AddComponent<Camera>();
        o.SetActive(active);
        return o;
    }

    static SceneObject Panel(SceneObject canvas, PANELNAME name, bool active)
    {
        // The object takes the enum member's name, so PANEL_MAIN is also the name the tests read
        // back from the panel list.
        var panel = new SceneObject(name.ToString(), canvas);
        panel.SetActive(active);
        return panel;
    }

    static T Widget<T>(SceneObject parent, string name) where T : Component, new() => new SceneObject(name, parent).AddComponent<T>();

    static void CarPanel(SceneObject panel, GI_Garage garage)
    {
        var c = panel.AddComponent<UI_CarSelection>();
        c.GIGarage = garage;
        c.imageBrakes = Widget<Image>(panel, "Brakes");
        c.imageTopSpeed = Widget<Image>(panel, "TopSpeed");
        c.imageHandling = Widget<Image>(panel, "Handling");
        c.imageNitro = Widget<Image>(panel, "Nitro");
        c.imageLocked = Widget<Image>(panel, "Locked");
        c.textNameOfCar = Widget<TextLabel>(panel, "Name");
    }

    static void LevelPanel(SceneObject panel)
    {
        var l = panel.AddComponent<UI_LevelSelection>();
        // A bare object here, while the car panel's lock is an Image, because the two behaviours
        // declare the field with different types.
        l.imageLocked = new SceneObject("Locked", panel);
        l.imageTrack = Widget<Image>(panel, "Track");
        l.textTitle = Widget<TextLabel>(panel, "Title");
        l.textReward = Widget<TextLabel>(panel, "Reward");
        l.imageDifficultyBar = Widget<Image>(panel, "Difficulty");
        l.textOpponents = Widget<TextLabel>(panel, "Opponents");
        l.textTotalLaps = Widget<TextLabel>(panel, "Laps");
        l.textField = Widget<TextLabel>(panel, "Field");
    }

    static void AvatarPanel(SceneObject panel)
    {
        var a = panel.AddComponent<UI_AvatarSelection>();
        var frame = new SceneObject("Frame", panel);
        // The offsets of Frame and List differ from zero and from each other. Selected hangs under
        // Frame but the items under List, so a local position copied from an item to the marker
        // would be off by (-40, 30).
        frame.Transform.LocalPosition = new(300, 200, 0);
        var list = new SceneObject("List", frame);
        list.Transform.LocalPosition = new(-40, 30, 0);
        list.AddComponent<GridLayout>();
        var item = new SceneObject("Item", list);
        item.AddComponent<Image>();
        // The listener passes on the button that was clicked, so the avatar chosen is the one that
        // button belongs to.
        item.AddComponent<Button>().OnClick.AddListener(b => a.SelectAvatar(b.SceneObject));
        var status = new SceneObject("Image_Status", item);
        status.AddComponent<Image>();
        Widget<TextLabel>(status, "Text_Price");
        // The item is a pattern for the list and not an avatar, so it stays hidden.
        item.SetActive(false);
        a.itemAvatar = item;
        a.imageAvatarLocked = Dot("Lock");
        a.imageSelected = new SceneObject("Selected", frame);
        a.imageSelected.AddComponent<Image>();
        a.imageSelected.SetActive(false);
    }

    static void TopBarPanel(SceneObject panel)
    {
        var t = panel.AddComponent<UI_TopBar>();
        t.imageAvatar = Widget<Image>(panel, "Avatar");
        t.textCoins = Widget<TextLabel>(panel, "Coins");
        t.buttonVideo = new SceneObject("Video", panel);
        var offer = panel.AddComponent<FreeCoinsOffer>();
        // The FreeCoinsButton accessor finds this object by its name, so the two must change
        // together.
        offer.button = new SceneObject("FreeCoins", panel);
        offer.button.AddComponent<Image>();
        offer.button.AddComponent<Button>().OnClick.AddListener(offer.Take);
    }

    static SceneObject ToastObject()
    {
        var root = new SceneObject("Toast");
        root.AddComponent<Canvas>();
        // The colours are set before the toast joins the scene, and tests compare the face with
        // these same properties.
        var toast = root.AddComponent(new MenuToast { goodColor = Color.FromHex("2FB85A"), refusalColor = Color.FromHex("C0392B") });
        var box = new SceneObject("Box", root);
        toast.face = box.AddComponent<Image>();
        toast.text = Widget<TextLabel>(box, "Text");
        // PurchaseToastTests waits out these 2.5 seconds, so a new length must be changed there
        // too.
        toast.box = box.AddComponent(new HideAfterSeconds { Seconds = 2.5f });
        box.SetActive(false);
        return root;
    }

    static void BottomBarPanel(SceneObject panel)
    {
        var b = panel.AddComponent<UI_BottomBar>();
        b.spriteSoundOn = Dot("SoundOn");
        b.spriteSoundOff = Dot("SoundOff");
        // Gives a button an image of its own and adds no listener: tests call the bar's click
        // methods directly.
        Button Button(string name)
        {
            var o = new SceneObject(name, panel);
            o.AddComponent<Image>();
            return o.AddComponent<Button>();
        }
        b.buttonSound = Button("Sound");
        b.buttonRate = Button("Rate");
        b.buttonLeaderboard = Button("Leaderboard");
        b.buttonMoreGames = Button("MoreGames");
        b.buttonBuyCar = Button("Buy");
        b.buttonBack = Button("Back");
        b.buttonRace = Button("Race");
        // The price hangs under the buy button, so it shows and hides with it.
        b.textCarPrice = Widget<TextLabel>(b.buttonBuyCar.SceneObject, "Price");
        // The main panel has nothing to go back to and no car to sell, so these two start hidden.
        b.buttonBack.SceneObject.SetActive(false);
        b.buttonBuyCar.SceneObject.SetActive(false);
    }
}
