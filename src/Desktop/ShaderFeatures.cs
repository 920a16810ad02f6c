namespace Vexo.Desktop;

/// <summary>What a variant of the scene's shader does beyond plain lit colours: many copies of a mesh in one draw, a
/// texture's detail, the sun's shadow.</summary>
[Flags]
enum ShaderFeatures
{
    None = 0,
    Instanced = 1,
    Textured = 2,
    Shadowed = 4,
}
