namespace Oreholm.Engine;

/// <summary>Repeatable scatter for pictures and effects, which must not use up the game's own random numbers.</summary>
public static class Noise
{
    /// <summary>A number in [0, 1) that depends only on the arguments.</summary>
    public static float At(int a, int b = 0, int c = 0, int seed = 0)
    {
        var hash = (uint)(a * 374761393 + b * 668265263 + c * 1440662683 + seed * 1274126177 + 1013904223);
        hash = (hash ^ (hash >> 15)) * 2246822519u;
        hash = (hash ^ (hash >> 13)) * 3266489917u;
        return ((hash ^ (hash >> 16)) >> 8) / 16777216f;
    }
}
