namespace Vexo.Game.Options;

/// <summary>What a player does in a race with a key or a pad button.</summary>
public enum RaceAction { SteerLeft, SteerRight, Throttle, Brake, HandBrake, Nitro, CarNitro, Camera, Reset, Pause }
