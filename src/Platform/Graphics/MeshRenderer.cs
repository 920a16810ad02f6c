using Vexo.Platform.Core;

namespace Vexo.Platform.Graphics;

/// <summary>Draws a mesh at its object's world transform, its vertex colours multiplied by a material colour.</summary>
public sealed class MeshRenderer : Component
{
    public Mesh? Mesh { get; set; }
    public Color Color { get; set; } = Color.White;

    /// <summary>Unlit meshes (flames, markers, sky props) ignore the light and the fog.</summary>
    public bool Unlit { get; set; }
}
