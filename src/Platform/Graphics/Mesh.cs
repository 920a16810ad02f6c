using System.Numerics;

namespace Vexo.Platform.Graphics;

/// <summary>A triangle mesh made by code: positions, normals, vertex colours, triangle indices and, for a mesh that
/// wears a texture, texture coordinates. A host uploads it once, the first time it is drawn, and draws the uploaded
/// copy after that.</summary>
public sealed class Mesh
{
    public Mesh(string name, Vector3[] positions, Vector3[] normals, Color[] colors, int[] indices, Vector2[]? texCoords = null)
    {
        if (normals.Length != positions.Length || colors.Length != positions.Length || (texCoords != null && texCoords.Length != positions.Length))
            throw new ArgumentException("Every vertex needs a position, a normal and a colour (and texture coordinates, if any has them).");
        if (indices.Length % 3 != 0) throw new ArgumentException("Indices must come in triangles.", nameof(indices));
        Name = name;
        Positions = positions;
        Normals = normals;
        Colors = colors;
        Indices = indices;
        TexCoords = texCoords;
        Bounds = BoundingBox.Of(positions);
    }

    public string Name { get; }
    public Vector3[] Positions { get; }
    public Vector3[] Normals { get; }
    public Color[] Colors { get; }
    public int[] Indices { get; }

    /// <summary>Where each vertex sits on the renderer's texture (see <see cref="MeshRenderer.Texture"/>), in texture
    /// widths and heights from its top left; none for a mesh of plain colours.</summary>
    public Vector2[]? TexCoords { get; }
    public BoundingBox Bounds { get; }
    public int TriangleCount => Indices.Length / 3;

    /// <summary>Set by the host that uploaded the mesh; the game never reads it.</summary>
    public object? HostHandle { get; set; }
}
