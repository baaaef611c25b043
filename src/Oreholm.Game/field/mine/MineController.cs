namespace Oreholm.Game;

/// <summary>The mine's hidden gifts, and the TNT that uncovers them. The TNT is stored as items in the chest.</summary>
public sealed class MineController
{
    // A table with too few kinds of gift could never fill the cells.
    const int MostDraws = 100;
    const string UntakenKey = "MineGift";

    public static readonly Signal<int> OnNewGiftsGenerated = new(), OnTNTChanged = new();

    readonly List<MineGift> gifts = MineGift.All;
    List<MineGift?> randomGifts = [];

    MineController() => GameController.OnGameReset.Add(Reset);

    public static MineController Instance => App.Current.FindOrCreate(static () => new MineController());

    public int TNTCount => Chest.GetItemCount(Hub.tntSO);

    /// <summary>The gift that has been paid for but not taken yet, in this run or an earlier one.</summary>
    public MineGift? UntakenGift => Filled(gifts.Find(gift => IdOf(gift) == StoredSettings.Current.GetString(UntakenKey)));

    PercentDistribution distribution => field ??= new(gifts.Select(gift => gift.Chance));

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

    public MineGift? At(int index) => Filled(randomGifts.ElementAtOrDefault(index));

    /// <summary>Uncovers a cell's gift for one TNT. Null, and nothing is spent, without TNT or without room for the gift.</summary>
    public MineGift? OpenGift(int index)
    {
        if (TNTCount <= 0 || At(index) is not { } gift) return null;

        // The TNT goes first, because the last of a stack makes room.
        BlowUpTNT();
        if (ItemOf(gift) is { } item && !Chest.Fits((item, gift.Count)))
        {
            Chest.AddItemToInventory(new(Hub.tntSO), 1);
            Chest.SaveInventory();
            UpdateTNT();
            Chest.RefuseForRoom();
            return null;
        }
        StoredSettings.Current.SetString(UntakenKey, IdOf(gift));
        return gift;
    }

    public void BlowUpTNT()
    {
        CharacterInventoryManager.RemoveItemFromInventory(Hub.tntSO, 1);
        Chest.SaveInventory();
        UpdateTNT();
    }

    public void TakeGift(MineGift? gift)
    {
        StoredSettings.Current.DeleteKey(UntakenKey);
        if (gift is { Class: MineGiftClass.Income, Type: MineGiftType.Money })
            UserProgress.Current.AddCoins(CalculateGoldInMinutes(gift.Count));
        else if (gift is not null && ItemOf(gift) is { } item) Rewards.Grant(item, gift.Count);
        UpdateTNT();
    }

    /// <summary>False, and the player is told, when the chest has no room for all of it.</summary>
    public bool AddTNT(int count)
    {
        var fitted = Rewards.Grant(Hub.tntSO, count);
        UpdateTNT();
        return fitted;
    }

    public void UpdateTNT() => OnTNTChanged.Raise(TNTCount);

    public void Reset()
    {
        randomGifts = [];
        StoredSettings.Current.DeleteKey(UntakenKey);
        UpdateTNT();
        OnNewGiftsGenerated.Raise(0);
    }

    static string IdOf(MineGift gift) => $"{gift.Type} {gift.Count}";

    static MineGift? Filled(MineGift? gift)
    {
        if (gift?.Type == MineGiftType.MaxBlock && MergeController.Instance.GetMaxOpenPresset() is { } block)
            (gift.Image, gift.Item) = (block.Icon, block.Item);
        return gift;
    }

    static ItemSO? ItemOf(MineGift gift) => gift switch
    {
        { Class: MineGiftClass.Block or MineGiftClass.Bake or MineGiftClass.Craft } => gift.Item,
        { Class: MineGiftClass.Explosive, Type: MineGiftType.TNT } => Hub.tntSO,
        _ => null,
    };
}
