namespace Oreholm.Game;

/// <summary>The game-wide balances of emeralds, building blocks and goods. Every change is mirrored into the saved progress.</summary>
public sealed partial class VillageProgress : SceneSingleton<VillageProgress>
{
    public static readonly SharedVariable<int> BricksAmount = new(), GoodsAmount = new(), EmeraldsAmount = new();

    public int BuildingBlocks { get => BricksAmount.Value; set => BricksAmount.Value = value; }
    public int Goods { get => GoodsAmount.Value; set => GoodsAmount.Value = value; }
    public int Emeralds { get => EmeraldsAmount.Value; set => EmeraldsAmount.Value = value; }

    // Set by skins.
    public int AdditionalGoodsBonus { get; set; }
    public int EmeraldsOnGatherBonus { get; set; }

    /// <summary>Tells analytics of a change that has been made to the emeralds.</summary>
    public static void ReportEmeralds(string source, object change) =>
        AnalyticsInitializer.SendEvent("emeraldsBalanceUpdate", ("source", source), ("amount", change), ("balance", EmeraldsAmount.Value));

    public void InitState()
    {
        var progress = UserProgress.Current;
        (BuildingBlocks, Goods, Emeralds) = (progress.BuildingBlocks, progress.Goods, progress.Emeralds);
        LoadLevels();
    }

    // The mirroring begins after the first load, so that the load is not written back.
    protected override void OnCreate()
    {
        InitState();
        FollowLevels();
        Listen(BricksAmount.Changed, OnBricksChanged);
        Listen(GoodsAmount.Changed, OnGoodsChanged);
        Listen(EmeraldsAmount.Changed, OnEmeraldsChanged);
    }

    static void OnBricksChanged(int amount) => UserProgress.Current.BuildingBlocks = amount;

    static void OnGoodsChanged(int amount) => UserProgress.Current.Goods = amount;

    static void OnEmeraldsChanged(int amount) => UserProgress.Current.Emeralds = amount;
}
