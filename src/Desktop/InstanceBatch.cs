using System.Numerics;
using Vexo.Platform.Graphics;

namespace Vexo.Desktop;

/// <summary>The visible copies of one mesh in one colour and texture this frame, gathered so they go to the GPU in one draw.
/// The arrays are kept between frames, so gathering allocates nothing once they have grown.</summary>
sealed class InstanceBatch
{
    public InstanceBatch(Mesh mesh, Color color, bool unlit, bool ground, Sprite? texture)
    {
        Mesh = mesh;
        Color = color;
        Unlit = unlit;
        Ground = ground;
        Texture = mesh.TexCoords == null ? null : texture;
    }

    public Mesh Mesh { get; }
    public Color Color { get; }
    public bool Unlit { get; }

    /// <summary>The texture the copies wear; none for a mesh without texture coordinates.</summary>
    public Sprite? Texture { get; }

    /// <summary>Drawn after the other opaque batches (see <see cref="MeshRenderer.Ground"/>).</summary>
    public bool Ground { get; }
    public int Count { get; private set; }

    /// <summary>Whether a copy this frame lies where the sun's shadow map reaches, so it must be drawn shadowed.</summary>
    public bool InSunMap { get; private set; }

    /// <summary>World matrices in Raylib's layout, for column vectors.</summary>
    public Matrix4x4[] Transforms { get; private set; } = new Matrix4x4[4];

    /// <summary>Frames in a row with nothing to draw, so batches of meshes that left the scene can be dropped.</summary>
    public int IdleFrames { get; private set; }

    public void Add(Matrix4x4 world, bool inSunMap = false)
    {
        InSunMap |= inSunMap;
        if (Count == Transforms.Length)
        {
            var grown = new Matrix4x4[Count * 2];
            Array.Copy(Transforms, grown, Count);
            Transforms = grown;
        }
        Transforms[Count++] = Matrix4x4.Transpose(world);
    }

    /// <summary>Empties the batch for the next frame.</summary>
    public void Reset()
    {
        IdleFrames = Count == 0 ? IdleFrames + 1 : 0;
        Count = 0;
        InSunMap = false;
    }
}
