using Vexo.Platform.Core;

namespace Vexo.Game.Data;

/// <summary>A car of the catalogue, and a car taking part in a race (its object, its lap and waypoint progress).</summary>
public class Car
{
    /// <summary>Who drives a race record.</summary>
    public enum UserType
    {
        AI = 0,
        PLAYER = 1,
    }

    public int id;
    public string carName;
    public int carPrice;
    public float topSpeed;
    public float nitro;
    public float handling;
    public float brakes;
    public SceneObject? thisCarObject;
    public int currentLap;
    public int currentWaypoint;
    public List<int> waypointsInCurrentLap = new();
    public float distanceToPreviousWaypoint;
    public UserType carType;

    /// <summary>Who drives an opponent's race record; none for the player's car, whose driver is the player.</summary>
    public string? driverName;

    public Car(int id, string carName, int carPrice, float topSpeed, float nitro, float handling, float brakes)
    {
        this.id = id;
        this.carName = carName;
        this.carPrice = carPrice;
        this.topSpeed = topSpeed;
        this.nitro = nitro;
        this.handling = handling;
        this.brakes = brakes;
    }

    /// <summary>Records a waypoint of the current lap, unless the lap holds it already.</summary>
    public void AddWaypointForLap(int number)
    {
        if (waypointsInCurrentLap.Contains(number))
        {
            Log.Info("Waypoint already exists");
            return;
        }
        waypointsInCurrentLap.Add(number);
        currentWaypoint = number;
    }

    public void IncreaseLap()
    {
        currentLap++;
        waypointsInCurrentLap.Clear();
    }

    /// <summary>Forgets the race progress; the distance stays as the standings last measured it.</summary>
    public void ClearProgress()
    {
        currentLap = 0;
        currentWaypoint = 0;
        waypointsInCurrentLap.Clear();
    }
}
