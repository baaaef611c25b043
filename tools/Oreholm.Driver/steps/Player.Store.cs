namespace Oreholm.Driver;

public sealed partial class Player
{
    static readonly string[] OfferFrequencies = ["craft_chest_fq", "impr_furnace_fq", "impr_brewing_fq"];

    static readonly string[] OfferPopups =
    [
        "OfferPopup", "AlchemyChestPopup", "CraftsmanChestPopup", "BoosterOfferPopup",
        "BlocksOfferPopup1", "BlocksOfferPopup2", "AdsSalePopup",
    ];

    public PremiumStoreManager Store => App.Find<PremiumStoreManager>()!;
    public SaleController Sales => App.Find<SaleController>()!;

    /// <summary>Before a launch: keeps the stations from making their offers.</summary>
    public Player WithoutOffers() => WithRemote([.. OfferFrequencies.Select(key => (key, (object)0))]);

    /// <summary>Before a launch: lets the stations make their offers as often as a real player gets them.</summary>
    public Player WithOffers()
    {
        foreach (var key in OfferFrequencies) Remote.Remove(key);
        return this;
    }

    /// <summary>Turns down any offer that is up.</summary>
    public Player CloseOffers()
    {
        while (OfferPopups.Where(Sees).MaxBy(popup => Find(popup).SiblingIndex) is { } offer)
            WaitUntil(() => CanTap($"{offer}/CloseButton")).Tap($"{offer}/CloseButton");
        return this;
    }

    public Player OpenStore() => Tap("Header/Emeralds");

    public Player CloseStore() => Tap("PremiumStorePopup/CloseButton");

    /// <summary>Presses a pack's buy button in the open store, and confirms if it is asked to.</summary>
    public Player BuyPack(string id) =>
        Tap($"PremiumStorePopup/{id}/BuyButton").Sees("ConfirmationPopup") ? Tap("ConfirmationPopup/AcceptButton") : this;

    /// <summary>Waits for a roulette to stop, and takes its prize.</summary>
    public Player TakeRoulettePrize()
    {
        var get = App.Root.All<RouletteController>().Single(roulette => roulette.IsRunning).Node.Find("GetButton")!;
        return WaitUntil(() => CanTap(get)).Tap(get).GreetNewItem();
    }
}
