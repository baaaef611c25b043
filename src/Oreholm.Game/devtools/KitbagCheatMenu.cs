/*
 * Puts items, blocks, monsters, chests and balances into the running game. Setters store a
 * position or an amount, and a separate action method later uses what was stored, so the choice
 * has to come first. Items and blocks both go through Generate, while the clamped balances go
 * through Raised. The positions index the public lists, which the window also draws its options
 * from, so the order of those lists must not change while the menu is in use.
 */
namespace Oreholm.Game.KitbagInventory;

/// <summary>The cheats that put things into the game. A choice is a position in one of the lists here.</summary>
public sealed partial class KitbagCheatMenu : Component
{
    /// <summary>
    /// The order matters: SetResource casts a list position to this enum, and the window pairs the
    /// names with its icons by position.
    /// </summary>
    public enum Resource { Experience, Gold, BuildingBlocks, Emeralds, Goods }

    const string TNTItem = "TNT";
    const int MostGoods = 130;

    /// <summary>Tables of items that never lie in the chest.</summary>
    static readonly string[] NotForTheChest = ["Items/retired", "Items/balances", "Items/stations"];

    /// <summary>
    /// Blocks is filled by its initializer, which runs before the constructor body, so the
    /// constructor can already use it to build items.
    /// </summary>
    public readonly ItemSO[] items, blocks = [.. MergeController.Instance.GetPresets().Select(preset => preset.Item)];
    public readonly List<MonsterPreset> monsters = MonsterPreset.All.FindAll(monster => monster.Id != DragonslayerSaleController.MonsterId);
    public required Node mainPanelObject;

    /// <summary>
    /// Amounts start at 1, the number that the window's fields show before anyone types.
    /// </summary>
    int currentItem, currentBlock, currentMonster, currentItemAmount = 1, currentBlockAmount = 1, currentResourceAmount = 1;
    Resource currentResource;

    public KitbagCheatMenu()
    {
        // Compares by name. Blocks are skipped along with the tables because they have a list of
        // their own.
        var skipped = NotForTheChest.SelectMany(Tables.Objects<PlainItemSO>).Concat(blocks).Select(item => item.name).ToHashSet();
        // False sorts before true and OrderBy is stable, so TNT moves to the end and the others
        // keep their order.
        items = [.. ItemsUtils.Instance.items.Where(item => !skipped.Contains(item.name)).OrderBy(item => item.name == TNTItem)];
    }

    static GameController Hub => GameController.Instance;
    static CharacterInventoryManager Chest => CharacterInventoryManager.Instance;
    static MergeController Catalogue => MergeController.Instance;
    static VillageProgress Village => VillageProgress.Instance;

    public void SetItem(int index) => currentItem = index;

    public void SetBlock(int index) => currentBlock = index;

    public void SetMonster(int index) => currentMonster = index;

    public void SetResource(int index) => currentResource = (Resource)index;

    public void SetAmount(string text) => Parse(text, ref currentItemAmount);

    public void SetBlockAmount(string text) => Parse(text, ref currentBlockAmount);

    public void SetResourceAmount(string text) => Parse(text, ref currentResourceAmount);

    public void GenerateItem()
    {
        // TNT is handed to the mine and not to the chest, so it needs its own check for a positive
        // amount, which Generate makes for everything else.
        if (items[currentItem].name != TNTItem) Generate(items[currentItem], currentItemAmount);
        else if (currentItemAmount > 0) MineController.Instance.AddTNT(currentItemAmount);
    }

    public void GenerateBlock() => Generate(blocks[currentBlock], currentBlockAmount);

    public void AddBlocks() => Village.BuildingBlocks = Raised(Village.BuildingBlocks);

    public void AddEmeralds() => Village.Emeralds = Raised(Village.Emeralds);

