/*
 * Runs the village, where goods are harvested, traded, and the proceeds put into buildings.
 * HasVillageBusiness makes a visit due, and VisitVillage then trades, harvests, trades again and
 * builds until LevelToBuild is null. The static properties work their answer out afresh from the
 * game's state at each read, so the loops see the effect of their last step. NextOrder names the
 * collectible level to save for, OrderToFill tells whether its blocks are there, and both steer
 * LevelToBuild and TradeToMake.
 */
namespace Oreholm.Tools;

// Building, harvesting and trading.
sealed partial class Bot
{
    // Short enough that a held button lays its blocks at full speed.
    const float BuildFrameSeconds = 0.025f;

    static readonly TimeSpan BetweenHarvests = TimeSpan.FromMinutes(12);

    TimeSpan lastVisit;

    /// <summary>
    /// Diary counts unfinished levels from this list too, so a building added here must also be
    /// built before a run is complete.
    /// </summary>
    public static IEnumerable<VillageBuilding> Buildings => OrdinaryBuilding.All
        .Where(building => !building.isPremium || FeaturesState.Instance.PremiumIslandsOn).Concat<VillageBuilding>(CollectibleBuilding.All);

    /// <summary>The earliest collectible level whose block is no longer the best one. Building blocks are saved up for it.</summary>
    static CollectibleBuildingInfo? NextOrder => !Progress.CollectibleVillageTutorialPassed ? null
        : CollectibleBuilding.All.Select(building => building.Next)
            .Where(level => level?.blockLevel < Top).MinBy(level => level!.blockLevel);

    /// <summary>
    /// Differs from NextOrder just when there is an order but too few blocks for it, which is how
    /// TradeToMake knows to ask for blocks.
    /// </summary>
    static CollectibleBuildingInfo? OrderToFill => NextOrder is { } order && Owed(order) <= Progress.BuildingBlocks ? order : null;

    static BuildingLevel? LevelToBuild
    {
        get
        {
            if (OrderToFill is { } order && order.ResourcesInChest + order.CurrentResourcesAmount >= order.RequiredResourcesAmount)
                return order;
            var levels = Buildings.Select(building => building.NextLevel).OfType<BuildingInfo>().ToList();
            // Appeal divides the debt: 300 blocks owed at appeal 2 rank as 150, ahead of 200 owed
            // at appeal 1.
            var best = levels.Where(level => !level.requiresEmeralds).MinBy(level => Owed(level) / Appeal(level));
            // Blocks for the next order are held back: with 500 in hand and 200 owed to it, a
            // building may take 300. If the best one doesn't fit, no cheaper one is tried, and an
            // emerald level gets its chance.
            return best is not null && Owed(best) <= Progress.BuildingBlocks - (NextOrder is { } next ? Owed(next) : 0)
                ? best
                : levels.Find(level => level.requiresEmeralds && Owed(level) <= Progress.Emeralds);
        }
    }

    /// <summary>Building blocks while they hold the collectible village up, then emeralds for buildings, and else the best block.</summary>
    static VillageTradeInfo? TradeToMake
    {
        get
        {
            // An offer above the goods limit could never be paid, and waiting for it would block
            // all trade.
            var offers = VillageTradeInfo.All.FindAll(offer => offer.cost <= VillageGameState.Instance.MaxGoodsAmount);
            var lacksEmeralds = Buildings.Any(building => building.NextLevel is BuildingInfo { requiresEmeralds: true });
            var wanted = NextOrder != OrderToFill ? offers.FindLast(offer => offer.bricksAsResource)
                : lacksEmeralds ? offers.Find(offer => offer.emeraldsAsResource)
                : offers.Find(offer => offer.latestBlockAsResource) ?? offers.FindLast(offer => offer.bricksAsResource);
            // A wanted offer that is still too dear gives null, so goods are saved for it and not
            // spent on a lesser one.
            return wanted?.cost <= Progress.Goods && Chest.HasFreeSpace() ? wanted : null;
        }
    }

    bool HasVillageBusiness => Progress.VillageTutorialPassed && (LevelToBuild is not null || diary.Played - lastVisit > BetweenHarvests);

    static int Owed(BuildingLevel level) => level.RequiredBricksAmount - level.CurrentBricksAmount;

    // What opens a feature or helps on the field is worth saving up for.
    static float Appeal(BuildingInfo level) =>
        level.unlocks is not null || VillageBonusPreset.All.Exists(bonus => bonus.Levels.Any(info => info.building == level.name)) ? 2 : 1;

    void VisitVillage()
    {
        player.EnterVillage();
        // Set on arrival, so a visit that is interrupted later still restarts the wait for the
        // next harvest.
        lastVisit = diary.Played;
        if (player.Sees("Visitor")) GreetVisitor();
        // Trading first makes room, because harvesting stops once goods are at their limit. The
        // second round spends what was harvested.
        Trade();
        foreach (var building in OrdinaryBuilding.All)
            if (Progress.Goods < VillageGameState.Instance.MaxGoodsAmount && player.Sees($"Plots/{building.key}/CollectButton"))
                player.Harvest(building.key);
        Trade();
        while (LevelToBuild is { } level) Build(level);
    }

    void Build(BuildingLevel level)
    {
        player.Visit(level.Building.key).Press(player.Find("BuildButton"));
        // Each pass holds the button for about 80 frames, or 2 seconds. A pass that doesn't raise
        // Completion ends the loop, which would otherwise run forever once resources run out.
        // Starting at -1 lets the first pass run at zero completion.
        for (var before = -1f; !level.IsBuilt && level.Completion > before;)
        {
            before = level.Completion;
            for (var held = 0f; held < 2 && !level.IsBuilt; held += BuildFrameSeconds) player.Frame(BuildFrameSeconds);
        }
        player.Release().Tap("VillagePopups/OkButton").Tap("VillagePopups/CloseButton");
    }

    void Trade()
    {
        // Saves opening the market for nothing.
        if (TradeToMake is null) return;
        player.Tap("MarketButton");
        while (TradeToMake is { } offer)
        {
            player.Tap($"MarketPopup/{offer.name}/TradeButton");
            diary.Note(offer.name);
        }
        player.Tap("MarketPopup/CloseButton");
    }
}
