namespace Oreholm.Game;

/// <summary>The production of one building, at the pace of its highest built level. A product waits until it is collected.</summary>
public sealed class GoodsProductionBehaviour(OrdinaryBuilding building) : Component
{
    const int EmeraldsOnGatherChance = 20;

    /// <summary>A product is waiting in the village.</summary>
    public static readonly Signal activateAlert = new();

    readonly string uniqueName = building.key + "-GoodsTimer";
    BuildingInfo? level;
    DateTimeOffset productionTime;

    /// <summary>Raised with the amount, which doesn't include the skin's bonus.</summary>
    public event Action<int>? OnCollectProduct;

    /// <summary>Raised with the name of the alert to show.</summary>
    public event Action<string>? onCollectFailed;

    public int productionAmount => level?.productionAmount ?? 0;
    public TimeSpan remainingTime => productionTime - Clock.LocalNow;
    public bool IsProducing => level is not null && !HasProduct;

    public bool HasProduct
    {
        get;
        private set
        {
            if (field == value) return;
            field = value;
            if (!value) return;
            Log.Info($"{uniqueName} Production Complete!");
            activateAlert.Raise();
        }
    }

    static VillageGameState State => VillageGameState.Instance;

    /// <summary>The new level keeps the time that was left, unless its own period is shorter.</summary>
    public void OnUpgrade()
    {
        var (levelBefore, timeBefore) = (level, productionTime);
        Restore();
        if (levelBefore is null || level is null || level == levelBefore || productionTime != timeBefore) return;
        Log.Info($@"{uniqueName} productionTime of previous level was restored after upgrade: {remainingTime:mm\:ss}");
    }

    /// <summary>Takes up the stored timer, or starts one.</summary>
    public void Restore()
    {
        level = building.Current is { Produces: true } current ? current : null;
        if (level is null) HasProduct = false;
        else if (!State.TryGetVillageTimer(uniqueName, out productionTime))
        {
            Log.Info($"productionTime: {productionTime}");
            ResetTimer();
        }
        else
        {
            Log.Info($"{uniqueName} restored successfully. Production time: {productionTime}");
            if (HoldToPeriod()) Log.Info($"{uniqueName} was upgraded. ResetTimer()");
        }
    }

    public void ResetTimer() => EndIn(level!.productionPeriod);

    public void UpdateProductsTimer()
    {
        if (!IsProducing) return;
        HoldToPeriod();
        if (remainingTime <= TimeSpan.Zero) HasProduct = true;
    }

    public void CollectProduct()
    {
        var (village, limit) = (VillageProgress.Instance, State.MaxGoodsAmount);
        if (!HasProduct)
        {
            Log.Warning("Can't collect goods! Has no product yet!");
            return;
        }
        if (village.Goods >= limit)
        {
            Log.Warning($"Can't collect crop due to goods limit! {limit}");
            onCollectFailed?.Invoke(VillageAlert.GoodsStorageLimit);
            return;
        }
        var amount = Math.Min(productionAmount, limit - village.Goods);
        Log.Info($"{building.key} Crop collected! +{amount}");
        HasProduct = false;
        ResetTimer();
        if (village.EmeraldsOnGatherBonus > 0 && Dice.Percent() < EmeraldsOnGatherChance) village.Emeralds += village.EmeraldsOnGatherBonus;
        State.AddGoods(amount);
        OnCollectProduct?.Invoke(amount);
    }

    public void SpeedupTimer()
    {
        if (AdsController.InstanceOrNull is { } ads) ads.ShowRewardedAd(OnSpeedUpAdsDidFinish, "Harvest");
        else OnSpeedUpAdsDidFinish();
    }

    public void OnSpeedUpAdsDidFinish() => EndIn(0);

    protected override void OnCreate()
    {
        foreach (var step in building.levels) step.onBuildingStateUpdate += _ => OnUpgrade();
        Listen(GameController.OnGameReset, Restore);
    }

    protected override void OnEnable() => Restore();

    protected override void OnUpdate() => UpdateProductsTimer();

    protected override void OnDisable()
    {
        if (!HasProduct) return;
        Log.Info("HasProduct");
        activateAlert.Raise();
    }

    // A product is never further off than the level's period; after an upgrade, or a clock set back, it counts from now.
    bool HoldToPeriod()
    {
        var end = Waits.End(Clock.LocalNow, productionTime, TimeSpan.FromSeconds(level!.productionPeriod));
        if (end == productionTime) return false;
        ResetTimer();
        return true;
    }

    void EndIn(float seconds) => State.SaveVillageTimer(uniqueName, productionTime = Clock.LocalNow.AddSeconds(seconds));
}
