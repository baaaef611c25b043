namespace Oreholm.Game.Skins;

/// <summary>
/// Brings the skin chest a few blocks after certain block levels are first reached. Only a chest that is on the field survives a restart.
/// </summary>
public sealed class SkinChestController() : TimedChest<SkinChestController>(BrickType.Skin, TimeSpan.FromMinutes(2))
{
    readonly SkinRules rules = SkinRules.Current;

    public required SkinInfoPopup InfoPopup;

    /// <summary>The next special block is to be this chest.</summary>
    public bool needToSpawnChest;

    // Armed: blocks are being counted.
    bool needToSpawn;
    int spawnCounter, currentCounter;

    public BrickController? currentChest => Block;

    protected override DateTime ExpiresAt
    {
        get => MergeController.Instance.SkinChestTimer;
        set => MergeController.Instance.UpdateSkinChestTimer(value);
    }

    static bool AllBought => SkinsProgress.Instance.GetNextChestSkinId() == SkinsProgress.None;

    public bool NeedToSpawn() => needToSpawnChest;

    public override bool ClaimNextBlock()
    {
        if (!NeedToSpawn() || currentChest is not null) return false;
        SpawnChest();
        return true;
    }

    public void SpawnChest()
    {
        needToSpawnChest = false;
        AnalyticsInitializer.SendEvent("skinChestSpawn");
    }

    public override void CreateChest(BrickController brick)
    {
        // One that is left from before skins were switched off gives its cell back at once.
        if (!FeaturesState.Instance.SkinsOn) ExpiresAt = Clock.UtcNow;
        base.CreateChest(brick);
    }

    public void OnBuyClick()
    {
        if (AllBought)
        {
            Hub.Refuse("Notifications.AlreadyBought");
            return;
        }
        Hub.clickSfx.Play();
        PremiumStoreManager.Instance.GrantPack(PremiumItemId.skin_chest);
    }

    /// <summary>The store has given the skin.</summary>
    public void GrabChest()
    {
        if (currentChest is not null) DestroyChest();
        ClosePopup();
        AnalyticsInitializer.SendEvent("skinChestBuy");
    }

    protected override void OnStart()
    {
        if (!FeaturesState.Instance.SkinsOn) Log.Info("Not registered for events to spawn skin chests - feature is disabled");
        else if (AllBought) Log.Info("Not registered for events to spawn skin chests - all chests bought");
        else
        {
            Listen(MergeController.UnlockedNewLevel, CheckSpawnTrigger);
            Listen(GameController.OnBrickSpawn, CheckSpawnCounter);
            Log.Info("Registered for events to spawn skin chests");
        }
    }

    // However it went, the next chest starts with its whole time.
    protected override void OnChestDestroyed()
    {
        ExpiresAt = DateTime.MinValue;
        Hub.SaveGame();
        AnalyticsInitializer.SendEvent("skinChestExpire");
    }

    void CheckSpawnTrigger(bool isNew, int level)
    {
        if (!isNew) return;
        if (AllBought)
        {
            MergeController.UnlockedNewLevel.Remove(CheckSpawnTrigger);
            GameController.OnBrickSpawn.Remove(CheckSpawnCounter);
            Log.Info("Unsubscribe from skin - all bought");
            return;
        }
        if (!rules.triggerBlockLevels.Contains(level) || currentChest is not null || needToSpawn) return;
        if (level == rules.triggerBlockLevels[0] && !UserProgress.Current.IsItemPurchased(PremiumItemId.mystery_chest)) return;

        (needToSpawn, spawnCounter, ExpiresAt) = (true, Dice.Range(rules.fewestSpawns, rules.mostSpawns + 1), DateTime.MinValue);
        Log.Info($"Need to spawn skin chest after {spawnCounter} merges");
    }

    void CheckSpawnCounter(BrickController block)
    {
        if (!needToSpawn) return;
        currentCounter++;
        Log.Info($"Skin chest spawn counter = {currentCounter}");
        if (currentCounter >= spawnCounter) (needToSpawn, needToSpawnChest, currentCounter) = (false, true, 0);
    }
}
