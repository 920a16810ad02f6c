namespace Vexo.Platform.Graphics;

/// <summary>How much the renderer draws: the scenery's density, how far the fog lets the eye reach, and the effects.</summary>
public enum QualityLevel { Low, Medium, High }
