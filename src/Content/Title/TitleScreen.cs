/*
 * Builds a whole scene in code and hands it over as a lazy sequence of root objects, each created
 * only when the caller's enumeration reaches it. Showroom has to run before Interface, because the
 * Spin it creates goes to the TitleMenu, whose Play boosts it. Interface takes its sprites from
 * the runtime's resources and leaves the coin label and sound icon with the TitleMenu, which
 * refreshes them in Update. The scenery comes from a fixed random seed, so its layout depends on
 * the order of the random draws.
 */
using System.Numerics;
using Vexo.Content.Scenery;
using Vexo.Content.Sounds;
using Vexo.Content.Ui;
using Vexo.Game.Services;
using Vexo.Platform.Audio;
using Vexo.Platform.Core;
using Vexo.Platform.Graphics;
using Vexo.Platform.Input;
using Vexo.Platform.Ui;

namespace Vexo.Content.Title;

/// <summary>The title screen that scene 0 shows until the menus arrive: a car turning on a stand beside a circuit
/// in the hills, under the game's name, with a play button, the sound switch, the coin balance and a strip of
/// the avatars. It also brings the sound effects manager, which the menus will keep.</summary>
public static class TitleScreen
{
    static readonly Color Accent = new(255, 122, 26);
    static readonly Color Glass = new(16, 22, 36, 150);

    /// <summary>
    /// Being an iterator, it runs afresh for each enumeration: going through the result twice would
    /// create a second set of objects.
    /// </summary>
    public static IEnumerable<SceneObject> Build(Runtime runtime)
    {
        yield return SoundEffects();
        yield return Lighting();
        var stand = Showroom(out var spin);
        yield return stand;
        yield return Camera();
        foreach (var o in Landscape()) yield return o;
        yield return Interface(runtime, spin);
    }

    /// <summary>
    /// The menu's buttons reach the manager through SFXManager.instance and pass over a null one,
    /// so without this object they would still work, but silently.
    /// </summary>
    static SceneObject SoundEffects()
    {
        var o = new SceneObject("SFXManager");
        o.AddComponent<AudioSource>();
        o.AddComponent(new SFXManager { listOfSounds = GameSounds.All.ToList() });
        return o;
    }

    /// <summary>
    /// Fog and sky horizon share one colour, so distant ground fades into the sky without an edge.
    /// If one changes, change the other.
    /// </summary>
    static SceneObject Lighting()
    {
        var o = new SceneObject("Lighting");
        o.AddComponent(new SceneLighting
        {
            LightDirection = Vector3.Normalize(new Vector3(-0.5f, -0.8f, -0.35f)),
            LightColor = new Color(226, 210, 184),
            AmbientColor = new Color(92, 104, 134),
            FogColor = new Color(206, 222, 236),
            SkyHorizon = new Color(206, 222, 236),
            SkyTop = new Color(66, 126, 206),
            FogStart = 60f,
            FogEnd = 420f,
        });
        return o;
    }

    /// <summary>
    /// Heights stack up from the ground: the base disc is 0.22 high and the lighter disc adds 0.02,
    /// so the car stands at 0.24. The shadow lies at 0.25, just clear of the disc's top, so the two
    /// surfaces don't flicker through each other. Spin sits on the car alone, which leaves the
    /// stand and the shadow still.
    /// </summary>
    static SceneObject Showroom(out Spin spin)
    {
        var stand = new SceneObject("Stand");
        var disc = new MeshBuilder();
        disc.Cylinder(Vector3.Zero, 4.2f, 4.0f, 0.22f, 28, new Color(58, 62, 72));
        disc.Cylinder(new Vector3(0, 0.22f, 0), 3.6f, 3.6f, 0.02f, 28, new Color(196, 200, 208));
        stand.AddComponent(new MeshRenderer { Mesh = disc.Build("Stand") });
        var shadow = new SceneObject("Shadow", stand);
        shadow.Transform.LocalPosition = new Vector3(0, 0.25f, 0);
        shadow.AddComponent(new MeshRenderer { Mesh = LowPolyModels.BlobShadow(2.6f, 3.4f), Color = new Color(0, 0, 0, 120), Unlit = true });
        var car = new SceneObject("Car", stand);
        car.Transform.LocalPosition = new Vector3(0, 0.24f, 0);
        car.AddComponent(new MeshRenderer { Mesh = LowPolyModels.Car(new Color(214, 40, 46)) });
        spin = car.AddComponent(new Spin { degreesPerSecond = 14f });
        return stand;
    }

    static SceneObject Camera()
    {
        var o = new SceneObject("Main Camera");
        o.AddComponent(new Camera { FieldOfView = 48f, Near = 0.3f, Far = 900f });
        o.AddComponent(new OrbitCamera { radius = 10.5f, height = 2.8f, degreesPerSecond = 6f, angle = 60f });
        return o;
    }

