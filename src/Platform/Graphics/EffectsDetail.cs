namespace Vexo.Platform.Graphics;

/// <summary>How much of the race's effects a quality preset shows: the share of exhaust smoke and wheel dust emitted,
/// how many skid marks lie on the road at once, and the share of the view's widening with speed and nitro.</summary>
public readonly record struct EffectsDetail(float SmokeAndDust, int SkidMarkLimit, float ViewWidening)
{
    public static EffectsDetail For(QualityLevel quality) => quality switch
    {
        QualityLevel.Low => new(0f, SkidMarks.Capacity / 4, 0f),
        QualityLevel.Medium => new(0.5f, SkidMarks.Capacity / 2, 1f),
        _ => new(1f, SkidMarks.Capacity, 1f),
    };
}
