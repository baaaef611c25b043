using System.Reflection;

namespace Oreholm.Tools;

/// <summary>
/// What a game must still have when it is started again. A start builds the stats afresh from what is worn, built and boosted, so
/// they show here whether the running game had kept them right.
/// </summary>
sealed class Snapshot
{
    // A fight is not saved.
    static readonly PropertyInfo[] Stats = [.. typeof(GameController)
        .GetProperties(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
        .Where(stat => stat.PropertyType.IsPrimitive && !stat.Name.EndsWith("MonsterHp"))];

    readonly Dictionary<string, string> facts = [];
    readonly bool withStats;

    Snapshot(Player player, bool withStats)
    {
        this.withStats = withStats;
        var (hub, chest, village) = (player.Hub, player.Chest, VillageProgress.Instance);
        // The far islands' tutorial may begin at a start, with a gift of a block.
        var blocks = player.Blocks.Where(block => !block.HasCountdown && block.Level != StartCollectibleTutorial.cltblVillageStartBlock);
        List("The blocks", blocks.Select(block => $"{block.Level} {block.Type} {block.Open}"));
        List("The gear", chest.equipSlots.Select(slot => Describe(slot.currentItem)));
        List("The enchanted items", player.App.Root.All<CharacterInventorySlot>().Select(slot => slot.currentItem)
            .Where(item => item is { enchantment: not null } or { potionBonus: not null }).Select(Describe).Order());
        facts["The level"] = $"{hub.CurrentExpirienceLevel} of {hub.MaxExpirienceLevel} with {hub.CurrentExpirience}";
        facts["The highest block"] = $"{MergeController.Instance.MaxOpenLevel}";
        facts["Emeralds"] = $"{village.Emeralds}";

        // A hold's last second may be lost to a kill, but its building blocks are then still in the balance.
        var levels = player.Buildings.SelectMany(building => building.Levels).ToList();
        facts["Building blocks, delivered or not"] = $"{village.BuildingBlocks + levels.Sum(level => level.CurrentBricksAmount)}";
        if (!withStats) return;

        // What was built counts from the moment that the player leaves the village.
        if (player.Sees("VillageView")) VillageBonusController.Instance.UpdateBonuses();
        facts["Gold and goods"] = $"{UserProgress.Current.Coins} {village.Goods}";
        facts["The skins"] = Json.WriteRecord(player.Skins);
        // A dragon's chest that has outstayed its time under its popup turns into a sale.
        if (player.ChestOnField(BrickType.DragonSlayer) is null) facts["The sale"] = SaleController.Instance.CurrentSale.Id;
        List("The open places", player.App.Root.All<UnlockButton>().Where(button => button.IsActive).Select(button => button.Node.Name));
        foreach (var task in QuestController.Instance.GetQuests()) facts[task.Id] = $"{task.State} {task.RewardAvailable} {task.Reward}";
        List("The contracts", [Describe(player.Contracts.Simple.Contract), Describe(player.Contracts.Complex.Contract)]);
        facts["Taps for a block"] = $"{hub.defaultTapCounter}";
        facts["The skin's effects"] = $"{village.AdditionalGoodsBonus} {village.BuildingCostBonus} {village.EmeraldsOnGatherBonus} "
            + $"{player.Contracts.ContractWaitingDelay} {hub.enchanceController.levelCost}";
        List("The buildings", levels.Where(level => level.IsBuilt).Select(level => level.name));
        foreach (var stat in Stats) facts[stat.Name] = $"{stat.GetValue(hub)}";
    }

    /// <summary>Null during the first-run tutorial, which a start begins anew.</summary>
    public static Snapshot? Of(Player player, bool withStats) => UserProgress.Current.TutorialPassed ? new(player, withStats) : null;

    public void Compare(Player player)
    {
        var now = new Snapshot(player, withStats).facts;
        var changes = facts.Where(fact => now[fact.Key] != fact.Value).Select(fact => $"\n  {fact.Key}: {fact.Value}, now {now[fact.Key]}");
        if (changes.Any()) throw new BrokenException($"The game came back changed.{string.Concat(changes)}");
    }

    static string Describe(Item? item) =>
        $"{item?.itemSO} {item?.enchantment?.Id} {item?.potionBonus?.name} {item?.potionBonusValue}".Trim();

    // Whether a taken one is met is counted anew when it comes into view.
    static string Describe(ContractPreset? contract) => contract is null ? "none"
        : string.Join(' ', contract.ContractGoals.Select(goal => $"{goal.count} {goal.Name}")
            .Prepend(contract.IsTaken ? "Taken" : $"{contract.ContractState}"));

    void List(string name, IEnumerable<string> parts) => facts[name] = string.Join(", ", parts);
}
