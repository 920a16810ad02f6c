namespace Vexo.Game.Data;

/// <summary>One level: its track, title, difficulty, coin reward, number of opponents and laps.
/// A level's number is its position in the catalogue.</summary>
public class Level
{
    public int trackNumber;
    public string title;
    public int difficulty;
    public int reward;
    public int opponentCars;
    public int totalLaps;

    /// <summary>Note the order: the number of opponents comes before the reward here.</summary>
    public Level(int trackNumber, string title, int difficulty, int opponentCars, int reward, int totalLaps)
    {
        this.trackNumber = trackNumber;
        this.title = title;
        this.difficulty = difficulty;
        this.opponentCars = opponentCars;
        this.reward = reward;
        this.totalLaps = totalLaps;
    }
}
