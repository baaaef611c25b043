namespace Oreholm.Game.Offers;

/// <summary>The better furnace or brewing stand: its pack, its station, its button and its stored flag.</summary>
public sealed record StationUpgrade(string PackId, InventoryType Screen, string Button, string PurchaseName, Signal Obtained)
{
    public static readonly StationUpgrade
        Furnace = new(PremiumItemId.impr_furnace, InventoryType.Oven, "OvenButton", "ImprFurnace", OffersState.OnFurnaceObtained),
        Brewing = new(PremiumItemId.impr_brewing, InventoryType.Brewing, "BrewingStandButton",
            "ImprBrewing", OffersState.OnBrewingObtained);

    public static readonly IReadOnlyList<StationUpgrade> All = [Furnace, Brewing];

    public bool IsObtained => this == Furnace ? OffersState.Instance.FurnaceObtained : OffersState.Instance.BrewingObtained;

    /// <summary>A player who has not built the station yet gets it with the upgrade.</summary>
    public void Obtain()
    {
        UserProgress.Current.OnButtonUnlock(Button);
        if (this == Furnace) OffersState.Instance.FurnaceObtained = true;
        else OffersState.Instance.BrewingObtained = true;
    }
}
