namespace Oreholm.Game;

/// <summary>Arithmetic for gold and prices, which stop at their maximum and never wrap.</summary>
public static class Gold
{
    public static ulong Sum(ulong a, ulong b) => Capped((UInt128)a + b);

    public static ulong Product(ulong a, ulong b) => Capped((UInt128)a * b);

    /// <summary>The amount and a percentage of it, truncated.</summary>
    public static ulong PlusPercent(ulong amount, int percent) => Capped(amount + (UInt128)amount * (uint)Math.Max(percent, 0) / 100);

    static ulong Capped(UInt128 value) => ulong.CreateSaturating(value);
}
