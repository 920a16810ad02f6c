namespace Vexo.Content.Tracks;

/// <summary>What kind of scenery a track is dressed with.</summary>
public enum SceneryKind { Meadow, Desert, Coast, Snow, City, Forest, Night, Stadium }
