namespace Vexo.Game.Options;

/// <summary>The difficulty option: how well the opponents drive, and whether the catch-up helps the player.</summary>
public enum Difficulty { Easy, Normal, Hard }
