namespace Oreholm.Game.Skins;

/// <summary>When the skin chest comes, and when and where the village has a visitor.</summary>
public sealed class SkinRules : IChecked
{
    public required int[] triggerBlockLevels;
    public required int fewestSpawns, mostSpawns, eventSeconds, eventDelaySeconds;
    public required float eventChance;
    public required SpawnPoint[] spawnPoints;

    public sealed record SpawnPoint(float x, float z);

    public static SkinRules Current => Tables.Load<SkinRules>("Skins/Rules");

    public string? Problem => spawnPoints.Length < 2 ? "visitors need at least two spawnPoints to take turns at" : null;
}
