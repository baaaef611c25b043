/*
 * Turns what happens at the stations into offers. A finished melt or brew raises a stored count,
 * and a due count marks the upgrade offer as waiting; it comes up at once if the station is open,
 * otherwise at a later opening. Brewing openings are counted too, and some bring the alchemy chest
 * instead. A finished craft leaves nothing waiting: its chest is offered at that moment or not for
 * that count.
 */
using static Oreholm.Game.RemoteServicesInitializer;

namespace Oreholm.Game.Offers;

/// <summary>Counts the work done at the stations, and offers their upgrades and the two prize chests when the counts say so.</summary>
public sealed class OffersController : SceneSingleton<OffersController>
{
    public required OfferPopup offerPopup;
    public required AlchemyChestOfferPopup alchemyChestOfferPopup;
    public required CraftsmanChestOfferPopup craftChestOfferPopup;

    /// <summary>
    /// Each schedule reads its two remote values once, while this component is being constructed,
    /// so later changes to them go unseen here.
    /// </summary>
    readonly Schedule furnace = new("impr_furnace_strt", "impr_furnace_fq"), brewing = new("impr_brewing_strt", "impr_brewing_fq");
    readonly Schedule alchemy = new("alchemy_offer_start", "alchemy_offer_fq"), craft = new("craft_chest_appear", "craft_chest_fq");

    static OffersState State => OffersState.Instance;
    static FeaturesState Features => FeaturesState.Instance;

    public void OnMeltingCompleted()
    {
        // The increment stands first, so a melt counts even with the offer off or the upgrade
        // owned. With Start 5 and Every 3, melts 6, 9 and 12 are due; with Every 0, a count of 1
        // or more misses.
        if (!furnace.IsDue(++State.TotalMelts) || !Features.FurnaceOfferOn || State.FurnaceObtained) return;
        State.FurnaceShowNeeded = true;
        if (GameController.Instance.meltingController.IsOpen) ShowMeltingOffer();
    }

    public void OnBrewingCompleted()
    {
        Log.Info("@@ offers OnBrewingCompleted");
        if (!brewing.IsDue(++State.TotalBrews) || !Features.BrewingOfferOn || State.BrewingObtained) return;
        State.BrewingShowNeeded = true;
        if (GameController.Instance.brewingController.IsOpen) ShowBrewingOffer();
    }

    public void OnCraftCompleted()
    {
        Log.Info($"@@ offers OnCraftCompleted {Features.CraftsmanChestOn} {State.TotalCrafts} {craft.Start} {craft.Every}");
        if (craft.IsDue(++State.TotalCrafts) && StoreLayout.IsOnOffer(PremiumItemId.craftsman_chest)) ShowChaftChestOffer();
    }

    /// <summary>The alchemy chest takes the place of a waiting upgrade offer, which goes on waiting.</summary>
    public void ChooseBrewingOffer()
    {
        Log.Info($"@@ offers ChooseBrewingOffer {Features.AlchemyChestOn} {MergeController.Instance.MaxOpenLevel} "
            + $"{Features.AlchemyChestLvlStart} {alchemy.Start} {alchemy.Every} {State.BrewingOpen}");
        // Start isn't compared with the count here. With Start 10 and Every 4, openings 4, 8 and
        // 12 bring the chest if the store has it on offer, and the others fall through to the
        // upgrade.
        if (alchemy.IsOnAndHits(++State.BrewingOpen) && StoreLayout.IsOnOffer(PremiumItemId.alchemy_chest)) ShowAlchemyChestOffer();
        else ShowBrewingOffer();
    }

    // An offer that was waiting when its upgrade was bought in the store is not made.
    public void ShowMeltingOffer()
    {
        if (!State.FurnaceShowNeeded || State.FurnaceObtained) return;
        var pack = PremiumShopUtils.Require(PremiumItemId.impr_furnace);
        offerPopup.Show(pack);
        // Cleared only once the popup is up: if Require throws for a missing pack, the offer is
        // still waiting.
        State.FurnaceShowNeeded = false;
        Report("ImpFurnace", pack.Price);
    }

    public void ShowBrewingOffer()
    {
        Log.Info("@@ offers ShowBrewingOffer");
        if (!State.BrewingShowNeeded || State.BrewingObtained) return;
        var pack = PremiumShopUtils.Require(PremiumItemId.impr_brewing);
        offerPopup.Show(pack);
        State.BrewingShowNeeded = false;
        Report("ImpBrewing", pack.PriceRU);
    }

    public void ShowAlchemyChestOffer() => ShowChestOffer(alchemyChestOfferPopup, "ShowAlchemyChestOffer", "AlchemyChest");

    public void ShowChaftChestOffer() => ShowChestOffer(craftChestOfferPopup, "ShowCraftChestOffer", "CraftsmanChest");

    /// <summary>
    /// Opens the popup without touching the counts or flags, and without a report.
    /// </summary>
    public void CheatMelt() => offerPopup.Show(PremiumShopUtils.Require(PremiumItemId.impr_furnace));

    public void CheatBrew() => offerPopup.Show(PremiumShopUtils.Require(PremiumItemId.impr_brewing));

    // Before any station's first frame, in which a job that ended overnight completes.
    protected override void OnCreate()
    {
        Listen(MeltingMenuGrid.OnMeltingCompleted, OnMeltingCompleted);
        Listen(MeltingMenuGrid.OnFunaceOpened, ShowMeltingOffer);
        Listen(BrewingMenu.OnBrewingCompleted, OnBrewingCompleted);
        Listen(BrewingMenu.OnBrewingOpened, ChooseBrewingOffer);
    }

    static void ShowChestOffer(ChestOfferPopup offer, string step, string id)
    {
        Log.Info($"@@ offers {step}");
        offer.Show();
        Report(id, offer.Pack.PriceRU);
    }

    static void Report(string id, object price) => LogEvent("Offer", ("ID", id), ("Type", "Emerald"), ("EmPrice", price));
}
