using Vexo.Game.Data;

namespace Vexo.Game.Race;

/// <summary>The classes a time trial compares cars in, by their top-speed rating: C (up to 7), B (up to 10), A (up
/// to 13) and S (above). A ghost is the best lap on a track in the class of the car raced.</summary>
public static class CarClass
{
    static readonly (float UpTo, string Name)[] Classes = [(7f, "C"), (10f, "B"), (13f, "A"), (float.MaxValue, "S")];

    /// <summary>The class of <paramref name="car"/>, from 0 (C) to 3 (S).</summary>
    public static int Of(Car car)
    {
        for (var i = 0; i < Classes.Length; i++)
            if (car.topSpeed <= Classes[i].UpTo) return i;
        return Classes.Length - 1;
    }

    public static string Name(int carClass) => Classes[Math.Clamp(carClass, 0, Classes.Length - 1)].Name;
}
