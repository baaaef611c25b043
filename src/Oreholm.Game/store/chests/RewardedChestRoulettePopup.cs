namespace Oreholm.Game.Events;

/// <summary>The video chest's roulette. Its prizes include experience and the village's balances.</summary>
public sealed class RewardedChestRoulettePopup(RoulettePopup window) : PrizeChest(window, Prizes)
{
    public static List<RoulettePrizePreset> Prizes => RoulettePrizesCollection.At("Roulettes/RewardedChest");

    protected override bool IsAnnounced(RoulettePrizePreset won) => won.Id is not ("Exp" or "Goods" or "BuildingBlocks" or "Emerald");
}
