/*
 * Gathers the levels of both building tables into flat lists and ties their events to saving and
 * analytics. InitState runs LoadLevels, which fills each level's state and then builds whatever
 * already holds enough. OnCreate calls FollowLevels only afterwards, so a level completed by that
 * first load is neither saved nor reported by these handlers.
 */
namespace Oreholm.Game;

// Every level of every building: loaded from the saved progress, and written back as it changes.
public sealed partial class VillageProgress
{
    static readonly string[] delimiterChars = ["lvl", "Lvl", "LVL", "Level"];

    public readonly List<BuildingInfo> buildings = [.. OrdinaryBuilding.All.SelectMany(building => building.levels)];
    public readonly List<CollectibleBuildingInfo> collectibleBuildings =
        [.. CollectibleBuilding.All.SelectMany(building => building.levels)];

    /// <summary>The fraction that a skin takes off prices. An ordinary level that now holds enough is built at once.</summary>
    public float BuildingCostBonus
    {
        get;
        set
        {
            field = value;
            // A bonus of 0.25 can bring a price of 100 down to 75, which completes a level holding
            // 80 blocks. Lowering the bonus again unbuilds nothing.
            UpdateBuildingStates();
        }
    }

    IEnumerable<BuildingLevel> AllLevels => buildings.Concat<BuildingLevel>(collectibleBuildings);

    public void UpdateBuildingStates() => buildings.ForEach(level => level.UpdateBuildingState());

    public void UpdateCollectibleBuildingStates() => collectibleBuildings.ForEach(level => level.UpdateBuildingState());

    public void OnBuildingStateUpdate(string name) => buildings.Find(level => level.name == name)?.Save();

    public void OnCollectibleBuildingStateUpdate(string name) => collectibleBuildings.Find(level => level.name == name)?.Save();

    public static void OnBuilt(string name)
    {
        AnalyticsInitializer.SendEvent("villageBuildingConstructed", ("name", name));
        // "Mill Lvl 2" splits into "Mill " and " 2", giving type Mill and level 2, as TryParse
        // accepts the space. A name without a marker yields one part and stops here, after the
        // first event has gone out.
        if (name.Split(delimiterChars, StringSplitOptions.RemoveEmptyEntries) is not [var title, var number, ..]
            || !int.TryParse(number, out var level))
        {
            Log.Error("error parsing " + name);
            return;
        }
        var type = title.Replace(" ", "");
        Log.Info($"Built: {type}, {level}");
        RemoteServicesInitializer.LogEvent("Build_Structure", ("Type", type), ("Level", level));
    }

    public static void OnGoodsCollect(int amount) => AnalyticsInitializer.SendEvent("villageHarvestGathered", ("amount", amount));

    void LoadLevels()
    {
        foreach (var level in AllLevels) level.Load();
        UpdateBuildingStates();
        UpdateCollectibleBuildingStates();

        // Whoever has laid a block has been shown how.
        if (buildings.Exists(level => level.CurrentBricksAmount > 0)) UserProgress.Current.VillageTutorialPassed = true;
    }

    /// <summary>
    /// Call it once: a second call would add the handlers again and report each built level twice.
    /// </summary>
    void FollowLevels()
    {
        foreach (var level in AllLevels)
        {
            level.onBuildingProgressEvent += _ => level.Save();
            // The progress handler has saved the last block while the level was still unbuilt.
            // This second save records it as built.
            level.onBuildingStateUpdate += level is BuildingInfo ? OnBuildingStateUpdate : OnCollectibleBuildingStateUpdate;
            level.onBuiltEvent += () => OnBuilt(level.name);
        }
        foreach (var level in collectibleBuildings) level.onResourcesProgressEvent += _ => level.Save();
    }
}
