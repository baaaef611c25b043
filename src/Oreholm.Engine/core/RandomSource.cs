namespace Oreholm.Engine;

/// <summary>The app's one seeded source of chance.</summary>
public sealed class RandomSource(int seed)
{
    readonly Random random = new(seed);

    /// <summary>An integer from <paramref name="min"/> up to, but not including, <paramref name="max"/>.</summary>
    public int Range(int min, int max) => max <= min ? min : random.Next(min, max);

    public float Range(float min, float max) => min + (max - min) * random.NextSingle();

    /// <summary>A percent roll, 0 to 99.</summary>
    public int Percent() => Range(0, 100);

    public T Pick<T>(IReadOnlyList<T> choices) => choices[Range(0, choices.Count)];
}
