using static Oreholm.Game.RemoteServicesInitializer;

namespace Oreholm.Game.RemoteController;

/// <summary>Sets the feature switches from the remote values, once for each start.</summary>
public sealed class FeaturesController : Component
{
    readonly List<BuildingInfo> buildings =
        [.. OrdinaryBuilding.All.Where(island => island.isPremium).SelectMany(island => island.levels)];

    /// <summary>A feature that the player has had stays on, unless it is forced off.</summary>
    public static bool CheckState(string stateKey, string forceOffKey, bool seen) =>
        !GetBoolValue(forceOffKey) && (seen || GetBoolValue(stateKey));

    /// <summary>A feature that the player has been without stays off, unless it is forced on.</summary>
    public static bool CheckInvertedState(string stateKey, string forceOnKey, bool offSeen) =>
        GetBoolValue(forceOnKey) || (!offSeen && GetBoolValue(stateKey));

    public void InitFeaturesState()
    {
        var state = FeaturesState.Instance;
        state.SkinsOn = CheckState("skins_on", "skins_force_off", state.SkinsSeen);
        state.FurnaceOfferOn = CheckState("impr_furnace_on", "impr_furnace_force_off", state.FurnaceOfferSeen);
        state.BrewingOfferOn = CheckState("impr_brewing_on", "impr_brewing_force_off", state.BrewingOfferSeen);
        state.AlchemyChestOn = GetBoolValue("alchemy_chest_premium_shop");
        state.AlchemyChestLvlStart = GetIntValue("alchemy_chest_appear");
        state.CltblOrderOn = CheckInvertedState("clctbl_order_on", "clctbl_order_force_on", state.CltblOrderOffSeen);
        state.CraftsmanChestOn = GetBoolValue("craft_chest_premium_shop");
        state.CraftsmanChestLvlStart = GetIntValue("craft_chest_appear");

        var islandsOn = CheckState("premium_strctr", "premium_strctr_force_off", state.PremiumIslandsSeen);
        if (state.PremiumIslandsOn && !islandsOn) GiveBackIslandsResources();
        state.PremiumIslandsOn = islandsOn;
    }

    /// <summary>Takes the premium structures down, and returns the building blocks that went into them.</summary>
    public void GiveBackIslandsResources()
    {
        var total = 0;
        foreach (var level in buildings)
        {
            total += level.CurrentBricksAmount;
            level.buildingState.bricksLoaded = 0;
            level.SetIsBuilt(false);
            level.UpdateBuildingState();
            UserProgress.Current.SetBuildingState(level.name, isBuilt: false, bricks: 0);
        }
        VillageProgress.Instance.BuildingBlocks += total;
    }

    protected override void OnCreate() => InitFeaturesState();
}