    /// <summary>A negative amount takes from a balance, down to 0.</summary>
    public void AddResource()
    {
        var progress = UserProgress.Current;
        switch (currentResource)
        {
            // With an amount of 0 or less the guard fails, no other case matches, and experience
            // stays as it is.
            case Resource.Experience when currentResourceAmount > 0: Hub.AddExperience(currentResourceAmount, delayed: false); break;
            // Coins are unsigned, so the sum is made in Int128 and then saturated: 50 coins and an
            // amount of -80 give 0, and a sum past the top of ulong stops there.
            case Resource.Gold: progress.Coins = ulong.CreateSaturating((Int128)progress.Coins + currentResourceAmount); break;
            case Resource.BuildingBlocks: AddBlocks(); break;
            case Resource.Emeralds: AddEmeralds(); break;
            // Goods have a lower ceiling: 120 and an amount of 30 end at 130.
            case Resource.Goods: Village.Goods = Raised(Village.Goods, MostGoods); break;
        }
    }

    /// <summary>
    /// Empties the chest and the equipment first, because the save, the bonuses, the gold rate and
    /// the sync that follow should all see the emptied state.
    /// </summary>
    public void CleanInventory()
    {
        Chest.RemoveAll();
        Chest.RemoveEquipment();
        Chest.SaveInventory();
        VillageBonusController.Instance.UpdateBonuses();
        Hub.UpdateGoldPerSecond();
        Hub.SyncInventory();
    }

    public void SpawnMonster() => Hub.CurrentMonster = monsters[currentMonster];

    public void SpawnMysteryChest()
    {
        Catalogue.MysteryChestTimer = DateTime.MinValue;
        Hub.SpawnBrick(0, BrickType.Mystery);
    }

    public void SpawnDragonSlayerChest()
    {
        Catalogue.DragonslayerChestTimer = DateTime.MinValue;
        Hub.SpawnBrick(0, BrickType.DragonSlayer);
    }

    public void SpawnSkinChest()
    {
        Catalogue.SkinChestTimer = DateTime.MinValue;
        Hub.SpawnBrick(0, BrickType.Skin);
    }

    public void SpawnRewardedChest() => Hub.SpawnBrick(0, BrickType.RewardedAds);

    public void NextSimpleContract(bool reusable) => ContractsController.Instance.NextSimpleContract(reusable);

    public void NextComplexContract(bool reusable) => ContractsController.Instance.NextComplexContract(reusable);

    public void SkipContractWaitingTime() => ContractsController.Instance.SkipWaitingTime();

    public void SkipSkinEventWaitingTime() => Catalogue.RewardedSkinTimer = Clock.UtcNow.AddMinutes(-5);

    public void SetTarrgetFrameRate(int target)
    {
        App.Current.VerticalSync = false;
        Log.Info($"framerate old: {App.Current.TargetFrameRate}");
        App.Current.TargetFrameRate = target;
        Log.Info($"framerate new: {App.Current.TargetFrameRate}");
    }

    protected override void OnUpdate()
    {
        if (Input.KeyWentDown(Key.C)) mainPanelObject.Active = !mainPanelObject.Active;
    }

    /// <summary>
    /// Text that is no whole number, such as "" or "12a", keeps the last good amount. TryParse
    /// would set its own result to 0, which is why it goes into a separate variable.
    /// </summary>
    static void Parse(string text, ref int amount) => amount = int.TryParse(text, out var parsed) ? parsed : amount;

    static void Generate(ItemSO definition, int amount)
    {
        var item = new Item(definition);
        // The first test stops an amount of 0 or less before anything is added. The second skips
        // the announcement and the save unless the whole amount found room.
        if (amount <= 0 || Hub.AddItemToInventory(item, amount).LeftOver > 0) return;
        Hub.OnChestItemAdd(item, amount);
        Chest.SaveInventory();
    }

    /// <summary>
    /// Adds as long, so int.MaxValue plus 1 is clamped back to int.MaxValue and doesn't wrap to a
    /// negative balance. 40 with an amount of -100 gives 0.
    /// </summary>
    int Raised(int balance, int most = int.MaxValue) => (int)Math.Clamp((long)balance + currentResourceAmount, 0, most);
}
