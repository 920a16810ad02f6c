using Vexo.Platform.Core;

namespace Vexo.Platform.Graphics;

/// <summary>Draws a mesh at its object's world transform, its vertex colours multiplied by a material colour.</summary>
public sealed class MeshRenderer : Component
{
    public Mesh? Mesh { get; set; }

    /// <summary>A coarser mesh drawn in its place at the low quality preset, if it has one.</summary>
    public Mesh? LowDetail { get; set; }
    public Color Color { get; set; } = Color.White;

    /// <summary>A picture the mesh wears at its texture coordinates, repeated past its edges. It modulates the colours
    /// at twice its value: a texel of half brightness leaves a colour as it is, darker ones darken it, lighter ones
    /// lighten it, so one grey detail texture suits every colour it lies on. A mesh without texture coordinates
    /// ignores it.</summary>
    public Sprite? Texture { get; set; }

    /// <summary>Unlit meshes (flames, markers, sky props) ignore the light and the fog.</summary>
    public bool Unlit { get; set; }

    /// <summary>Ground (terrain, sea) is drawn after the other opaque meshes: everything stands on it, so the parts
    /// of it they hide are rejected by the depth test instead of being painted over.</summary>
    public bool Ground { get; set; }
}
