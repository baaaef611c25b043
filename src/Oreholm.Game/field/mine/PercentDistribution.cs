namespace Oreholm.Game;

/// <summary>Chances in percent, laid end to end from 0 to 100. They need not fill that range: a draw beyond them picks nothing.</summary>
public sealed class PercentDistribution
{
    readonly List<(float Start, float End, int Position)> intervals = [];

    public PercentDistribution(IEnumerable<float> chances)
    {
        var start = 0f;
        foreach (var (position, chance) in chances.Index())
        {
            // A negative chance is never picked, but it moves the next ones back by its size.
            var end = start + chance;
            if (start < end) intervals.Add((start, end, position));
            start = end;
            if (end >= 100) break;
        }
    }

    public int ValueCount => intervals.Count;

    /// <summary>The position of the chance that a value falls on, or -1. A boundary belongs to the earlier one.</summary>
    public int GetValue(float value)
    {
        if (value is < 0 or > 100) return -1;
        foreach (var (start, end, position) in intervals)
            if (start <= value && value <= end) return position;
        return -1;
    }

    public int GenerateValue() => GetValue(Dice.Range(0f, 100f));
}
