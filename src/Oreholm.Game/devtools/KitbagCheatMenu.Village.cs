/*
 * Forces buildings to a chosen level. The setters only remember a position and a level; the two
 * parameterless methods then hand their list, choice and upgrade method to Apply, which calls back
 * once for each building concerned and refreshes the village bonuses at the end. The ordinary and
 * the collectible buildings keep separate choices but share Apply and Force.
 */
namespace Oreholm.Game.KitbagInventory;

// Setting the level of buildings. In both lists position 0 stands for every building, and the buildings follow from 1.
public sealed partial class KitbagCheatMenu
{
    public const string AllCollectibles = "Collectible Village";

    /// <summary>The collectible buildings in the order of their list, each by the name that it shows there and the name of its levels.</summary>
    public static readonly (string Name, string Format)[] collectibleBuildingMapping =
    [
        ("Apiary", "Apiary Lvl {0}"), ("Armory", "Armory Lvl {0}"), ("Dragon Column", "DragonColumn Lvl {0}"),
        ("End Portal", "EndPortal Lvl {0}"), ("Heaven Portal", "HeavenPortal Lvl {0}"), ("Hell Furnace", "Hellfurnace Lvl {0}"),
        ("Hell Portal", "Hellportal Lvl {0}"), ("Kailyard", "Kailyard Lvl {0}"), ("LavaSource", "LavaSource Lvl {0}"),
        ("Mill", "Mill Lvl {0}"), ("MuchHouse", "MuchHouse Lvl {0}"), ("Pedestal", "Pedestal Lvl {0}"), ("Ruins", "Ruins Lvl {0}"),
        ("SeaFort", "SeaFort Lvl {0}"), ("Statue", "Statue Lvl {0}"), ("WatchTower", "WatchTower Lvl {0}"),
    ];

    /// <summary>
    /// Premium buildings are left out, so a position here is not an index into
    /// OrdinaryBuilding.All.
    /// </summary>
    public readonly IReadOnlyList<VillageBuilding> buildings = OrdinaryBuilding.All.FindAll(building => !building.isPremium);

    /// <summary>
    /// Takes its order from the mapping, so both can be read by the same index. Single throws when
    /// a format matches no building or more than one, which makes a renamed level format fail as
    /// the menu is created.
    /// </summary>
    public readonly IReadOnlyList<VillageBuilding> collectibleBuildings =
        [.. collectibleBuildingMapping.Select(entry => CollectibleBuilding.All.Single(building => building.nameFormat == entry.Format))];

    /// <summary>
    /// All start at 0, which means every building at level 0, until a setter is called.
    /// </summary>
    int currentBuilding, currentBuildingLevel, currentCollectibleBuilding, currentCollectibleBuildingLevel;

    public void SetBuilding(int position) => currentBuilding = position;

    public void SetBuildingLevel(int level) => currentBuildingLevel = level;

    public void SetCollectibleBuilding(int position) => currentCollectibleBuilding = position;

    public void SetCollectibleBuildingLevel(int level) => currentCollectibleBuildingLevel = level;

    public void SetBuildingLevel() => Apply(buildings, "Village", currentBuilding, currentBuildingLevel, UpgradeBuildingLvl);

    public void SetCollectibeBuildingLevel() => Apply(collectibleBuildings, AllCollectibles,
        currentCollectibleBuilding, currentCollectibleBuildingLevel, UpgradeCollectibleBuildingLvl);

    /// <summary>
    /// Takes positions from 1 up, since 0 would index the list at -1. Apply turns 0 into the full
    /// range before it gets here.
    /// </summary>
    public void UpgradeBuildingLvl(int position) => Force(buildings[position - 1], currentBuildingLevel);

    public void UpgradeCollectibleBuildingLvl(int position)
    {
        Log.Info($"Upgraded {collectibleBuildings[position - 1].nameFormat} to {currentCollectibleBuildingLevel}");
        Force(collectibleBuildings[position - 1], currentCollectibleBuildingLevel);
    }

    /// <summary>
    /// Position 0 with 16 buildings runs upgrade for 1 to 16, and position 3 runs it once, for
    /// index 2. Bonuses are worked out once, after the last change.
    /// </summary>
    static void Apply(IReadOnlyList<VillageBuilding> list, string all, int position, int level, Action<int> upgrade)
    {
        Log.Info($"Upgraded {(position == 0 ? all : list[position - 1].nameFormat)} to {level}");
        foreach (var each in position == 0 ? Enumerable.Range(1, list.Count) : [position]) upgrade(each);
        VillageBonusController.Instance.UpdateBonuses();
    }

    /// <summary>
    /// Walks all the steps, so it lowers a building as well as raising it: with levels at 3, steps
    /// numbered below 3 are forced to built and the rest to not built. 0 leaves none of them built.
    /// </summary>
    static void Force(VillageBuilding building, int levels)
    {
        foreach (var step in building.Levels) step.Force(built: step.level < levels);
    }
}