    static IEnumerable<SceneObject> Landscape()
    {
        yield return Prop("Ground", LowPolyModels.Ground(900f, 60, 3), Vector3.Zero, 0f, 1f);
        // The centre line is in the road's own coordinates. The road is then moved by -44 in Z, so
        // the Near test below has to be given the same shift, or trees would land on the road.
        var centre = RoadLoop.Stadium(70f, 28f, 96);
        var road = Prop("Road", RoadLoop.Build(centre, 11f), new Vector3(0, 0, -44f), 0f, 1f);
        yield return road;

        // The fixed seed gives the same landscape on each run; adding, removing or reordering a
        // draw changes everything placed after it.
        var random = new Random(12);
        Color[] greens = [new(64, 128, 62), new(80, 146, 60), new(52, 112, 70)];
        var pines = greens.Select(LowPolyModels.Pine).ToArray();
        var rounds = Enumerable.Range(0, 3).Select(i => LowPolyModels.RoundTree(greens[i].Scaled(1.12f), i)).ToArray();
        var rocks = Enumerable.Range(0, 3).Select(LowPolyModels.Rock).ToArray();
        var placed = 0;
        // Only accepted spots count, so the loop ends when 170 props stand, however many spots
        // were refused. The clearances must therefore leave enough free ground.
        while (placed < 170)
        {
            // X falls in -210 to 210 and Z in -288 to 72, so most props stand on the negative Z
            // side, where the road lies.
            var at = new Vector3((random.NextSingle() - 0.5f) * 420f, 0, (random.NextSingle() - 0.8f) * 360f);
            // Refuses spots within 13 of the road's centre points or within 12 of the origin,
            // where the stand is; 12 is also more than the camera's orbit radius of 10.5.
            if (Near(at, centre, new Vector2(0, -44f), 13f) || at.Length() < 12f) continue;
            var kind = random.Next(10);
            // Of ten equally likely kinds, 0 to 4 give a pine, 5 to 8 a round tree and 9 a rock.
            // The props share nine meshes and differ by turn and scale.
            var mesh = kind < 5 ? pines[random.Next(3)] : kind < 9 ? rounds[random.Next(3)] : rocks[random.Next(3)];
            yield return Prop("Tree", mesh, at, random.NextSingle() * 360f, 0.8f + random.NextSingle() * 0.7f);
            placed++;
        }
        for (var i = 0; i < 18; i++)
        {
            // Hills are 20 degrees apart and shift by at most 0.2 radians, about 11.5 degrees, so
            // they keep their order around the ring.
            var angle = MathF.Tau * i / 18 + random.NextSingle() * 0.2f;
            var distance = 280f + random.NextSingle() * 120f;
            var hill = LowPolyModels.Hill(60f + random.NextSingle() * 50f, 40f + random.NextSingle() * 50f, i);
            yield return Prop("Hill", hill, new Vector3(MathF.Cos(angle) * distance, 0, MathF.Sin(angle) * distance - 60f), 0f, 1f);
        }
    }

