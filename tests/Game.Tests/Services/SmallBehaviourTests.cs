/*
 * Covers several small components that share no state: a turntable, an object that reactivates
 * another, the race template loader, the social manager and the website button. Scene puts
 * ready-made objects into a one-scene runtime, and Frames advances it in fixed steps, 50 to the
 * second. The social manager tests use ServicesFixture instead, because they need its persistent
 * objects and its second scene.
 */
using System.Numerics;
using Vexo.Game.Services;
using Vexo.Platform.Core;
using Vexo.Platform.GameService;
using Vexo.Platform.Links;
using Vexo.Platform.Store;
using Vexo.Platform.Hosting;

namespace Vexo.Game.Tests.Services;

public class SmallBehaviourTests
{
    /// <summary>
    /// Fifty frames are one second of real time, so the angle is 100 degrees times the time scale:
    /// 50 at half speed and none when paused.
    /// </summary>
    [Theory]
    [InlineData(1f, 100f)]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 50f)]
    public void Rotate_turns_100_degrees_a_second_of_game_time_keeping_its_tilt(float timeScale, float degrees)
    {
        var spinner = new SceneObject("Showroom Turntable");
        spinner.Transform.EulerAngles = new Vector3(10, 0, 0);
        spinner.AddComponent<Rotate>();
        using var runtime = Scene(spinner);
        runtime.Time.TimeScale = timeScale;

        Frames(runtime, 50);

        Assert.Equal(degrees, spinner.Transform.EulerAngles.Y, 1);
        // The tilt set at the start must survive the turning about the other axis.
        Assert.Equal(10f, spinner.Transform.EulerAngles.X, 1);
    }

    [Fact]
    public void Open_switches_its_object_back_on_at_its_next_frame()
    {
        var panel = new SceneObject("MainPanel");
        var keeper = new SceneObject("Keeper");
        keeper.AddComponent<open>().opened = panel;
        using var runtime = Scene(panel, keeper);
        // Lets both objects live through a frame before the panel is switched off, so the next
        // frame alone accounts for its return.
        Frames(runtime, 1);

        panel.SetActive(false);
        Frames(runtime, 1);

        Assert.True(panel.ActiveSelf);
    }

    [Fact]
    public void RaceLoader_puts_one_active_copy_of_the_race_template_in_each_load_of_its_scene()
    {
        // Builds a new loader at each call, because the scene is loaded twice and each load needs
        // its own.
        var loader = () => { var o = new SceneObject("RaceLoader"); o.AddComponent<RaceLoader>(); return new[] { o }; };
        using var runtime = PlatformRuntime.Create(new SceneList().Add("Track0", _ => loader()), new MemorySettingsStore(), seed: 1);
        runtime.Resources.AddTemplate("Misc/Race", () =>
        {
            var race = new SceneObject("Race");
            // The template is inactive, so an active copy shows that the loader switched it on.
            race.SetActive(false);
            return race;
        });
        runtime.LoadFirstScene(0);
        Assert.True(runtime.Find("Race(Clone)")!.ActiveSelf);

        runtime.LoadScene(0);
        Frames(runtime, 1);

        // The second load adds a copy of its own, so a single one means the first went with its
        // scene.
        Assert.Single(runtime.Objects, o => o.Name == "Race(Clone)");
    }

    [Fact]
    public void Loading_the_menu_again_leaves_one_social_manager_the_first()
    {
        using var game = new ServicesFixture();
        var first = SocialManager.instance;

        // The menu and the second scene each bring another social manager, so the first has to win
        // twice.
        game.Runtime.LoadScene(0);
        game.Frames(1);
        game.Runtime.LoadScene("Second");
        game.Frames(1);

        Assert.Same(first, SocialManager.instance);
        Assert.Equal(1, game.Runtime.CountOf<SocialManager>());
    }

    [Fact]
    public void The_leaderboard_button_opens_the_screen_with_the_recorded_times_and_share_does_nothing()
    {
        using var game = new ServicesFixture();
        // An unchanged object count is the evidence that sharing put nothing on the screen.
        var objects = game.Runtime.Objects.Count;
        SocialManager.instance!.ShareLink();
        Assert.Equal(objects, game.Runtime.Objects.Count);

        game.Runtime.Get<Leaderboard>().RecordRaceTime(2, 95.25f);
        SocialManager.instance.ShowLeaderboard();

        Assert.True(game.Runtime.Get<Leaderboard>().IsShowing);
        Assert.Equal(95.25f, game.Runtime.Get<Leaderboard>().BestTime(2)!.Value, 3);
    }

    /// <summary>
    /// A file address and an empty one must be refused before they reach the browser.
    /// </summary>
    [Theory]
    [InlineData("https://vexoracing.example.com/more-games", 1)]
    [InlineData("file:///etc/passwd", 0)]
    [InlineData("", 0)]
    public void Website_opens_only_web_addresses(string site, int opened)
    {
        var link = new SceneObject("WebsiteButton");
        link.AddComponent<website>().site = site;
        using var runtime = Scene(link);
        var browser = new RecordingBrowserLauncher();
        // The recorder replaces the launcher before the click, so no real browser opens.
        runtime.Get<LinkOpener>().Use(browser);

        link.GetComponent<website>()!.url();

        Assert.Equal(opened, browser.Opened.Count);
    }

    /// <summary>
    /// The scene hands out the same objects at every load, so this suits tests that load it once; a
    /// test that reloads needs a factory, as the RaceLoader test has.
    /// </summary>
    static Runtime Scene(params SceneObject[] objects)
    {
        var runtime = PlatformRuntime.Create(new SceneList().Add("Menu", _ => objects), new MemorySettingsStore(), seed: 1);
        runtime.LoadFirstScene(0);
        return runtime;
    }

    static void Frames(Runtime runtime, int n)
    {
        for (var i = 0; i < n; i++) runtime.RunFrame(GameTime.FixedDeltaTime);
    }
}
