namespace Vexo.Game.Options;

/// <summary>When the race shows its on-screen driving buttons: auto fades them while keys or a pad drive.</summary>
public enum TouchControlsMode { Auto, Always, Never }
