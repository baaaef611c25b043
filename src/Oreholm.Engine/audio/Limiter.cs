namespace Oreholm.Engine;

/// <summary>
/// Turns the whole mix down just enough that no sample passes the ceiling, and back up again slowly. It looks a few
/// milliseconds ahead, so that the gain glides down before a loud sound arrives instead of cutting into its wave.
/// </summary>
sealed class Limiter(float ceiling, float knee, int lookAhead, float releaseSeconds)
{
    readonly float[] delayed = new float[lookAhead];
    readonly float[] gains = [.. Enumerable.Repeat(1f, lookAhead)];

    // The rising run of the gains that the samples in the look-ahead need, oldest first: the first is the least of them.
    readonly (long At, float Gain)[] least = new (long, float)[lookAhead + 2];
    readonly float release = 1 / (releaseSeconds * AudioMixer.SampleRate);

    int leastFirst, leastCount;
    long count;
    float gain = 1;
    double gainSum = lookAhead;

    /// <summary>Limits the samples in place. Each comes out a look-ahead later than it went in.</summary>
    public void Process(Span<float> samples)
    {
        foreach (ref var sample in samples)
        {
            var slot = (int)(count % lookAhead);
            Keep(Needs(MathF.Abs(sample)));
            // The gain may only rise as slowly as the release lets it, and never above what any sample ahead needs.
            gain = MathF.Min(least[leastFirst].Gain, gain + (1 - gain) * release);
            // Averaged over the look-ahead, the gain reaches the least that a sample needs by the time that it comes out.
            gainSum += gain - gains[slot];
            gains[slot] = gain;
            var outgoing = delayed[slot];
            delayed[slot] = sample;
            sample = Math.Clamp(outgoing * (float)(gainSum / lookAhead), -ceiling, ceiling);
            count++;
        }
    }

    // Above the knee a peak is bent over smoothly towards the ceiling, so that a loud sound is rounded rather than flattened.
    float Needs(float peak) => peak <= knee ? 1 : (knee + (ceiling - knee) * MathF.Tanh((peak - knee) / (ceiling - knee))) / peak;

    // Each new need drops those before it that are no smaller, and the oldest leaves once it is out of the look-ahead.
    void Keep(float needs)
    {
        while (leastCount > 0 && least[(leastFirst + leastCount - 1) % least.Length].Gain >= needs) leastCount--;
        least[(leastFirst + leastCount++) % least.Length] = (count, needs);
        if (least[leastFirst].At <= count - lookAhead - 1)
        {
            leastFirst = (leastFirst + 1) % least.Length;
            leastCount--;
        }
    }
}
