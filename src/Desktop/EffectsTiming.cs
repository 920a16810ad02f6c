namespace Vexo.Desktop;

/// <summary>Asks the window to measure what drawing the effects adds to a frame, for benchmarks: every other frame
/// draws them twice, each frame's scene is timed with the GPU waited for at its end, and the cost of one pass is what
/// the doubled frames take over the others. Frames in turn see the same machine, so other programs' load falls on
/// both alike.</summary>
public sealed class EffectsTiming
{
    double singleMs, doubledMs, singleProcessor, doubledProcessor;
    int singles, doubles;

    /// <summary>Frames that had effects to draw (none do before the start lights go out).</summary>
    public int FramesWithEffects => singles + doubles;

    /// <summary>Milliseconds one pass of the effects adds to a frame that has some.</summary>
    public double MsPerFrame => Difference(doubledMs, singleMs);

    /// <summary>Processor milliseconds (this thread and software OpenGL's together) one pass adds.</summary>
    public double ProcessorMsPerFrame => Difference(doubledProcessor, singleProcessor);

    /// <summary>Whether the next frame with effects draws them twice.</summary>
    internal bool DoubleNext => doubles < singles;

    internal void Add(double ms, double processorMs, bool doubled)
    {
        if (doubled)
        {
            (doubledMs, doubledProcessor, doubles) = (doubledMs + ms, doubledProcessor + processorMs, doubles + 1);
            return;
        }
        (singleMs, singleProcessor, singles) = (singleMs + ms, singleProcessor + processorMs, singles + 1);
    }

    double Difference(double doubled, double single) => doubles == 0 || singles == 0 ? 0 : doubled / doubles - single / singles;
}
