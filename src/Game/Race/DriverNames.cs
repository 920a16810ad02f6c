namespace Vexo.Game.Race;

/// <summary>Who drives the opponents' cars: a fixed field of drivers from many places, so a result reads as a race
/// against people. Each level starts at its own place in the list, and no name comes twice in one race.</summary>
public static class DriverNames
{
    static readonly string[] All =
    [
        "Ines Duarte", "Kenji Mori", "Sofia Lind", "Rafael Ortiz", "Amara Okafor", "Lukas Brandt", "Priya Nair",
        "Mateo Russo", "Hana Novak", "Oskar Berg", "Leila Haddad", "Tomas Vidal", "Yuki Tanaka", "Chloe Martin",
        "Diego Salas", "Nadia Petrova", "Arjun Mehta", "Freya Holm", "Malik Diallo", "Elena Costa",
    ];

    /// <summary>The name of opponent <paramref name="n"/> (from 0) in level <paramref name="level"/>'s race.</summary>
    public static string For(int level, int n) => All[(level * 7 + n) % All.Length];
}
