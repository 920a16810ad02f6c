/*
 * Pins Coins.Add at the edges of int: a sum past either end stops there, so int.MaxValue - 100
 * plus 700 gives int.MaxValue.
 */
using Vexo.Game.Data;

namespace Vexo.Game.Tests.Data;

public class CoinsTests
{
    [Theory]
    [InlineData(2500, 700, 3200)]
    [InlineData(2500, -2500, 0)]
    [InlineData(int.MaxValue - 100, 700, int.MaxValue)]
    [InlineData(int.MaxValue, int.MaxValue, int.MaxValue)]
    [InlineData(int.MinValue, -1, int.MinValue)]
    public void Sums_saturate_instead_of_wrapping(int balance, int amount, int expected) =>
        Assert.Equal(expected, Coins.Add(balance, amount));
}
