namespace Vexo.Content.Sounds;

/// <summary>The ten cars' engines, from the cheap hatch's buzzing three to the hypercar's twelve: the small cars rev
/// high and thin, the big ones low and rough.</summary>
public static class EngineVoices
{
    static readonly EngineVoice[] all =
    [
        //   cylinders exhaust growl buzz  idle  red line
        new(3, 1150f, 0.15f, 0.95f, 950f, 7000f),
        new(4, 980f, 0.15f, 0.80f, 850f, 7200f),
        new(4, 720f, 0.35f, 0.55f, 800f, 7400f),
        new(4, 1250f, 0.10f, 1.00f, 1000f, 8600f),
        new(6, 620f, 0.45f, 0.40f, 750f, 7200f),
        new(8, 380f, 0.85f, 0.20f, 650f, 6600f),
        new(6, 820f, 0.35f, 0.65f, 850f, 8200f),
        new(8, 460f, 0.70f, 0.35f, 700f, 7600f),
        new(10, 640f, 0.50f, 0.55f, 900f, 8700f),
        new(12, 560f, 0.45f, 0.50f, 900f, 9000f),
    ];

    public static IReadOnlyList<EngineVoice> All => all;

    /// <summary>The voice of car <paramref name="carId"/>; an unknown id gets the cheap hatch's.</summary>
    public static EngineVoice Of(int carId) => carId >= 0 && carId < all.Length ? all[carId] : all[0];
}
