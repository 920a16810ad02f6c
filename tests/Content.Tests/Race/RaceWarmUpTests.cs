using Vexo.Content.Race;
using Vexo.Platform.Core;

namespace Vexo.Content.Tests.Race;

public class RaceWarmUpTests
{
    [Fact]
    public void The_scratch_race_meets_the_contacts_a_race_will_and_writes_nothing_to_the_log()
    {
        using var log = Log.Capture();
        var touched = RaceWarmUp.RunScratchRace();
        // The car driven into the barrier and the two driven into each other, at least.
        Assert.True(touched >= 3, $"{touched} cars touched something");
        Assert.Empty(log.Lines);
    }
}
