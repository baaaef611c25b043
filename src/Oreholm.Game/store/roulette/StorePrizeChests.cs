/*
 * Ties a roulette chest to a store pack, whose prize table it loads on construction, so the pack
 * must name one. The base class asks for each prize's weight once, on start, before the roulette
 * is set up; the remote value replaces the table's own.
 */
namespace Oreholm.Game.Offers;

/// <summary>A prize chest of the store, whose weights are remote values.</summary>
public abstract class StorePrizeChest(RoulettePopup window, string packId, string remoteEvent)
    : PrizeChest(window, RoulettePrizesCollection.At(PremiumShopUtils.Require(packId).Prizes!))
{
    /// <summary>
    /// A failed grant logs nothing: the prize stays owed, and the event waits for the spin that
    /// delivers it.
    /// </summary>
    protected override bool Grant(RoulettePrizePreset won)
    {
        if (!base.Grant(won)) return false;
        RemoteServicesInitializer.LogEvent(remoteEvent, ("ID", won.Id));
        return true;
    }
}

public sealed class AlchemyChestController(RoulettePopup window) : StorePrizeChest(window, PremiumItemId.alchemy_chest, "Alchemy_Chest")
{
    protected override int WeightOf(RoulettePrizePreset candidate) =>
        RemoteServicesInitializer.Instance.GetAlchemyChestPrizeWeight(candidate.Id);
}

public sealed class CraftsmanChestRouletteController(RoulettePopup window)
    : StorePrizeChest(window, PremiumItemId.craftsman_chest, "Craftsman_Chest")
{
    protected override int WeightOf(RoulettePrizePreset candidate) =>
        RemoteServicesInitializer.Instance.GetCraftChestPrizeWeight(candidate.Id);
}