    static SceneObject Interface(Runtime runtime, Spin spin)
    {
        var canvas = UiBuilder.Canvas("Canvas");
        var sprites = runtime.Resources;
        var menu = canvas.AddComponent(new TitleMenu
        {
            soundOnSprite = sprites.LoadSprite("Icons/SoundOn"),
            soundOffSprite = sprites.LoadSprite("Icons/SoundOff"),
            showroomSpin = spin,
        });

        var shade = UiBuilder.Picture(canvas, "Image_Shade", Anchor.Top, Vector2.Zero, new Vector2(0, 460), sprites.LoadSprite("Shapes/FadeDown"),
            new Color(8, 14, 30, 150));
        var shadeRect = shade.GetComponent<UiRect>()!;
        // Anchoring from the left to the right end of the top edge makes the shade span the
        // canvas, which is why its own width is 0; the aspect must be free for the sprite to
        // stretch that far.
        shadeRect.AnchorMin = Vector2.Zero;
        shadeRect.AnchorMax = new Vector2(1, 0);
        shade.GetComponent<Image>()!.PreserveAspect = false;
        UiBuilder.Label(canvas, "Text_Title", Anchor.Top, new Vector2(0, 60), new Vector2(1400, 170), "VEXO RACING", 150, bold: true);
        var stripe = UiBuilder.Panel(canvas, "Image_Stripe", Anchor.Top, new Vector2(0, 232), new Vector2(560, 10), Accent, 5);
        stripe.GetComponent<Image>()!.RaycastTarget = false;
        var subtitle = UiBuilder.Panel(canvas, "Image_Subtitle", Anchor.Top, new Vector2(0, 262), new Vector2(720, 66), Glass, 33);
        subtitle.GetComponent<Image>()!.RaycastTarget = false;
        UiBuilder.Label(subtitle, "Text_Subtitle", Anchor.Center, Vector2.Zero, new Vector2(700, 60), "CIRCUIT RACING IN THE HILLS", 34, bold: true);

        var sound = UiBuilder.Button(canvas, "Button_Sound", Anchor.TopLeft, new Vector2(40, 40), new Vector2(120, 120), Glass, 60);
        sound.OnClick.AddListener(menu.ToggleSound);
        // Starts with the sound-on sprite; TitleMenu.Update puts in the one matching the profile
        // once the game exists.
        menu.soundIcon = UiBuilder.Picture(sound.SceneObject, "Image_Icon", Anchor.Center, Vector2.Zero, new Vector2(72, 72), menu.soundOnSprite)
            .GetComponent<Image>();

        var coins = UiBuilder.Panel(canvas, "Image_Coins", Anchor.TopRight, new Vector2(-40, 50), new Vector2(340, 100), Glass, 50);
        UiBuilder.Picture(coins, "Image_Coin", Anchor.Left, new Vector2(14, 0), new Vector2(76, 76), sprites.LoadSprite("Icons/Coin"));
        menu.coinsText = UiBuilder.Label(coins, "Text_Coins", Anchor.Right, new Vector2(-34, 0), new Vector2(220, 80), "0", 52, bold: true,
            alignment: HorizontalAlignment.Right);

        var play = UiBuilder.Button(canvas, "Button_Play", Anchor.Bottom, new Vector2(0, -250), new Vector2(440, 140), Accent, 36);
        play.OnPress.AddListener(menu.Click);
        play.OnClick.AddListener(menu.Play);
        UiBuilder.Picture(play.SceneObject, "Image_Icon", Anchor.Left, new Vector2(70, 0), new Vector2(76, 76), sprites.LoadSprite("Icons/Play"));
        UiBuilder.Label(play.SceneObject, "Text_Play", Anchor.Center, new Vector2(40, 0), new Vector2(260, 100), "PLAY", 76, bold: true);
        // The key finds the button by name, so this string must match the name given to the play
        // button above.
        runtime.Ui.MapKey(Key.Enter, "Button_Play");

        AvatarStrip(canvas, sprites);
        UiBuilder.Label(canvas, "Text_Hint", Anchor.BottomRight, new Vector2(-40, -196), new Vector2(800, 40), "ENTER  play     F11  full screen", 28,
            new Color(255, 255, 255, 200), alignment: HorizontalAlignment.Right);
        return canvas;
    }

    /// <summary>The avatars along the bottom edge, sliding slowly by.</summary>
    static void AvatarStrip(SceneObject canvas, Resources sprites)
    {
        const float cell = 150f;
        var bar = UiBuilder.Panel(canvas, "Image_AvatarBar", Anchor.Bottom, Vector2.Zero, new Vector2(0, 180), Glass, 0);
        var rect = bar.GetComponent<UiRect>()!;
        rect.AnchorMin = new Vector2(0, 1);
        rect.AnchorMax = new Vector2(1, 1);
        // Forty cells of 150 make the strip 6000 wide, two copies of twenty avatars. The Marquee's
        // period is one copy, 3000, so at 40 units a second it jumps back about every 75 seconds,
        // when avatar i + 20 stands where avatar i began. At the jump only 3000 units remain to
        // the right, so a wider bar would show the strip's end.
        var strip = UiBuilder.Widget(bar, "Strip", Anchor.Left, Vector2.Zero, new Vector2(cell * 40, 180));
        // With the pivot on the left edge, offset 0 lines the strip's start up with the bar's, and
        // the Marquee slides it from there.
        strip.GetComponent<UiRect>()!.Pivot = new Vector2(0, 0.5f);
        strip.AddComponent(new Marquee { period = cell * 20, unitsPerSecond = 40f });
        for (var i = 0; i < 40; i++)
            UiBuilder.Picture(strip, "Avatar", Anchor.Left, new Vector2(cell * i + 15, 0), new Vector2(124, 124), sprites.LoadSprite("Avatars/" + i % 20));
    }

    static SceneObject Prop(string name, Mesh mesh, Vector3 position, float yawDegrees, float scale)
    {
        var o = new SceneObject(name);
        o.Transform.LocalPosition = position;
        o.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yawDegrees * MathF.PI / 180f);
        o.Transform.LocalScale = new Vector3(scale);
        o.AddComponent(new MeshRenderer { Mesh = mesh });
        return o;
    }

    /// <summary>
    /// Works on the flat: a Vector2's Y holds world Z here. Distance is taken to the centre points,
    /// not to the segments between them, so the points must lie close together compared with the
    /// distance asked for.
    /// </summary>
    static bool Near(Vector3 p, Vector2[] centre, Vector2 shift, float distance)
    {
        foreach (var c in centre)
            if (Vector2.Distance(new Vector2(p.X, p.Z), c + shift) < distance) return true;
        return false;
    }
}
