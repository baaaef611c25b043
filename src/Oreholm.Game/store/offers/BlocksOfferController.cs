using static Oreholm.Game.RemoteServicesInitializer;

namespace Oreholm.Game.Offers;

/// <summary>Decides when building blocks are offered in the village, and which of the two offers it is.</summary>
public sealed class BlocksOfferController : SceneSingleton<BlocksOfferController>
{
    public const string OFFER_ID = PremiumItemId.building_blocks_offer;

    const int FixedOffer = 1, ScaledOffer = 2, RequiredBricksThreshold = 25, NoBuildEndTrigger = -1;

    public required BlocksOfferPopup1 popup1;
    public required BlocksOfferPopup2 popup2;

    readonly byte mode = GetByteValue("building_blocks_offer");
    readonly int offer1Mode = GetIntValue("building_blocks_offer_mode"), offer1Interval = GetIntValue("building_blocks_offer_min_interval");
    readonly double offer1Coef = GetDoubleValue("building_blocks_offer_k");
    readonly int offer2Interval = GetIntValue("building_blocks_offer2_interval");
    readonly int offer2Buildend = GetIntValue("building_blocks_offer2_buildend");
    int noBlocksCounter, buildEndedCounter;
    double lastShowTime = double.NegativeInfinity;

    static bool KnowsTheVillage => UserProgress.Current is { VillageTutorialPassed: true, CollectibleVillageTutorialPassed: true };

    /// <summary>For a building that lacks blocks. True when an offer was shown. The village asks when a hold to build runs out of them.</summary>
    public bool OnBuildingBlocksRequired(int totalBlocks, int requiredBlocks, string buildingName)
    {
        if (mode == 0 || !KnowsTheVillage) return false;
        noBlocksCounter++;
        if (mode == ScaledOffer && requiredBlocks >= RequiredBricksThreshold && IsTurn(noBlocksCounter, offer2Interval))
            popup2.Show(totalBlocks, buildingName);
        else if (mode == FixedOffer && Clock.RealTime >= lastShowTime + offer1Interval)
        {
            lastShowTime = Clock.RealTime;
            popup1.Show(offer1Coef, offer1Mode, buildingName);
        }
        else return false;
        return true;
    }

    public void OnBuildEnded(int totalBlocks, string buildingName)
    {
        if (KnowsTheVillage && IsTurn(++buildEndedCounter, offer2Buildend)) popup2.Show(totalBlocks, buildingName);
    }

    protected override void OnStart()
    {
        if (mode != ScaledOffer || offer2Buildend == NoBuildEndTrigger) return;
        Listen(BuiltPopupHelper.OnBuildEnded, OnBuildEnded);
        Listen(BuildEndedEventController.OnBuildEnded, OnBuildEnded);
    }

    // Here a frequency of 0 means every time.
    static bool IsTurn(int count, int frequency) => frequency == 0 || count.Hits(frequency);
}
