/*
 * Checks the nitro in CarExtras on cars in a race fixture: the charge it needs, whose car the key
 * fires, how long a charge burns and how hard it pushes. The tests set nosAmount by hand before
 * firing, since startNos does nothing on too small a charge.
 */
using System.Numerics;
using Vexo.Game.Data;
using Vexo.Game.Race;
using Vexo.Platform.Core;
using Vexo.Platform.Input;
using Vexo.Platform.Physics;

namespace Vexo.Content.Tests.Race;

public sealed class CarNitroTests
{
    /// <summary>
    /// The limit is strict: exactly 0.05 is refused. The NOS object must be active just when the
    /// nitro has started.
    /// </summary>
    [Theory]
    [InlineData(0.05f, false)]
    [InlineData(0.06f, true)]
    public void The_car_nitro_fires_only_above_a_twentieth_of_a_charge(float charge, bool fires)
    {
        using var race = new RaceFixture();
        var extras = race.PlayerObject.GetComponent<CarExtras>()!;
        extras.nosAmount = charge;
        extras.startNos();
        Assert.Equal(fires, extras.isNosStarted);
        Assert.Equal(fires, race.PlayerObject.Find("NOS")!.ActiveSelf);
    }

    [Fact]
    public void Key_n_boosts_only_the_players_car()
    {
        using var race = new RaceFixture();
        var all = race.Manager.raceCars.Select(c => c.thisCarObject!.GetComponent<CarExtras>()!).ToList();
        // Every car gets a full charge, so an opponent that stays unboosted can't owe it to an
        // empty one.
        foreach (var extras in all) extras.nosAmount = 1f;
        race.Key(Key.N, true);
        race.Key(Key.N, false);
        Assert.Equal(all.Select(e => e.SceneObject == race.PlayerObject), all.Select(e => e.isNosStarted));
    }

    [Fact]
    public void A_full_charge_burns_for_twenty_seconds_pushing_every_tenth_of_a_second()
    {
        using var race = new RaceFixture();
        race.Release();
        var extras = race.PlayerObject.GetComponent<CarExtras>()!;
        extras.nosAmount = 1f;
        using var log = Log.Capture();
        extras.startNos();
        race.Seconds(19.9f);
        Assert.True(extras.isNosStarted);
        race.Seconds(0.2f);
        Assert.False(extras.isNosStarted);
        Assert.False(extras.nos!.ActiveSelf);
        // Twenty seconds at one push each tenth make 200 log lines; the range leaves room for
        // frame timing at either end.
        Assert.InRange(log.Count("IsnosstartedTrue"), 198, 201);
        Assert.Equal(1, log.Count("IsnosstartedFalse"));
        // The burn ends about 20 s in, so this try comes some 4.9 s after it and must be refused,
        // while the next, at about 5.3 s, must fire.
        Assert.False(Fires(extras, race, 4.8f));
        Assert.True(Fires(extras, race, 0.4f));
    }

    [Fact]
    public void A_push_adds_forty_metres_a_second_squared_over_one_step_whatever_the_mass()
    {
        using var race = new RaceFixture();
        var extras = race.PlayerObject.GetComponent<CarExtras>()!;
        var body = race.PlayerObject.GetComponent<RigidBody>()!;
        race.Frames(50);
        extras.nosAmount = 1f;
        var before = Vector3.Dot(body.Velocity, race.PlayerObject.Transform.Forward);
        extras.startNos();
        race.Seconds(0.12f);
        var after = Vector3.Dot(body.Velocity, race.PlayerObject.Transform.Forward);
        // At 50 steps a second, 40 m/s² over one step adds 0.8 m/s. The 0.12 s wait has room for
        // one push, and a second would give about 1.6, out of range.
        Assert.InRange(after - before, 0.6f, 0.9f);
    }

    /// <summary>
    /// Not a plain query: it runs the race for the wait and then really tries to fire.
    /// </summary>
    static bool Fires(CarExtras extras, RaceFixture race, float wait)
    {
        race.Seconds(wait);
        extras.startNos();
        return extras.isNosStarted;
    }
}
