namespace Oreholm.Driver;

public sealed partial class Player
{
    /// <summary>Long enough for a block to fall and settle.</summary>
    public const double LandingSeconds = 2.2;

    public GameController Hub => App.Find<GameController>()!;

    /// <summary>The blocks on the field, in the order in which their cells unlock.</summary>
    public List<BrickController> Blocks => [.. Hub.Field.OrderBy(cell => cell.index).Select(cell => cell.brick).OfType<BrickController>()];

    public Node Cell(int index) => Hub.Field.Single(cell => cell.index == index).emptyBrick;

    /// <summary>Puts open blocks on the first free cells, as levels that the player has reached before.</summary>
    public Player WithBlocks(params int[] levels) => WithBlockLevel(levels.Max()).With(() =>
    {
        foreach (var level in levels)
            Hub.SpawnBrick(Hub.freeCoords.MinBy(coords => Hub.CellAt(coords).index), level, BrickType.Default, open: true, instant: true);
        Hub.UpdateGoldPerSecond();
    }).Wait(LandingSeconds);

    /// <summary>Raises the highest block level reached, without announcing it.</summary>
    public Player WithBlockLevel(int level) => Unannounced(() =>
    {
        MergeController.Instance.UpdateMaxOpenLevel(level, initial: true);
        QuestController.Instance.UpdateQuests();
        Hub.SaveGame();
    });

    /// <summary>Raises the player's level, which opens cells: all 25 at level 19.</summary>
    public Player WithLevel(int level) => With(() =>
    {
        while (Hub.CurrentExpirienceLevel < level) Hub.AddExperience(Hub.LevelMaxExpirience - Hub.CurrentExpirience, delayed: false);
    });

    public Player WithBalances(ulong gold = 0, int emeralds = 0, int buildingBlocks = 0, int goods = 0) => With(() =>
    {
        UserProgress.Current.Coins = gold;
        var village = VillageProgress.Instance;
        (village.Emeralds, village.BuildingBlocks, village.Goods) = (emeralds, buildingBlocks, goods);
    });

    public Player WithItems(params (string Name, int Amount)[] items) => Unannounced(() =>
    {
        foreach (var (name, amount) in items) Hub.AddItemToInventory(new Item(ItemsUtils.Require(name)), amount);
    });

    /// <summary>How many of an item are in the chest.</summary>
    public int Holds(string item) => App.Find<CharacterInventoryManager>()!.GetItemCount(ItemsUtils.Require(item));

    /// <summary>Beats any monster that is in the way, taps until a block drops, and waits for it to land.</summary>
    public Player MineBlock() => BeatMonsters().Tap("TapButton", Hub.tapCounter).Wait(0.6);
}
