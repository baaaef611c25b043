namespace Oreholm.Game.Utils;

public static class RandomUtils
{
    /// <summary>An index chosen in proportion to its weight. When every weight is 0 it is the last.</summary>
    public static int GetRandomWeightedIndex(IReadOnlyList<int> weights) => Draw(weights, weights.Sum(), Dice.Range);

    public static int GetRandomWeightedIndex(IReadOnlyList<float> weights) => Draw(weights, weights.Sum(), Dice.Range);

    /// <summary>To the nearest ten; a 5 goes down.</summary>
    public static int RoundDown(int n) => (n / 10 + (n % 10 > 5 ? 1 : 0)) * 10;

    public static int RoundUp(int n) => (int)(Math.Ceiling(n / 10.0) * 10);

    static int Draw<T>(IReadOnlyList<T> weights, T remaining, Func<T, T, T> roll) where T : INumber<T>
    {
        for (var i = 0; i < weights.Count - 1; i++)
        {
            if (roll(T.Zero, remaining) < weights[i]) return i;
            remaining -= weights[i];
        }
        return Math.Max(0, weights.Count - 1);
    }
}
