namespace Vexo.Desktop;

/// <summary>Asks the window to time its drawing of the effects, waiting for the GPU before and after them so the time
/// is theirs alone (which slows the frame: for benchmarks only).</summary>
public sealed class EffectsTiming
{
    /// <summary>Milliseconds the effects took over all timed frames.</summary>
    public double TotalMs { get; internal set; }

    public int Frames { get; internal set; }

    public double MsPerFrame => Frames == 0 ? 0 : TotalMs / Frames;
}
