using Raylib_cs;
using GameMesh = Vexo.Platform.Graphics.Mesh;

namespace Vexo.Desktop;

/// <summary>A game mesh on the GPU: one or more Raylib meshes, since Raylib indexes with 16 bits. Only the GPU copy is
/// kept: the game's mesh still holds the data, should it need uploading again.</summary>
sealed class UploadedMesh : IDisposable
{
    const int MaxVertices = ushort.MaxValue;

    readonly GameMesh source;

    UploadedMesh(GameMesh source, Mesh[] parts)
    {
        this.source = source;
        Parts = parts;
    }

    public Mesh[] Parts { get; }

    /// <summary>The renderer's frame count when a live renderer last showed this mesh, in view or not.</summary>
    public long LastUsedFrame { get; set; }

    /// <summary>The upload of <paramref name="mesh"/>, made the first time it is asked for.</summary>
    public static UploadedMesh Of(GameMesh mesh, List<UploadedMesh> registry)
    {
        if (mesh.HostHandle is UploadedMesh done) return done;
        var uploaded = new UploadedMesh(mesh, Split(mesh));
        mesh.HostHandle = uploaded;
        registry.Add(uploaded);
        return uploaded;
    }

    /// <summary>Frees the GPU copy; a later window uploads the mesh afresh.</summary>
    public void Dispose()
    {
        foreach (var part in Parts) Raylib.UnloadMesh(part);
        if (source.HostHandle == this) source.HostHandle = null;
    }

    /// <summary>Cuts the triangles into runs that each fit 16-bit indices, with their own vertices.</summary>
    static Mesh[] Split(GameMesh mesh)
    {
        var parts = new List<Mesh>();
        var remap = new Dictionary<int, int>();
        var vertices = new List<int>();
        var indices = new List<ushort>();
        for (var t = 0; t < mesh.Indices.Length; t += 3)
        {
            if (vertices.Count + 3 > MaxVertices)
            {
                parts.Add(Upload(mesh, vertices, indices));
                remap.Clear();
                vertices.Clear();
                indices.Clear();
            }
            for (var k = 0; k < 3; k++)
            {
                var source = mesh.Indices[t + k];
                if (!remap.TryGetValue(source, out var local))
                {
                    local = vertices.Count;
                    remap[source] = local;
                    vertices.Add(source);
                }
                indices.Add((ushort)local);
            }
        }
        if (indices.Count > 0) parts.Add(Upload(mesh, vertices, indices));
        return parts.ToArray();
    }

    static unsafe Mesh Upload(GameMesh mesh, List<int> vertices, List<ushort> indices)
    {
        var m = new Mesh(vertices.Count, indices.Count / 3);
        m.AllocVertices();
        m.AllocNormals();
        m.AllocColors();
        m.AllocIndices();
        var uv = mesh.TexCoords;
        if (uv != null) m.AllocTexCoords();
        for (var i = 0; i < vertices.Count; i++)
        {
            var v = vertices[i];
            var p = mesh.Positions[v];
            var n = mesh.Normals[v];
            var c = mesh.Colors[v];
            m.Vertices[i * 3] = p.X; m.Vertices[i * 3 + 1] = p.Y; m.Vertices[i * 3 + 2] = p.Z;
            m.Normals[i * 3] = n.X; m.Normals[i * 3 + 1] = n.Y; m.Normals[i * 3 + 2] = n.Z;
            m.Colors[i * 4] = c.R; m.Colors[i * 4 + 1] = c.G; m.Colors[i * 4 + 2] = c.B; m.Colors[i * 4 + 3] = c.A;
            if (uv != null) { m.TexCoords[i * 2] = uv[v].X; m.TexCoords[i * 2 + 1] = uv[v].Y; }
        }
        for (var i = 0; i < indices.Count; i++) m.Indices[i] = indices[i];
        Raylib.UploadMesh(ref m, false);
        // Drawing reads the GPU buffers alone; the CPU copies of the vertices would only double the memory. The
        // indices stay: Raylib draws a mesh without them as a plain list of triangles.
        FreeVertexCopies(ref m);
        return m;
    }

    static unsafe void FreeVertexCopies(ref Mesh m)
    {
        Raylib.MemFree(m.Vertices);
        Raylib.MemFree(m.Normals);
        Raylib.MemFree(m.Colors);
        Raylib.MemFree(m.TexCoords);
        m.Vertices = null;
        m.Normals = null;
        m.Colors = null;
        m.TexCoords = null;
    }
}
