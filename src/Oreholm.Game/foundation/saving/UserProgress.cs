/*
 * Holds the player's progress as one stored record and gives access to it through properties. A
 * setter writes its field, hands the record to StoredSettings and raises ProgressUpdate; the
 * record becomes text only when it is needed, at the latest at the commit. Field states are
 * separate records under their own ids: GetGameState loads them into a cache, SetGameState only
 * replaces the cached one, and SaveGameState must follow to store it.
 */
using System.Text.Json.Serialization;

namespace Oreholm.Game;

/// <summary>The saved progress, apart from the field. Nearly every change saves it and raises <see cref="ProgressUpdate"/>.</summary>
public sealed partial class UserProgress() : StoredRecord<UserProgress>("UserProgress")
{
    public static readonly Signal<ItemSO> ButtonUnlocked = new(), OnNewItemSeen = new();
    public static readonly Signal<string> ButtonNameUnlocked = new(), OnNewItemPurchased = new();
    public static readonly Signal OnBricksAmountUpdated = new(), OnCltblVillageTutorialPassed = new(), ProgressUpdate = new();

    // The stored record, in its stored order.
    [JsonInclude] ulong coins;
    [JsonInclude] int emeralds, goods, buildingBlocks;
    [JsonInclude] ulong coinsPerSecond;
    [JsonInclude] int seenRewarded;
    [JsonInclude] bool tutorialPassed, villageTutorialPassed, cltblVillageTutorialPassed, storeTutorialPassed, valuablePurchase;
    /// <summary>
    /// These can be null, after ClearState for instance, so their properties return an empty text
    /// instead.
    /// </summary>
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

    /// <summary>
    /// Field states by id, which are stored under those ids and not within this record.
    /// </summary>
    readonly Dictionary<string, GameState> gameStates = [];

    public static UserProgress Current => Loaded;

    /// <summary>To add gold, use <see cref="AddCoins"/>.</summary>
    public ulong Coins { get => coins; set => ChangeAndTell(ref coins, value); }
    public ulong CoinsPerSecond { get => coinsPerSecond; set => ChangeAndTell(ref coinsPerSecond, value); }

    // These three mirror VillageProgress, which is where the game changes them.
    public int Emeralds { get => emeralds; set => ChangeAndTell(ref emeralds, value); }
    public int Goods { get => goods; set => ChangeAndTell(ref goods, value); }
    /// <summary>
    /// OnBricksAmountUpdated comes after ProgressUpdate, when the new amount is already in place.
    /// </summary>
    public int BuildingBlocks { get => buildingBlocks; set => ChangeAndTell(ref buildingBlocks, value, OnBricksAmountUpdated); }

    public bool TutorialPassed { get => tutorialPassed; set => ChangeAndTell(ref tutorialPassed, value); }
    public bool VillageTutorialPassed { get => villageTutorialPassed; set => ChangeAndTell(ref villageTutorialPassed, value); }
    public bool StoreTutorialPassed { get => storeTutorialPassed; set => ChangeAndTell(ref storeTutorialPassed, value); }

    public bool CollectibleVillageTutorialPassed
    {
        get => cltblVillageTutorialPassed;
        set => ChangeAndTell(ref cltblVillageTutorialPassed, value, OnCltblVillageTutorialPassed);
    }

    public bool ValuablePurchase { get => valuablePurchase; set => ChangeAndTell(ref valuablePurchase, value); }
    public string ActiveSale { get => activeSale ?? ""; set => ChangeAndTell(ref activeSale, value); }
    public string LastUnfinishedSale { get => lastUnfinishedSale ?? ""; set => ChangeAndTell(ref lastUnfinishedSale, value); }
    public MeltItem MeltedItem { get => meltedItem; set => ChangeAndTell(ref meltedItem, value); }
    public BrewItem BrewedItem { get => brewedItem; set => ChangeAndTell(ref brewedItem, value); }
    public int PresetLevel { get => presetLevel; set => ChangeAndTell(ref presetLevel, value); }
    public BrickType PresetBrickType { get => presetBrickType; set => ChangeAndTell(ref presetBrickType, value); }
    public string CurrentGameId { get => currentGameId ?? ""; set => ChangeAndTell(ref currentGameId, value); }
    public string CurrentThemeId { get => currentThemeId ?? ""; set => ChangeAndTell(ref currentThemeId, value); }

    /// <summary>
    /// Goes through Change, so it saves without raising ProgressUpdate.
    /// </summary>
    public int SeenRewarded { get => seenRewarded; set => Change(ref seenRewarded, value); }

    public void AddCoins(ulong amount) => Coins = Gold.Sum(coins, amount);

    /// <summary>Gold that the field earns while nobody acts. It may reach the save a few seconds later than other changes.</summary>
    public void AddIdleCoins(ulong amount)
    {
        // Writes the field directly, because the Coins setter would call Save and make the commit
        // urgent. SaveLater leaves the record pending for up to IdleCommitInterval, while
        // listeners still hear of the gold at once.
        coins = Gold.Sum(coins, amount);
        SaveLater();
        ProgressUpdate.Raise();
    }

    /// <summary>The field state stored or cached under an id, or null.</summary>
    public GameState? GetGameState(string? id)
    {
        // A dictionary lookup throws on a null key, and ClearState passes an id that may be null.
        if (string.IsNullOrEmpty(id)) return null;
        if (gameStates.TryGetValue(id, out var state)) return state;
        // HasKey is asked first because GetRecord answers a missing key with a fresh state, which
        // would hide that nothing was stored. The loaded state is cached, so later calls share one
        // instance.
        return StoredSettings.Current.HasKey(id) ? gameStates[id] = StoredSettings.Current.GetRecord<GameState>(id) : null;
    }

    public void SetGameState(string id, GameState state) => gameStates[id] = state;

    public void SaveGameState(string id, bool canWait = false)
    {
        // A state that was neither loaded nor set has nothing to store.
        if (!gameStates.TryGetValue(id, out var state)) return;
        // A state that can wait goes with the next commit, whatever causes it, or after
        // IdleCommitInterval at the latest.
        if (canWait) StoredSettings.Current.SetRecordLater(id, state);
        else StoredSettings.Current.SetRecord(id, state);
    }

    /// <summary>Clears what a restart takes away. Emeralds, purchases, the tutorials' flags and the collectible village stay.</summary>
    public void ClearState()
    {
        // Loads the state into the cache if it was not there yet, which the SaveGameState call at
        // the end needs to find it. The fields below are written directly, so their change raises
        // no ProgressUpdate here.
        GetGameState(currentGameId)?.ResetState();
        (coins, goods, buildingBlocks, activeSale) = (0, 0, 0, null);
        monsters.Clear();
        buildings.Clear();
        unlockedButtons.Clear();
        inventoryItems.Clear();
        equipItems.Clear();
        // The property turns a null id into an empty text, which the cache lookup accepts.
        SaveGameState(CurrentGameId);
    }

    /// <summary>
    /// Does not compare old and new, so setting an equal value also saves and raises. The field is
    /// written first so that handlers read the new value.
    /// </summary>
    void ChangeAndTell<T>(ref T field, T value, Signal? alsoRaise = null)
    {
        field = value;
        SaveAndTell();
        alsoRaise?.Raise();
    }

    /// <summary>
    /// Save only marks the record as pending; the file is written later by a commit. A handler of
    /// ProgressUpdate that sets one of these properties raises the signal again from within.
    /// </summary>
    void SaveAndTell()
    {
        Save();
        ProgressUpdate.Raise();
    }
}
