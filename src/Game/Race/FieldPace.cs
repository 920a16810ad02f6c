namespace Vexo.Game.Race;

/// <summary>How a level's field of cars compares with the player's car.</summary>
public enum FieldPace { Slower, Even, Faster }
