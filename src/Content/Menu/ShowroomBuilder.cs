/*
 * Builds the scene behind the menu panels: lighting, a studio, glowing strips, a turntable and
 * three cameras, all under one root. The meshes are generated in code by the mesh methods and
 * attached by Solid. Only the turntable's children, the table and the parent for the cars, turn
 * with it; the studio and cameras hang from the root. Build returns the GI_Garage component
 * holding the car parent and the cameras, which the main and car panels are then given.
 */
using System.Numerics;
using Vexo.Game.Menu;
using Vexo.Game.Services;
using Vexo.Platform.Core;
using Vexo.Platform.Graphics;

namespace Vexo.Content.Menu;

/// <summary>The 3D showroom behind the panels: a dark studio with a lit turntable carrying the display bodies, and
/// the three cameras (unused, moving for the main panel, still for the showroom panel).</summary>
static class ShowroomBuilder
{
    /// <summary>
    /// The rim, spokes and floor ring are all sized from this radius, so they follow a change to
    /// it; the camera distances don't.
    /// </summary>
    const float TableRadius = 3.4f;
    const float TableHeight = 0.25f;
    const float WallRadius = 26f;

    static readonly Color Floor = Color.FromHex("1B2233");
    static readonly Color Table = Color.FromHex("2E3850");
    static readonly Color Rim = Color.FromHex("FF8A1E");
    static readonly Color Wall = Color.FromHex("222B40");
    static readonly Color Strip = Color.FromHex("9FD4FF");

    public static GI_Garage Build(SceneObject root)
    {
        var lighting = root.AddComponent<SceneLighting>();
        lighting.LightDirection = Vector3.Normalize(new Vector3(-0.35f, -1f, -0.55f));
        lighting.LightColor = new Color(255, 244, 230);
        lighting.AmbientColor = new Color(120, 130, 160);
        lighting.SkyTop = Color.FromHex("060A14");
        lighting.SkyHorizon = Color.FromHex("1A2236");
        lighting.FogColor = Color.FromHex("141B2C");
        // The still camera stands 10.5 from the centre, so the wall opposite is about 36.5 away, a
        // little beyond where the fog begins.
        lighting.FogStart = 30f;
        lighting.FogEnd = 90f;

        Solid(root, "Studio", StudioMesh(), unlit: false);
        Solid(root, "Lights", LightStripMesh(), unlit: true);

        var turntable = new SceneObject("Turntable", root);
        Solid(turntable, "Table", TableMesh(), unlit: false);
        turntable.AddComponent<Rotate>();
        var garage = root.AddComponent<GI_Garage>();
        // Parented to the turntable, so whatever is put under it turns with the table.
        garage.carsParent = new SceneObject("carsParent", turntable);

        garage.unusedCamera = Camera(root, "Camera_Unused", new Vector3(0, 9f, 14f), 50f);
        var moving = Camera(root, "Camera_Moving", new Vector3(5f, 2f, 5f), 42f);
        // OrbitCamera replaces the position given above when it starts. Its centre stays at the
        // origin, the turntable's axis, and 9 degrees a second gives a lap in 40 seconds.
        moving.AddComponent(new OrbitCamera { radius = 9.5f, height = 2.4f, degreesPerSecond = 9f, angle = 40f });
        garage.cameraMoving3D = moving;
        garage.cameraStill3D = Camera(root, "Camera_Still", new Vector3(0f, 2.6f, 10.5f), 36f);
        // The still camera is the only one switched off here, so the menu opens on the moving
        // view.
        garage.cameraStill3D.SetActive(false);
        return garage;
    }

    static SceneObject Camera(SceneObject root, string name, Vector3 position, float fieldOfView)
    {
        var o = new SceneObject(name, root);
        o.Transform.Position = position;
        // Aims at a point 0.7 above the origin, the same one OrbitCamera looks at with its default
        // centre, so the views share a target.
        o.Transform.LookAt(new Vector3(0, 0.7f, 0));
        o.AddComponent<Camera>().FieldOfView = fieldOfView;
        return o;
    }

