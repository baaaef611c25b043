/*
 * Keeps the rules that the village's buildings and trade have in common. The balances live in
 * VillageProgress and the timers in StoredSettings; the instance itself holds just the timer
 * dictionary, which is loaded at first use and written back whole at each save.
 */
namespace Oreholm.Game;

/// <summary>What construction, production and trade share: guarded spending, the goods limit, the cost modifier and the timers.</summary>
public sealed class VillageGameState : SceneSingleton<VillageGameState>
{
    const string TIMERS_NAME = "VillageGameTimers";

    static readonly AppLocal<BuildingCostModifier?> CostModifier = new();

    public static BuildingCostModifier? buildingCostModifier => CostModifier.Value;

    /// <summary>
    /// Worked out anew at each read; a building without a current level adds 0. A base limit of 50
    /// with levels storing 20 and 30 gives 100.
    /// </summary>
    public int MaxGoodsAmount => VillageSettings.Current.goodsLimit + OrdinaryBuilding.All.Sum(building => building.Current?.storage ?? 0);

    static VillageProgress Balances => VillageProgress.Instance;

    // Local times, but each with its offset, so that a change of time zone moves none of them.
    Dictionary<string, DateTimeOffset> VillageTimers =>
        field ??= StoredSettings.Current.GetRecord<Dictionary<string, DateTimeOffset>>(TIMERS_NAME);

    public static void SetBuildingCostModifier(BuildingCostModifier? modifier)
    {
        CostModifier.Value = modifier;
        Log.Info($"buildingCostModifier applied {modifier}");
    }

    public bool SubstractBricks(int amount) => Substract(VillageProgress.BricksAmount, amount);

    public bool SubstractGoods(int amount) => Substract(VillageProgress.GoodsAmount, amount);

    public void AddBricks(int amount) => Balances.BuildingBlocks += amount;

    /// <summary>Adds the skin's bonus on top, whatever the limit.</summary>
    public void AddGoods(int amount) => Balances.Goods += amount + Balances.AdditionalGoodsBonus;

    public bool TryGetVillageTimer(string name, out DateTimeOffset time) => VillageTimers.TryGetValue(name, out time);

    /// <summary>
    /// Replaces an earlier timer of the same name. The dictionary is changed first, because the
    /// record is written from the whole of it.
    /// </summary>
    public void SaveVillageTimer(string name, DateTimeOffset time)
    {
        VillageTimers[name] = time;
        StoredSettings.Current.SetRecord(TIMERS_NAME, VillageTimers);
        StoredSettings.Current.CommitSoon();
        Log.Info($"VillageGameState saved timers: {StoredSettings.Current.GetString(TIMERS_NAME)}");
    }

    /// <summary>
    /// With no modifier in the settings nothing is called, and CostModifier keeps what it had.
    /// </summary>
    protected override void OnCreate() => VillageSettings.Current.buildingCostModifier?.SetForThisVillage();

    protected override void OnDuplicate()
    {
        Log.Error("Two Village Game Instances could not be present at the same time!");
        Enabled = false;
    }

    static bool Substract(SharedVariable<int> balance, int amount)
    {
        // Checked before anything is written, so a refusal leaves the balance as it was: 10 bricks
        // refuse a price of 12, but pay 10 and end at 0.
        if (balance.Value < amount) return false;
        balance.Value -= amount;
        return true;
    }
}
