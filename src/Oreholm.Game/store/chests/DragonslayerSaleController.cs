namespace Oreholm.Game;

/// <summary>A one-time sale, earned in play: a monster, then its chest on the field, then, if that is missed, the rotation.</summary>
public sealed class DragonslayerSaleController() : TimedChest<DragonslayerSaleController>(BrickType.DragonSlayer, TimeSpan.FromMinutes(10))
{
    public const string MonsterId = "sale_magma_cube", SaleId = PremiumItemId.dragonslayer_chest_sale;

    // Stored from the kill until the chest is on the field, so that closing the game doesn't take a won chest back.
    const string WonKey = "DragonslayerChestWon";

    public required Popup rewardPopup;

    /// <summary>For development: the pack can be bought again.</summary>
    public bool isTest;

    readonly DragonslayerSettings settings = SpecialChestSettings.Current.Dragonslayer;
    Stage stage;
    int spawnCounter;

    // Not saved: until the chest is on the field, a restart begins the count again.
    enum Stage { Over, WaitingForLevel, CountingBlocks, MonsterDue, Fighting, ChestDue }

    public BrickController? DragonslayerChest => Block;
    public Popup salePopup => chestPopup;
    public Label dragonslayerExpirationTimerPopup => popupCountdown!;

    protected override DateTime ExpiresAt
    {
        get => MergeController.Instance.DragonslayerChestTimer;
        set => MergeController.Instance.UpdateDragonslayerChestTimer(value);
    }

    static bool IsExpired => UserProgress.Current.IsSaleExpired(SaleId);
    static bool IsActiveSale => UserProgress.Current.ActiveSale == SaleId;
    static bool HasRoomForMonster => Hub.HasEmptySpace() && Hub.CurrentMonster is null;
    static bool IsWon => StoredSettings.Current.HasKey(WonKey);

    public void SwithcTest(bool value) => isTest = value;

    /// <summary>Brings a monster that was put off, if it can come now.</summary>
    public bool TrySpawnDragonMonster()
    {
        if (stage != Stage.MonsterDue || !HasRoomForMonster || IsExpired) return false;
        Log.Info("spawning monster");
        SpawnMonster();
        return true;
    }

    /// <summary>Takes the monster's chest. It drops as soon as a cell is free.</summary>
    public void SpawnChest()
    {
        rewardPopup.Hide();
        stage = Stage.ChestDue;
        if (Hub.HasEmptySpace()) DropChest();
        else Hub.Notify("Dragonslayer.Waits");
    }

    public override void CreateChest(BrickController brick)
    {
        base.CreateChest(brick);
        stage = Stage.Over;
    }

    public void OnBuyClick()
    {
        var preset = PremiumShopUtils.Require(SaleId);
        if (UserProgress.Current.IsItemPurchased(SaleId) && !isTest) Hub.Refuse("Notifications.AlreadyBought");
        else if (Hub.GetEmptyChestSlots() < preset.Items.Sum(item => item.Count)) Hub.Refuse("Notifications.NotEnoughSpaceChest");
        else
        {
            Hub.menuClickSfx.Play();
            PremiumStoreManager.Instance.GrantPack(SaleId);
        }
    }

    /// <summary>The pack has been granted.</summary>
    public void GrabChest()
    {
        if (Block is not null) DestroyChest();
        ClosePopup();
        AnalyticsInitializer.SendEvent("dragonslayerChestBuy");
    }

    protected override void OnStart()
    {
        Begin();
        Listen(MergeController.UnlockedNewLevel, CheckSpawnTrigger);
        Listen(GameController.OnBrickSpawn, _ => CheckSpawnCounter());
        Listen(MonstersController.OnMonsterKilled, OnMonsterKilled);
        Listen(GameController.OnGameReset, () =>
        {
            StoredSettings.Current.DeleteKey(WonKey);
            Begin();
        });
    }

    protected override void OnUpdate()
    {
        if (stage == Stage.ChestDue && Hub.HasEmptySpace()) DropChest();
        base.OnUpdate();
    }

    protected override void OnChestDestroyed() => AnalyticsInitializer.SendEvent("dragonslayerChestExpire");

    protected override void OnExpired()
    {
        if (!IsExpired || IsActiveSale) SaleController.Instance.RunSale(SaleId);
    }

    void DropChest()
    {
        // The time of an earlier chest, whose sale was cut short, would take this one away at once.
        ExpiresAt = DateTime.MinValue;
        StoredSettings.Current.DeleteKey(WonKey);
        Hub.SpawnBrick(0, BrickType.DragonSlayer);
        AnalyticsInitializer.SendEvent("dragonslayerChestSpawn");
    }

    void Begin()
    {
        (stage, spawnCounter) = (Stage.Over, 0);
        if (IsExpired || IsActiveSale || Block is not null) return;
        if (IsWon)
        {
            rewardPopup.Show();
            return;
        }
        Log.Info("Start: subscribed to events");
        stage = MergeController.Instance.MaxOpenLevel >= settings.TriggerLevel ? Stage.CountingBlocks : Stage.WaitingForLevel;
    }

    void CheckSpawnTrigger(bool isNew, int level)
    {
        if (isNew && stage == Stage.WaitingForLevel && level >= settings.TriggerLevel && !IsActiveSale) stage = Stage.CountingBlocks;
    }

    void CheckSpawnCounter()
    {
        if (stage != Stage.CountingBlocks || IsExpired || ++spawnCounter < settings.BlocksBeforeMonster) return;
        if (HasRoomForMonster) SpawnMonster();
        else if (!Hub.HasEmptySpace()) stage = Stage.MonsterDue;
    }

    void SpawnMonster()
    {
        Hub.SpawnMonster(MonsterId);
        stage = Stage.Fighting;
    }

    void OnMonsterKilled(MonsterPreset monster)
    {
        if (stage != Stage.Fighting) return;
        stage = monster.Id == MonsterId ? Stage.Over : Stage.MonsterDue;
        if (stage != Stage.Over) return;
        StoredSettings.Current.SetString(WonKey, MonsterId);
        StoredSettings.Current.CommitSoon();
        StartRoutine(ShowRewardWhenGone());
    }

    // The chest is won with the last blow, and offered once the monster has puffed away.
    IEnumerable<Wait> ShowRewardWhenGone()
    {
        while (Hub.CurrentMonster is { Id: MonsterId }) yield return Wait.Frame;
        // Unless a new game has begun meanwhile.
        if (IsWon) rewardPopup.Show();
    }
}
