using System.Numerics;
using Raylib_cs;
using Color = Vexo.Platform.Graphics.Color;

namespace Vexo.Desktop;

/// <summary>Up to a fixed number of coloured, textured quads gathered straight into one dynamic GPU mesh and drawn
/// with one call: no call into Raylib per vertex, and no memory taken once it is made.</summary>
sealed unsafe class QuadBatch : IDisposable
{
    readonly int capacity;
    Mesh mesh;
    Material material;

    public QuadBatch(int capacity)
    {
        this.capacity = capacity;
        var vertices = capacity * 4;
        mesh = new Mesh
        {
            VertexCount = vertices,
            TriangleCount = capacity * 2,
            Vertices = (float*)Raylib.MemAlloc((uint)(vertices * 3 * sizeof(float))),
            TexCoords = (float*)Raylib.MemAlloc((uint)(vertices * 2 * sizeof(float))),
            Colors = (byte*)Raylib.MemAlloc((uint)(vertices * 4)),
            Indices = (ushort*)Raylib.MemAlloc((uint)(capacity * 6 * sizeof(ushort))),
        };
        for (var q = 0; q < capacity; q++)
        {
            var v = (ushort)(q * 4);
            var i = mesh.Indices + q * 6;
            (i[0], i[1], i[2], i[3], i[4], i[5]) = (v, (ushort)(v + 1), (ushort)(v + 2), v, (ushort)(v + 2), (ushort)(v + 3));
            var uv = mesh.TexCoords + q * 8;
            (uv[0], uv[1], uv[2], uv[3], uv[4], uv[5], uv[6], uv[7]) = (0f, 1f, 1f, 1f, 1f, 0f, 0f, 0f);
        }
        Raylib.UploadMesh(ref mesh, true);
        material = Raylib.LoadMaterialDefault();
    }

    public int Count { get; private set; }

    public bool IsFull => Count == capacity;

    /// <summary>Adds the quad a, b, c, d (in order round its edge) in one colour; ignored when full.</summary>
    public void Add(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color color, byte alpha) => Add(a, b, c, d, color, alpha, alpha);

    /// <summary>Adds the quad a, b, c, d in one colour whose opacity fades from <paramref name="alphaAB"/> along its
    /// edge a-b to <paramref name="alphaCD"/> along c-d; ignored when full.</summary>
    public void Add(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color color, byte alphaAB, byte alphaCD)
    {
        if (Count == capacity) return;
        var p = mesh.Vertices + Count * 12;
        (p[0], p[1], p[2], p[3], p[4], p[5]) = (a.X, a.Y, a.Z, b.X, b.Y, b.Z);
        (p[6], p[7], p[8], p[9], p[10], p[11]) = (c.X, c.Y, c.Z, d.X, d.Y, d.Z);
        var k = mesh.Colors + Count * 16;
        for (var n = 0; n < 16; n += 4) (k[n], k[n + 1], k[n + 2], k[n + 3]) = (color.R, color.G, color.B, n < 8 ? alphaAB : alphaCD);
        Count++;
    }

    /// <summary>Draws what was gathered with <paramref name="texture"/> in one call, then empties the batch.</summary>
    public void Draw(Texture2D texture)
    {
        if (Count == 0) return;
        Raylib.UpdateMeshBuffer(mesh, 0, mesh.Vertices, Count * 12 * sizeof(float), 0);
        Raylib.UpdateMeshBuffer(mesh, 3, mesh.Colors, Count * 16, 0);
        material.Maps[(int)MaterialMapIndex.Albedo].Texture = texture;
        var part = mesh;
        part.VertexCount = Count * 4;
        part.TriangleCount = Count * 2;
        Raylib.DrawMesh(part, material, Matrix4x4.Identity);
        Count = 0;
    }

    public void Dispose()
    {
        Raylib.UnloadMesh(mesh);
        // The default material shares the default shader and texture, which are not its to free.
        Raylib.MemFree(material.Maps);
    }
}
