using System.Globalization;

namespace Vexo.Game.Data;

/// <summary>The resource paths the content registers and the game loads: both sides build them here, so a car,
/// avatar or thumbnail can't be registered under one name and asked for under another.</summary>
public static class ResourcePaths
{
    public const string BlueTarget = "Misc/BlueTarget";
    public const string RedTarget = "Misc/RedTarget";

    /// <summary>The template of car <paramref name="id"/>: "Cars/3".</summary>
    public static string Car(int id) => "Cars/" + Number(id);

    /// <summary>The template of car <paramref name="id"/>'s ghost, for a time trial: "Ghosts/3".</summary>
    public static string Ghost(int id) => "Ghosts/" + Number(id);

    /// <summary>The sprite of avatar <paramref name="id"/>: "Avatars/7".</summary>
    public static string Avatar(int id) => "Avatars/" + Number(id);

    /// <summary>The thumbnail sprite of track <paramref name="trackNumber"/>: "TrackThumbnails/2".</summary>
    public static string TrackThumbnail(int trackNumber) => "TrackThumbnails/" + Number(trackNumber);

    static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);
}
