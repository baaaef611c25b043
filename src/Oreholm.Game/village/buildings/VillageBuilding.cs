using System.Text.Json.Serialization;

namespace Oreholm.Game;

/// <summary>A building of the village, as an entry of its table.</summary>
public abstract class VillageBuilding
{
    /// <summary>Names the building's plot on the map, and its pictures.</summary>
    public required string key;

    /// <summary>The names of its levels, with {0} for the number.</summary>
    public required string nameFormat;
    public required string locTitle;

    public static IEnumerable<VillageBuilding> OfBothKinds => OrdinaryBuilding.All.Concat<VillageBuilding>(CollectibleBuilding.All);

    public string locDescription => locTitle + ".Description";

    public abstract IReadOnlyList<BuildingLevel> Levels { get; }

    /// <summary>The highest level that is built.</summary>
    public BuildingLevel? CurrentLevel => Levels.LastOrDefault(static level => level.IsBuilt);

    /// <summary>The level to build now. None after the last.</summary>
    public BuildingLevel? NextLevel => Levels.ElementAtOrDefault((CurrentLevel?.level ?? -1) + 1);
}

public abstract class VillageBuilding<TLevel>(int firstNumber) : VillageBuilding, IJsonOnDeserialized, IChecked where TLevel : BuildingLevel
{
    public required List<TLevel> levels;

    public override IReadOnlyList<BuildingLevel> Levels => levels;
    public TLevel? Current => (TLevel?)CurrentLevel;
    public TLevel? Next => (TLevel?)NextLevel;

    public string? Problem =>
        levels.Count == 0 ? "a building needs a level" : levels.OfType<IChecked>().Select(level => level.Problem).Max();

    void IJsonOnDeserialized.OnDeserialized()
    {
        foreach (var (index, level) in levels.Index())
            (level.Building, level.level, level.name) = (this, index, string.Format(nameFormat, firstNumber + index));
    }
}

public sealed class OrdinaryBuilding() : VillageBuilding<BuildingInfo>(firstNumber: 1)
{
    /// <summary>It is part of the village only while the premium structures are switched on.</summary>
    public bool isPremium;

    public static List<OrdinaryBuilding> All => Tables.Objects<OrdinaryBuilding>("VillageBuildings");
}

public sealed class CollectibleBuilding() : VillageBuilding<CollectibleBuildingInfo>(firstNumber: 0)
{
    public static List<CollectibleBuilding> All => Tables.Objects<CollectibleBuilding>("VillageCollectibleBuildings");
}
