namespace Oreholm.Game;

/// <summary>The field's own tuning, in "Field".</summary>
public sealed class FieldSettings
{
    /// <summary>The chance, 0 to 1, that a tapped block is a random chest.</summary>
    public required float randomIconProbability;

    /// <summary>The chance, 0 to 1, that a tapped block brings a monster.</summary>
    public required float monsterSpawnChance;
    public required int defaultDamage, defaultTapCounter;
}

/// <summary>The experience that it takes to pass one player level.</summary>
public sealed class LevelPreset : IChecked
{
    public required int Level, LevelExpirience;

    public string? Problem => LevelExpirience > 0 ? null : "a level must take some experience";
}
