/*
 * Builds the workload that the two render loops are timed on. Props is the single recipe for mesh
 * placement: Build turns its pairs into scene objects for the runtime, while the plain loop takes
 * the pairs directly and reads the same camera constants. Build is lazy, yielding lighting,
 * camera, meshes and finally the widget canvas as the caller enumerates. The widget layout is
 * repeated by hand in PlainLoop.DrawFrame, so a change to it here must be made there too.
 */
using System.Numerics;
using Vexo.Platform.Core;
using Vexo.Platform.Graphics;
using Vexo.Platform.Ui;
using static Vexo.Platform.Ui.Placement;

namespace Vexo.RenderBench;

/// <summary>The measured scene: 300 lit meshes (ground and a field of props, all in view) and 50 widgets.</summary>
static class BenchScene
{
    public const int MeshCount = 300;
    /// <summary>
    /// Keep this a multiple of five, since both loops divide it by five to get the number of
    /// panels.
    /// </summary>
    public const int WidgetCount = 50;

    public static readonly Vector3 Eye = new(0, 45, 40);
    public static readonly Vector3 Target = new(0, 0, -50);
    public const float FieldOfView = 60f;

    /// <summary>Every mesh with its world matrix, the same for both loops.</summary>
    public static (Mesh Mesh, Matrix4x4 World)[] Props()
    {
        Mesh[] kinds = [BenchModels.Pine(new(64, 128, 62)), BenchModels.RoundTree(new(80, 150, 66), 1), BenchModels.Rock(2), BenchModels.Car(new(214, 40, 46))];
        var props = new List<(Mesh, Matrix4x4)> { (BenchModels.Ground(400f, 40, 1), Matrix4x4.Identity) };
        // The ground already fills one place, so i runs from 0 to 298, giving 13 full rows of 23.
        // With i = 298, x is (22 - 11) * 6.5 = 71.5 and z is -12 * 8 = -96.
        for (var i = 0; props.Count < MeshCount; i++)
        {
            var x = (i % 23 - 11) * 6.5f;
            var z = -(i / 23) * 8f;
            // Rotation comes first so that a prop turns about its own origin; the other order
            // would swing it round the world's.
            var world = Matrix4x4.CreateRotationY(i * 0.7f) * Matrix4x4.CreateTranslation(x, 0, z);
            props.Add((kinds[i % kinds.Length], world));
        }
        return props.ToArray();
    }

    public static IEnumerable<SceneObject> Build(Resources sprites)
    {
        var lighting = new SceneObject("Lighting");
        lighting.AddComponent<SceneLighting>();
        yield return lighting;
        var camera = new SceneObject("Camera");
        camera.Transform.Position = Eye;
        camera.Transform.LookAt(Target);
        camera.AddComponent(new Camera { FieldOfView = FieldOfView });
        yield return camera;
        foreach (var (mesh, world) in Props())
        {
            var o = new SceneObject(mesh.Name);
            // The matrices hold only rotation and translation, so they split cleanly into the
            // transform's three parts.
            Matrix4x4.Decompose(world, out var scale, out var rotation, out var position);
            o.Transform.LocalPosition = position;
            o.Transform.LocalRotation = rotation;
            o.Transform.LocalScale = scale;
            o.AddComponent(new MeshRenderer { Mesh = mesh });
            yield return o;
        }
        yield return Widgets(sprites);
    }

    /// <summary>Ten panels, each with a label, an icon, a gauge and a button: 50 widgets in all.</summary>
    static SceneObject Widgets(Resources sprites)
    {
        var make = new WidgetBuilder(new Palette { ButtonTint = new(232, 232, 232), ButtonHoverTint = Color.White });
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>();
        var icon = sprites.Load<Sprite>("Icons/Coin");
        for (var i = 0; i < WidgetCount / 5; i++)
        {
            var anchor = i < 5 ? Anchor.TopLeft : Anchor.BottomRight;
            // Panels are 130 high and 150 apart, leaving gaps of 20. The first five run down from
            // the top left (y 30 to 630), the rest up from the bottom right (y -30 to -630).
            var offset = i < 5 ? new Vector2(30, 30 + i * 150) : new Vector2(-30, -30 - (i - 5) * 150);
            var panel = make.Panel(canvas, "Panel", At(anchor, offset, new Vector2(420, 130)), new Color(16, 22, 36, 150), 24).SceneObject;
            make.Label(panel, "Text", At(Anchor.Left, new Vector2(110, -22), new Vector2(300, 50)), "LAP " + (i + 1) + " / 3",
                new TextStyle(40, Color.White, Bold: true, Alignment: HorizontalAlignment.Left));
            make.Image(panel, "Icon", At(Anchor.Left, new Vector2(16, 0), new Vector2(80, 80)), icon);
            var fill = make.Panel(panel, "Gauge", At(Anchor.Left, new Vector2(110, 30), new Vector2(200, 18)), new Color(255, 122, 26), 9);
            fill.FillMethod = FillMethod.Horizontal;
            fill.FillAmount = 0.1f * (i + 1);
            make.Button(panel, "Button", At(Anchor.Right, new Vector2(-16, 0), new Vector2(80, 80)), new Color(255, 255, 255, 60), 40);
        }
        return canvas;
    }
}
