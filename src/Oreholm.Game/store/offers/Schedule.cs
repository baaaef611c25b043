using static Oreholm.Game.RemoteServicesInitializer;

namespace Oreholm.Game.Offers;

/// <summary>When an offer comes, by two remote values.</summary>
sealed class Schedule(string startKey, string frequencyKey)
{
    public int Start { get; } = GetIntValue(startKey);
    public int Every { get; } = GetIntValue(frequencyKey);

    public bool IsDue(int count) => count >= Start && count.Hits(Every);

    /// <summary>For an offer whose start value is only a switch.</summary>
    public bool IsOnAndHits(int count) => Start > 0 && Every > 0 && count.Hits(Every);
}

public static class Frequency
{
    /// <summary>Whether a count is a multiple of a frequency. Only 0 is a multiple of 0.</summary>
    public static bool Hits(this int count, int frequency) => frequency == 0 ? count == 0 : (long)count % frequency == 0;
}
