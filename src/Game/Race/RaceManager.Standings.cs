using Vexo.Game.Data;
using Vexo.Platform.Core;
using Vexo.Platform.GameService;
using Vexo.Platform.Vehicles;

namespace Vexo.Game.Race;

public partial class RaceManager
{
    const float StandingsPeriod = 0.25f;

    /// <summary>The standings task: a pass after <paramref name="delay"/>, then one every 0.25 s for the whole scene,
    /// in the fixed steps (the catch-up it sets drives the opponents).</summary>
    public IEnumerator<Wait> UpdatePositionsThread(float delay)
    {
        yield return Wait.Seconds(delay);
        while (true)
        {
            UpdatePositions();
            yield return Wait.Seconds(StandingsPeriod);
        }
    }

    /// <summary>Ranks the cars by lap, then waypoints recorded in the lap, then distance past the previous
    /// waypoint, largest first; cars equal on all three keep their order.</summary>
    public void UpdatePositions()
    {
        Rank(raceCars);
        currentPosition = raceCars.FindIndex(c => c.carType == Car.UserType.PLAYER) + 1;
        ApplyCatchUp();
    }

    /// <summary>A car has completed its last lap. The finishing order alone decides the player's result.</summary>
    public void RaceComplete(Car car)
    {
        if (raceWinners.Contains(car)) return;
        raceWinners.Add(car);
        raceWinnerTimes.Add(raceUI?.timing is { } timing ? RaceTimes.Milliseconds(timing.Stamp(car)) : (raceUI?.timer ?? 0) * 1000);
        var controller = car.thisCarObject?.GetComponent<VehicleController>();
        if (controller != null) DisableCar(controller);
        if (car.carType != Car.UserType.PLAYER) return;
        var place = raceWinners.Count;
        RecordFinishingOrder();
        if (place == 1)
        {
            raceUI?.ShowWonPanel();
            ClearEveryCarsProgress();
            return;
        }
        myCarEndPosition = place;
        ClearEveryCarsProgress();
        raceUI?.ShowLostPanel();
    }

    public void EnableAllCars()
    {
        foreach (var car in raceCars) SetControl(car, true);
        if (myCarController != null) myCarController.IsControlEnabled = true;
    }

    public void DisableCar(VehicleController carController) => carController.IsControlEnabled = false;

    public void DisableAllCars()
    {
        foreach (var car in raceCars) SetControl(car, false);
        if (myCarController != null) myCarController.IsControlEnabled = false;
    }

    static void SetControl(Car car, bool on)
    {
        var controller = car.thisCarObject?.GetComponent<VehicleController>();
        if (controller != null) controller.IsControlEnabled = on;
    }

    /// <summary>The order the result panels list, taken as the player finishes and before the progress is
    /// cleared: the cars that finished, in the order they did, then the others as the standings rank them now.</summary>
    void RecordFinishingOrder()
    {
        finishingOrder.Clear();
        finishingOrder.AddRange(raceWinners);
        var rest = raceCars.Where(c => !raceWinners.Contains(c)).ToList();
        Rank(rest);
        finishingOrder.AddRange(rest);
    }

    /// <summary>Sorts <paramref name="cars"/> in place by lap, then waypoints recorded in the lap, then distance past
    /// the previous waypoint, largest first. An insertion sort: stable, as the tie rule needs, and it makes no garbage
    /// (the standings are ranked four times a second).</summary>
    static void Rank(List<Car> cars)
    {
        for (var i = 1; i < cars.Count; i++)
        {
            var car = cars[i];
            var j = i - 1;
            for (; j >= 0 && RanksAfter(cars[j], car); j--) cars[j + 1] = cars[j];
            cars[j + 1] = car;
        }
    }

    static bool RanksAfter(Car a, Car b)
    {
        if (a.currentLap != b.currentLap) return a.currentLap < b.currentLap;
        if (a.waypointsInCurrentLap.Count != b.waypointsInCurrentLap.Count) return a.waypointsInCurrentLap.Count < b.waypointsInCurrentLap.Count;
        return b.distanceToPreviousWaypoint.CompareTo(a.distanceToPreviousWaypoint) > 0;
    }

    /// <summary>Each opponent's pace from its place against the player's (see <see cref="OpponentSkill.PaceFor"/>).</summary>
    void ApplyCatchUp()
    {
        for (var i = 0; i < raceCars.Count; i++)
        {
            var car = raceCars[i];
            if (car.carType == Car.UserType.PLAYER || car.thisCarObject?.GetComponent<AIDriver>() is not { } driver) continue;
            driver.PaceScale = currentPosition == 0 ? 1f : OpponentSkill.PaceFor(i + 1, currentPosition, difficultyOption);
        }
    }

    void ClearEveryCarsProgress()
    {
        foreach (var car in raceCars) car.ClearProgress();
    }
}
