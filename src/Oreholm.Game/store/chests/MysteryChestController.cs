namespace Oreholm.Game;

/// <summary>The mystery chest comes with certain block levels, until it has been opened once or missed twice.</summary>
public sealed class MysteryChestController() : TimedChest<MysteryChestController>(BrickType.Mystery, TimeSpan.FromMinutes(10))
{
    const int MostExpiries = 2;

    public required MysteryChestPopup view;

    readonly MysteryChestSettings settings = SpecialChestSettings.Current.Mystery;
    bool triggerReached, isOpened;

    public string CurrentId => settings.Id;
    public ItemSO CurrentItem => settings.Item;
    public int CurrentItemCount => settings.Count;
    public BrickController? MysteryChest => Block;
    public Popup mysteryChestPopup => chestPopup;

    protected override DateTime ExpiresAt
    {
        get => MergeController.Instance.MysteryChestTimer;
        set => MergeController.Instance.UpdateMysteryChestTimer(value);
    }

    // A past chest leaves its time behind, so only one that a load brings back is held to it, even with no time at all.
    protected override bool StartsAfresh => !Hub.onLoad;

    static UserProgress.MysteryChest Record => UserProgress.Current.GetCurrentMysteryChest();

    /// <summary>Asking uses the trigger up, whatever the answer.</summary>
    public bool NeedToSpawn()
    {
        var needToSpawn = triggerReached && Record is { boughtCount: 0, expiredCount: < MostExpiries };
        triggerReached = false;
        Log.Info($"MC level needToSpawn {needToSpawn} mysteryChest.boughtCount {Record.boughtCount}");
        return needToSpawn;
    }

    public override bool ClaimNextBlock()
    {
        if (!(Hub.spawnOnlyMystreryChests || NeedToSpawn()) || Block is not null) return false;
        Log.Info("MC level 0");
        AnalyticsInitializer.SendEvent("mysteryChestSpawn", ("id", CurrentId), ("expiredCount", Record.expiredCount));
        Log.Info($"MC level 0 type {Kind}");
        return true;
    }

    public override void CreateChest(BrickController brick)
    {
        // Brought back by a start with no time left, or none ever set, it goes at the next frame.
        if (Hub.onLoad && Clock.UtcNow >= ExpiresAt) ExpiresAt = Clock.UtcNow;
        base.CreateChest(brick);
        Activate();
    }

    /// <summary>Puts a closed chest on offer in the popup.</summary>
    public void Activate()
    {
        isOpened = false;
        view.ShowClosed();
    }

    public void OnGetClick()
    {
        if (isOpened) GrabItem();
        else PremiumStoreManager.Instance.GrantPack(PremiumItemId.mystery_chest);
    }

    public void GrabItem()
    {
        ClosePopup();
        view.particles();
        if (Block is not null) DestroyChest();
    }

    /// <summary>For development: plays the opening and uses the chest up, but grants nothing.</summary>
    public void TestOpen()
    {
        OnMysteryChestBuy(CurrentItem);
        RemoveBlock();
        UserProgress.Current.OnMysteryChestExpire();
    }

    protected override void OnStart()
    {
        UserProgress.Current.OnMysteryChestInit();
        Listen(MergeController.UnlockedNewLevel, SetTrigger);
        Listen(PremiumStoreManager.OnMysteryChestBuy, OnMysteryChestBuy);
    }

    protected override void LogTimer(bool wasRunning) => Log.Info($"MTimer bri con mc {(wasRunning ? 0 : StartsAfresh ? 1 : 2)}");

    protected override void OnChestDestroyed()
    {
        UserProgress.Current.OnMysteryChestExpire();
        AnalyticsInitializer.SendEvent("mysteryChestExpire", ("id", CurrentId), ("spawnCount", Record.expiredCount));
    }

    void SetTrigger(bool isNew, int level) => triggerReached |= isNew && settings.TriggerBlockLevels.Contains(level) && Block is null;

    void OnMysteryChestBuy(ItemSO item)
    {
        isOpened = true;
        view.Open(item);
        // The block stays until the item is grabbed. Its time ends now, or a restart in between would offer the item again.
        ExpiresAt = Clock.UtcNow;
        Hub.SaveGame();
    }
}
