namespace Oreholm.Game.Events;

/// <summary>The video chest's roulette. Its prizes include experience and the village's balances.</summary>
public sealed class RewardedChestRoulettePopup(RoulettePopup window) : PrizeChest(window, Prizes)
{
    const string Experience = "ExperienceItem";

    public static List<RoulettePrizePreset> Prizes => RoulettePrizesCollection.At("Roulettes/RewardedChest");

    protected override bool Grant(RoulettePrizePreset won)
    {
        if (won.ItemSo.name != Experience) return base.Grant(won);
        GameController.Instance.UpdateLevelExpirience(won.Count);
        return true;
    }

    protected override bool IsAnnounced(RoulettePrizePreset won) => won.Id is not ("Exp" or "Goods" or "BuildingBlocks" or "Emerald");
}
