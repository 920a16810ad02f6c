namespace Vexo.Content.Sounds.Music;

/// <summary>The working buffers of one thread playing sections, reused from section to section so a piece's making
/// leaves a few buffers behind rather than a few for every section.</summary>
sealed class RenderScratch(int length)
{
    /// <summary>A part's notes; then the room's working buffer.</summary>
    public readonly float[] Part = new float[length];

    /// <summary>What the parts send to the room.</summary>
    public readonly float[] Room = new float[length];

    /// <summary>The gain the pumped parts follow.</summary>
    public readonly float[] Pump = new float[length];
}
