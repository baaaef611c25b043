/*
 * Compares what the running game holds with what it shows, saves and logs, and throws a
 * BrokenException at the first contradiction. All runs the checks in a fixed order on one player,
 * and each check reports through Require. Nothing is changed or remembered here, so the checks can
 * run after any step, even in the middle of a drag.
 */
namespace Oreholm.Tools;

/// <summary>What must hold between any two steps.</summary>
static class Checks
{
    /// <summary>
    /// The first failure ends the run, so the order decides which of several faults is reported.
    /// </summary>
    public static void All(Player player)
    {
        Balances(player.Hub);
        Slots(player.Chest, player.App.Input);
        Field(player.Hub, player.App.Input);
        Income(player.Hub);
        Save(player);
        Tutorials(player);
    }

    static void Balances(GameController hub)
    {
        var (village, progress) = (VillageProgress.Instance, UserProgress.Current);
        var balances = (village.Emeralds, village.BuildingBlocks, village.Goods);
        Require(balances is ( >= 0, >= 0, >= 0), "Emeralds, building blocks or goods are negative", balances);
        // The village's balances and the saved progress must agree at all times, not just when
        // saving. The detail shown is the village's side.
        Require(balances == (progress.Emeralds, progress.BuildingBlocks, progress.Goods), "The saved balances are others than", balances);
        Require(hub is { CurrentExpirience: >= 0, CurrentExpirienceLevel: >= 0 }, "Experience is negative", hub.CurrentExpirienceLevel);
    }

    static void Slots(CharacterInventoryManager chest, InputSystem input)
    {
        foreach (var slot in chest.slots.Concat(chest.equipSlots))
        {
            if (slot.currentItem is not { } item) continue;
            Require(slot.currentItemAmount <= item.itemSO.stackLimit && slot.CheckItemCompatible(item), "A slot can't hold", item.itemSO);
        }
        // A carried stack is fine while the pointer is down. Once it is up, a leftover would
        // belong to no slot.
        Require(input.IsPointerDown || CharacterInventorySlot.draggingObject is null, "A stack is carried by nobody", "");
    }

    static void Field(GameController hub, InputSystem input)
    {
        var free = hub.Field.Where(cell => cell is { exist: true, brick: null }).Select(cell => cell.coords).ToList();
        // Equal counts and containment together mean equal sets, as long as no two cells share
        // coordinates. With A and B free but A listed twice, the counts match, yet B is missing
        // and the check fails.
        Require(free.Count == hub.freeCoords.Count && free.TrueForAll(hub.freeCoords.Contains), "The free cells are not", free.Count);

        // Children of the field without a BrickController are dropped before the count.
        var drawn = hub.fieldTransform.Children.Select(node => node.Get<BrickController>()).OfType<BrickController>().ToList();
        Require(drawn.Count == hub.Bricks.Count() && drawn.TrueForAll(hub.Bricks.Contains), "The cells don't hold the blocks", drawn.Count);
        foreach (var cell in hub.Field)
        {
            if (cell.brick is not { } block) continue;
            Require(cell.exist, "A block is on a locked cell", cell.index);
            // A landing or dragged block may be away from its cell; a resting one must be at its
            // exact position.
            var isResting = !block.landing && BrickController.draggingObject != block;
            Require(!isResting || block.Node.Position == hub.GetBrickPosition(cell.coords), "A block lies beside its cell", cell.index);
        }
        Require(input.IsPointerDown || BrickController.draggingObject is null, "A block is dragged by nobody", "");
    }

    static void Income(GameController hub)
    {
        // Closed blocks earn nothing here. The bonuses are applied once to the whole sum, not
        // block by block, so rounding can't differ from a sum taken the same way.
        var blocks = hub.Bricks.Where(block => block.Open).Aggregate(0UL, (sum, block) => Gold.Sum(sum, block.GoldPerSecond));
        var due = hub.WithIncomeBonuses(blocks);
        Require(UserProgress.Current.CoinsPerSecond == due, "The income is not that of the open blocks", due);
    }

    static void Save(Player player)
    {
        // Find gives null when no line matches, which is the passing case.
        var complaint = player.Logger.Lines.Find(line => line.EndsWith("is skipped") || line.Contains("can't be read"));
        Require(complaint is null, "The save didn't load whole", complaint);
    }

    // The guide lets a stuck player go, which would hide the fault from the search for the way home.
    static void Tutorials(Player player)
    {
        var complaint = player.Logger.Lines.Find(line => line.Contains("can't go on"));
        Require(complaint is null, "A tutorial gave up", complaint);
    }

    /// <summary>
    /// The detail is worked out before the call even when the check holds, so it must be obtainable
    /// in a good state too. It becomes text just on failure.
    /// </summary>
    static void Require<T>(bool holds, string problem, T detail)
    {
        if (!holds) throw new BrokenException($"{problem}: {detail}");
    }
}
