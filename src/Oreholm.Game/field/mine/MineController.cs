namespace Oreholm.Game;

/// <summary>The mine's hidden gifts, and the TNT that uncovers them. Only the TNT is stored, as items in the chest.</summary>
public sealed class MineController
{
    // A table with too few kinds of gift could never fill the cells.
    const int MostDraws = 100;

    public static readonly Signal<int> OnNewGiftsGenerated = new(), OnTNTChanged = new();

    readonly List<MineGift> gifts = MineGift.All;
    readonly ItemSO tntSO = ItemsUtils.Require("TNT");
    readonly PercentDistribution distribution;
    List<MineGift?> randomGifts = [];

    MineController()
    {
        distribution = new(gifts.Select(gift => gift.Chance));
        GameController.OnGameReset.Add(Reset);
    }

    public static MineController Instance => App.Current.FindOrCreate(static () => new MineController());

    public int TNTCount => Chest.GetItemCount(tntSO);

    static CharacterInventoryManager Chest => CharacterInventoryManager.Instance;
    static GameController Hub => GameController.Instance;

    public static ulong CalculateGoldInMinutes(int minutes) => Gold.Product(UserProgress.Current.CoinsPerSecond, (ulong)minutes * 60);

    public IReadOnlyList<MineGift?> GetGifts() => randomGifts;

    /// <summary>Draws the cells' gifts, with no more than <paramref name="sameCount"/> alike.</summary>
    public IReadOnlyList<MineGift?> GenerateGifts(int count, int sameCount)
    {
        randomGifts = [];
        for (var cell = 0; cell < count; cell++)
        {
            var draws = Enumerable.Range(0, MostDraws).Select(_ => GenerateGift());
            randomGifts.Add(draws.FirstOrDefault(gift => gift is null || Alike(gift) < sameCount));
        }
        OnNewGiftsGenerated.Raise(count);
        return randomGifts;

        int Alike(MineGift gift) => randomGifts.Count(other => (other?.Type, other?.Count) == (gift.Type, gift.Count));
    }

    public MineGift? GenerateGift() => gifts.ElementAtOrDefault(distribution.GenerateValue());

    public MineGift? At(int index)
    {
        var gift = randomGifts.ElementAtOrDefault(index);
        if (gift?.Type == MineGiftType.MaxBlock && MergeController.Instance.GetMaxOpenPresset() is { } block)
            (gift.Image, gift.Item) = (block.Icon, block.Item);
        return gift;
    }

    /// <summary>Uncovers a cell's gift for one TNT. Null, and nothing is spent, without TNT or without room for the gift.</summary>
    public MineGift? OpenGift(int index)
    {
        if (TNTCount <= 0 || At(index) is not { } gift) return null;

        // The TNT goes first, because the last of a stack makes room.
        CharacterInventoryManager.RemoveItemFromInventory(tntSO, 1);
        if (ItemOf(gift) is { } item && !Chest.Fits((item, gift.Count)))
        {
            Chest.AddItemToInventory(new(tntSO), 1);
            Hub.Refuse("Notifications.NotEnoughSpaceChest", Hub.chestDeclineSfx);
            return null;
        }
        Chest.SaveInventory();
        UpdateTNT();
        return gift;
    }

    public void TakeGift(MineGift? gift)
    {
        if (gift is { Class: MineGiftClass.Income, Type: MineGiftType.Money })
            UserProgress.Current.AddCoins(CalculateGoldInMinutes(gift.Count));
        else if (gift is not null && ItemOf(gift) is { } item) Hub.AddItemToInventory(new(item), gift.Count);
        UpdateTNT();
    }

    /// <summary>False, and the player is told, when the chest has no room for all of it.</summary>
    public bool AddTNT(int count)
    {
        var fitted = Hub.AddItemToInventory(new(tntSO), count).LeftOver <= 0;
        UpdateTNT();
        return fitted;
    }

    public void UpdateTNT() => OnTNTChanged.Raise(TNTCount);

    public void Reset()
    {
        randomGifts = [];
        UpdateTNT();
        OnNewGiftsGenerated.Raise(0);
    }

    ItemSO? ItemOf(MineGift gift) => gift switch
    {
        { Class: MineGiftClass.Block or MineGiftClass.Bake or MineGiftClass.Craft } => gift.Item,
        { Class: MineGiftClass.Explosive, Type: MineGiftType.TNT } => tntSO,
        _ => null,
    };
}