    static void Solid(SceneObject parent, string name, Mesh mesh, bool unlit)
    {
        var renderer = new SceneObject(name, parent).AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Unlit = unlit;
    }

    static Mesh TableMesh()
    {
        var b = new MeshBuilder();
        b.Cylinder(Vector3.Zero, TableRadius, TableRadius, TableHeight, 48, Table);
        // A glowing band round the edge: its caps stay hidden inside the table.
        b.Cylinder(new Vector3(0, 0.08f, 0), TableRadius + 0.04f, TableRadius + 0.04f, 0.09f, 48, Rim);
        // Spokes on the top, so the turn can be seen.
        for (var i = 0; i < 6; i++)
        {
            // Turns the shapes that follow by 60 degrees more on each pass, so one box definition
            // makes six evenly spaced spokes.
            b.Placement = Matrix4x4.CreateRotationY(i * MathF.PI / 3f);
            b.Box(new Vector3(TableRadius * 0.6f, TableHeight + 0.005f, 0), new Vector3(TableRadius * 0.7f, 0.01f, 0.06f), Color.FromHex("39466A"));
        }
        return b.Build("Turntable");
    }

    /// <summary>The floor and a ring of wall panels facing inwards, every other one a little lighter.</summary>
    static Mesh StudioMesh()
    {
        var b = new MeshBuilder();
        // Reaches 2 units beyond the walls so no gap shows at their foot, and its top lies at
        // height 0, where the table and walls stand.
        b.Cylinder(new Vector3(0, -0.2f, 0), WallRadius + 2, WallRadius + 2, 0.2f, 64, Floor);
        const int panels = 32;
        for (var i = 0; i < panels; i++)
        {
            float a0 = MathF.Tau * i / panels, a1 = MathF.Tau * (i + 1) / panels;
            var p0 = new Vector3(MathF.Sin(a0), 0, MathF.Cos(a0)) * WallRadius;
            var p1 = new Vector3(MathF.Sin(a1), 0, MathF.Cos(a1)) * WallRadius;
            var up = new Vector3(0, 12f, 0);
            // Neighbouring panels share an edge, as one's a1 is the next one's a0. The corner
            // order makes the panel face the centre; reversing it would turn it outwards.
            b.Quad(p1, p0, p0 + up, p1 + up, i % 2 == 0 ? Wall : Wall.Scaled(1.15f));
        }
        return b.Build("Studio");
    }

    /// <summary>Glowing strips on the walls and a glowing ring on the floor round the turntable.</summary>
    static Mesh LightStripMesh()
    {
        var b = new MeshBuilder();
        const int strips = 16;
        for (var i = 0; i < strips; i++)
        {
            // The half step puts each strip on a seam between two wall panels: the first is at
            // 11.25 degrees, where panel 0 ends and panel 1 begins. Changing either count breaks
            // this match.
            var a = MathF.Tau * (i + 0.5f) / strips;
            b.Placement = Matrix4x4.CreateRotationY(a);
            b.Box(new Vector3(0, 4.5f, WallRadius - 0.3f), new Vector3(0.25f, 7f, 0.1f), Strip);
        }
        // Clears the last strip's rotation, since the ring's corners below are already computed at
        // their final angles.
        b.Placement = Matrix4x4.Identity;
        const int ring = 64;
        for (var i = 0; i < ring; i++)
        {
            float a0 = MathF.Tau * i / ring, a1 = MathF.Tau * (i + 1) / ring;
            // Raised 0.01 above the floor so the two surfaces don't flicker through each other.
            // The ring runs from 3.6 to 3.75, outside the table's rim at 3.44.
            Vector3 Edge(float a, float r) => new(MathF.Sin(a) * r, 0.01f, MathF.Cos(a) * r);
            b.Quad(Edge(a0, TableRadius + 0.35f), Edge(a1, TableRadius + 0.35f), Edge(a1, TableRadius + 0.2f), Edge(a0, TableRadius + 0.2f), Rim);
        }
        return b.Build("Showroom lights");
    }
}
