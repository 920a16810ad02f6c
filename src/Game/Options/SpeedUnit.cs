namespace Vexo.Game.Options;

/// <summary>The unit speeds are shown in.</summary>
public enum SpeedUnit { Kmh, Mph }
