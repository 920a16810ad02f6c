namespace Vexo.Game.Data;

/// <summary>Coin arithmetic. Balances stay inside the 32-bit range the store keeps: a sum past the largest
/// (or below the smallest) value stops there instead of wrapping round to a negative balance.</summary>
public static class Coins
{
    /// <summary><paramref name="balance"/> + <paramref name="amount"/>, saturated to the 32-bit range.</summary>
    public static int Add(int balance, int amount) =>
        (int)Math.Clamp((long)balance + amount, int.MinValue, int.MaxValue);
}
