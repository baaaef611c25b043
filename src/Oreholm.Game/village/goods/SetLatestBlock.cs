namespace Oreholm.Game;

/// <summary>Points an offer at the newest block each time that it is shown.</summary>
public sealed class SetLatestBlock(VillageTradeInfo offer) : Component
{
    public static void SetLatestBlockToTrade(VillageTradeInfo tradeInfo)
    {
        var catalogue = MergeController.Instance;
        Log.Info($"W@WWWW {catalogue.MaxOpenLevel}");
        var level = Math.Min(catalogue.MaxOpenLevel, catalogue.MaxPossibleBlock());
        var item = catalogue.GetPresset(level)!.Item;
        Log.Info($"Latest block {level} ({item.name}) is set to {tradeInfo.name}");
        tradeInfo.SetResource(item);
    }

    protected override void OnEnable() => SetLatestBlockToTrade(offer);
}
