using System.Text.Json.Serialization;

namespace Oreholm.Game;

/// <summary>The player's saved progress, apart from the field. Nearly every change saves it and raises <see cref="ProgressUpdate"/>.</summary>
public sealed partial class UserProgress
{
    const string Key = "UserProgress";

    public static readonly Signal<ItemSO> ButtonUnlocked = new(), OnNewItemSeen = new();
    public static readonly Signal<string> ButtonNameUnlocked = new(), OnNewItemPurchased = new();
    public static readonly Signal OnBricksAmountUpdated = new(), OnCltblVillageTutorialPassed = new(), ProgressUpdate = new();

    // The stored record, in its stored order.
    [JsonInclude] ulong coins;
    [JsonInclude] int emeralds, goods, buildingBlocks;
    [JsonInclude] ulong coinsPerSecond;
    [JsonInclude] int seenRewarded;
    [JsonInclude] bool tutorialPassed, villageTutorialPassed, cltblVillageTutorialPassed, storeTutorialPassed, valuablePurchase;
    [JsonInclude] string? activeSale = "", lastUnfinishedSale = "";
    [JsonInclude] MeltItem meltedItem;
    [JsonInclude] BrewItem brewedItem;
    [JsonInclude] List<string> seenItems = [], purchasedItems = [], expiredSales = [], unlockedButtons = [];
    [JsonInclude] List<InventoryItem> inventoryItems = [];
    [JsonInclude] List<MysteryChest> mysteryChests = [];
    [JsonInclude] List<Monster> monsters = [];
    [JsonInclude] List<BuildingState> buildings = [];
    [JsonInclude] List<CollectibleBuildingState> collectibleBuildings = [];
    [JsonInclude] List<EquipItem> equipItems = [];
    [JsonInclude] string? currentGameId, currentThemeId;
    [JsonInclude] int presetLevel;
    [JsonInclude] BrickType presetBrickType;

    readonly Dictionary<string, GameState> gameStates = [];

    public static UserProgress Current => App.Current.FindOrCreate(static () => StoredSettings.Current.GetRecord<UserProgress>(Key));

    /// <summary>To add gold, use <see cref="AddCoins"/>.</summary>
    public ulong Coins { get => coins; set => Change(ref coins, value); }
    public ulong CoinsPerSecond { get => coinsPerSecond; set => Change(ref coinsPerSecond, value); }

    // These three mirror VillageProgress, which is where the game changes them.
    public int Emeralds { get => emeralds; set => Change(ref emeralds, value); }
    public int Goods { get => goods; set => Change(ref goods, value); }
    public int BuildingBlocks { get => buildingBlocks; set => Change(ref buildingBlocks, value, OnBricksAmountUpdated); }

    public bool TutorialPassed { get => tutorialPassed; set => Change(ref tutorialPassed, value); }
    public bool VillageTutorialPassed { get => villageTutorialPassed; set => Change(ref villageTutorialPassed, value); }
    public bool StoreTutorialPassed { get => storeTutorialPassed; set => Change(ref storeTutorialPassed, value); }

    public bool CollectibleVillageTutorialPassed
    {
        get => cltblVillageTutorialPassed;
        set => Change(ref cltblVillageTutorialPassed, value, OnCltblVillageTutorialPassed);
    }

    public bool ValuablePurchase { get => valuablePurchase; set => Change(ref valuablePurchase, value); }
    public string ActiveSale { get => activeSale ?? ""; set => Change(ref activeSale, value); }
    public string LastUnfinishedSale { get => lastUnfinishedSale ?? ""; set => Change(ref lastUnfinishedSale, value); }
    public MeltItem MeltedItem { get => meltedItem; set => Change(ref meltedItem, value); }
    public BrewItem BrewedItem { get => brewedItem; set => Change(ref brewedItem, value); }
    public int PresetLevel { get => presetLevel; set => Change(ref presetLevel, value); }
    public BrickType PresetBrickType { get => presetBrickType; set => Change(ref presetBrickType, value); }
    public string CurrentGameId { get => currentGameId ?? ""; set => Change(ref currentGameId, value); }
    public string CurrentThemeId { get => currentThemeId ?? ""; set => Change(ref currentThemeId, value); }

    public int SeenRewarded
    {
        get => seenRewarded;
        set
        {
            seenRewarded = value;
            Save();
        }
    }

    public void AddCoins(ulong amount) => Coins = Gold.Sum(coins, amount);

    public void Save() => StoredSettings.Current.SetRecord(Key, this);

    /// <summary>The field state stored or cached under an id, or null.</summary>
    public GameState? GetGameState(string? id)
    {
        if (string.IsNullOrEmpty(id)) return null;
        if (gameStates.TryGetValue(id, out var state)) return state;
        return StoredSettings.Current.HasKey(id) ? gameStates[id] = StoredSettings.Current.GetRecord<GameState>(id) : null;
    }

    public void SetGameState(string id, GameState state) => gameStates[id] = state;

    public void SaveGameState(string id)
    {
        if (gameStates.TryGetValue(id, out var state)) StoredSettings.Current.SetRecord(id, state);
    }

    /// <summary>Clears what a restart takes away. Emeralds, purchases, the tutorials' flags and the collectible village stay.</summary>
    public void ClearState()
    {
        GetGameState(currentGameId)?.ResetState();
        (coins, goods, buildingBlocks, activeSale) = (0, 0, 0, null);
        monsters.Clear();
        buildings.Clear();
        unlockedButtons.Clear();
        inventoryItems.Clear();
        equipItems.Clear();
        SaveGameState(CurrentGameId);
    }

    void Change<T>(ref T field, T value, Signal? alsoRaise = null)
    {
        field = value;
        SaveAndTell();
        alsoRaise?.Raise();
    }

    void SaveAndTell()
    {
        Save();
        ProgressUpdate.Raise();
    }
}
