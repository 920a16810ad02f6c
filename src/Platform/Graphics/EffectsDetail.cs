namespace Vexo.Platform.Graphics;

/// <summary>How much of the race's effects a quality preset shows: the share of exhaust smoke and wheel dust emitted,
/// how many skid marks lie on the road at once, the share of the view's widening with speed and nitro, and whether
/// wind streaks rush past at speed (high only: blended over the picture, they are felt by software OpenGL).</summary>
public readonly record struct EffectsDetail(float SmokeAndDust, int SkidMarkLimit, float ViewWidening, bool WindStreaks)
{
    public static EffectsDetail For(QualityLevel quality) => quality switch
    {
        QualityLevel.Low => new(0f, SkidMarks.Capacity / 4, 0f, false),
        QualityLevel.Medium => new(0.5f, SkidMarks.Capacity / 2, 1f, false),
        _ => new(1f, SkidMarks.Capacity, 1f, true),
    };
}
