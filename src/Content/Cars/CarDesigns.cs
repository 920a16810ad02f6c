using Vexo.Platform.Graphics;
using Vexo.Platform.Vehicles;

namespace Vexo.Content.Cars;

/// <summary>The ten models, from the cheap upright hatch to the wedge-shaped hypercar: each dearer car sits lower,
/// wider and longer, with its cabin further forward and more wing on its tail.</summary>
public static class CarDesigns
{
    public const int Count = 10;

    static readonly CarDesign[] all =
    [
        //  id  length width roof  belt  nose  tail  ride  wheel base  screen roofF roofR rearW  paint                     accent                    stripes spoiler        drive
        new(0, 3.95f, 1.74f, 1.52f, 0.92f, 0.72f, 0.92f, 0.18f, 0.31f, 2.45f, 0.27f, 0.42f, 0.86f, 0.95f, new(120, 180, 220), new(230, 232, 236), false, Spoiler.None, DriveWheels.Front),
        new(1, 4.30f, 1.80f, 1.44f, 0.90f, 0.70f, 0.88f, 0.17f, 0.32f, 2.60f, 0.30f, 0.45f, 0.68f, 0.80f, new(44, 46, 54), new(180, 184, 192), false, Spoiler.Lip, DriveWheels.Front),
        new(2, 4.65f, 1.90f, 1.34f, 0.86f, 0.74f, 0.84f, 0.16f, 0.34f, 2.75f, 0.42f, 0.55f, 0.72f, 0.84f, new(176, 24, 32), new(244, 244, 244), true, Spoiler.Ducktail, DriveWheels.Rear),
        new(3, 4.30f, 1.84f, 1.30f, 0.80f, 0.62f, 0.82f, 0.14f, 0.33f, 2.62f, 0.34f, 0.50f, 0.76f, 0.92f, new(246, 200, 30), new(30, 30, 34), false, Spoiler.Wing, DriveWheels.Front),
        new(4, 4.60f, 1.90f, 1.28f, 0.80f, 0.60f, 0.80f, 0.13f, 0.34f, 2.70f, 0.36f, 0.50f, 0.70f, 0.90f, new(84, 40, 140), new(200, 200, 212), false, Spoiler.Lip, DriveWheels.Rear),
        new(5, 4.76f, 2.00f, 1.30f, 0.84f, 0.66f, 0.84f, 0.14f, 0.36f, 2.85f, 0.44f, 0.56f, 0.74f, 0.86f, new(240, 112, 20), new(24, 24, 28), true, Spoiler.BigWing, DriveWheels.Rear),
        new(6, 4.40f, 1.92f, 1.16f, 0.74f, 0.54f, 0.76f, 0.12f, 0.34f, 2.55f, 0.46f, 0.58f, 0.70f, 0.84f, new(40, 170, 70), new(20, 24, 22), true, Spoiler.Ducktail, DriveWheels.Rear),
        new(7, 4.70f, 2.02f, 1.18f, 0.72f, 0.52f, 0.78f, 0.12f, 0.35f, 2.75f, 0.38f, 0.50f, 0.66f, 0.90f, new(238, 240, 244), new(30, 80, 200), true, Spoiler.BigWing, DriveWheels.Rear),
        new(8, 4.62f, 2.02f, 1.12f, 0.66f, 0.46f, 0.74f, 0.11f, 0.35f, 2.70f, 0.28f, 0.42f, 0.58f, 0.88f, new(220, 40, 150), new(20, 200, 210), false, Spoiler.Wing, DriveWheels.All),
        new(9, 4.80f, 2.06f, 1.06f, 0.62f, 0.40f, 0.72f, 0.10f, 0.36f, 2.80f, 0.26f, 0.40f, 0.56f, 0.90f, new(212, 168, 52), new(22, 22, 26), true, Spoiler.BigWing, DriveWheels.All),
    ];

    public static IReadOnlyList<CarDesign> All => all;
}
