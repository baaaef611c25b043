namespace Oreholm.Engine;

/// <summary>Curves over 0 to 1.</summary>
public static class Ease
{
    public static float In(float t) => t * t;

    public static float Out(float t) => 1 - MathF.Pow(1 - t, 3);

    public static float InOut(float t) => t * t * (3 - 2 * t);

    /// <summary>Overshoots a little before it settles at 1.</summary>
    public static float Back(float t) => 1 + 2.7f * MathF.Pow(t - 1, 3) + 1.7f * MathF.Pow(t - 1, 2);

    /// <summary>Rises to 1 and comes back to 0.</summary>
    public static float Arch(float t) => MathF.Sin(t * MathF.PI);

    /// <summary>Swings between 1 and -1, and is 0 at both ends.</summary>
    public static float Wave(float t, float swings = 1) => MathF.Sin(t * swings * MathF.Tau);

    /// <summary>A wave that dies away.</summary>
    public static float Wobble(float t, float swings = 2) => Wave(t, swings) * (1 - t) * (1 - t);

    /// <summary>How far t has come between two moments, held to 0 to 1.</summary>
    public static float Between(float t, float from, float to) => Math.Clamp((t - from) / (to - from), 0, 1);
}
