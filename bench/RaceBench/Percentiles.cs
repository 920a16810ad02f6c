/*
 * Reads a percentile by sorting a copy and taking the nearest rank, without interpolating.
 */
namespace Vexo.RaceBench;

static class Percentiles
{
    public static double Of(List<double> values, double share)
    {
        if (values.Count == 0) return 0;
        var sorted = values.OrderBy(v => v).ToList();
        // Five values and share 0.5 give index 2, the middle one.
        return sorted[Math.Clamp((int)Math.Round(share * (sorted.Count - 1)), 0, sorted.Count - 1)];
    }
}
