using System.Globalization;
using Vexo.Platform.Core;

namespace Vexo.Game.Race;

/// <summary>The names and the tag of a track scene's race objects: the content builds them under these names and
/// the race finds them by the same ones.</summary>
public static class RaceObjects
{
    public const string Manager = "RaceManager";
    public const string Hud = "RaceUI";
    public const string Camera = "DrivoCamera";
    public const string StartPositions = "StartPositions";
    public const string WaypointsContainer = "Waypoints Container";
    public const string WaypointTag = "waypoint";
    /// <summary>The spots of a replay's trackside cameras, as its children.</summary>
    public const string TracksideCameras = "TracksideCameras";

    /// <summary>"Waypoint " followed by the waypoint's number in the chain.</summary>
    public static string WaypointName(int number) => "Waypoint " + number.ToString(CultureInfo.InvariantCulture);

    /// <summary>Appends to <paramref name="into"/> the children, in child order, of the object named
    /// <paramref name="parentName"/>; nothing when the scene has no such object.</summary>
    public static void AddChildren(Runtime runtime, string parentName, List<SceneObject> into)
    {
        var parent = runtime.Find(parentName);
        if (parent == null) return;
        foreach (var child in parent.Transform.Children) into.Add(child.SceneObject);
    }
}
