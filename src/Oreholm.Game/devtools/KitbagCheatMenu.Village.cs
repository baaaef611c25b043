namespace Oreholm.Game.KitbagInventory;

// Setting the level of buildings. In both lists position 0 stands for every building, and the buildings follow from 1.
public sealed partial class KitbagCheatMenu
{
    public readonly IReadOnlyList<VillageBuilding>
        buildings = OrdinaryBuilding.All.FindAll(building => !building.isPremium), collectibleBuildings = CollectibleBuilding.All;

    int currentBuilding, currentBuildingLevel, currentCollectibleBuilding, currentCollectibleBuildingLevel;

    public void SetBuilding(int position) => currentBuilding = position;

    public void SetBuildingLevel(int level) => currentBuildingLevel = level;

    public void SetCollectibleBuilding(int position) => currentCollectibleBuilding = position;

    public void SetCollectibleBuildingLevel(int level) => currentCollectibleBuildingLevel = level;

    public void SetBuildingLevel() => Apply(buildings, "Village", currentBuilding, currentBuildingLevel, UpgradeBuildingLvl);

    public void SetCollectibeBuildingLevel() => Apply(collectibleBuildings, "Collectible Village",
        currentCollectibleBuilding, currentCollectibleBuildingLevel, UpgradeCollectibleBuildingLvl);

    public void UpgradeBuildingLvl(int position) => Force(buildings[position - 1], currentBuildingLevel);

    public void UpgradeCollectibleBuildingLvl(int position)
    {
        Log.Info($"Upgraded {collectibleBuildings[position - 1].nameFormat} to {currentCollectibleBuildingLevel}");
        Force(collectibleBuildings[position - 1], currentCollectibleBuildingLevel);
    }

    static void Apply(IReadOnlyList<VillageBuilding> list, string all, int position, int level, Action<int> upgrade)
    {
        Log.Info($"Upgraded {(position == 0 ? all : list[position - 1].nameFormat)} to {level}");
        foreach (var each in position == 0 ? Enumerable.Range(1, list.Count) : [position]) upgrade(each);
        VillageBonusController.Instance.UpdateBonuses();
    }

    static void Force(VillageBuilding building, int levels)
    {
        foreach (var step in building.Levels) step.Force(built: step.level < levels);
    }
}
