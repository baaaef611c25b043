namespace Oreholm.Tools;

/// <summary>
/// Works out, from the recipe tables and what is in the chest, how to get some items: which blocks to gather, which recipes can be
/// made right now, and what is not needed at all. An earlier goal has the first call on the chest.
/// </summary>
sealed class Plan
{
    // Levels below the best block. Nearer than the first nothing is taken off the field; up to the second, one kind at a time.
    const int Precious = 2, Cheap = 4;

    readonly Dictionary<ItemSO, int> spare = [], coming = [];
    readonly CharacterInventoryManager chest = CharacterInventoryManager.Instance;
    readonly HashSet<ItemSO> worn;
    readonly int top = MergeController.Instance.MaxOpenLevel;
    ItemSO? dearBlock;

    public Plan()
    {
        foreach (var slot in chest.slots)
            if (slot.currentItem is { } item) Add(spare, item.itemSO, slot.currentItemAmount);
        worn = [.. chest.equipSlots.Select(slot => slot.currentItem?.itemSO).OfType<ItemSO>()];
        Expect(GameController.Instance.meltingController);
        Expect(GameController.Instance.brewingController);
    }

    /// <summary>How many blocks of each level should go from the field into the chest.</summary>
    public Dictionary<int, int> Blocks { get; } = [];

    /// <summary>Recipes whose ingredients are all at hand.</summary>
    public List<IRecipe> Ready { get; } = [];

    public int Spare(ItemSO item) => spare.GetValueOrDefault(item);

    /// <summary>Aims for an item, unless some part of it is out of reach.</summary>
    public void Want(ItemSO item, int count = 1)
    {
        for (var i = 0; i < count && CanGet(item); i++) Need(item, mayUseWorn: false);
    }

    /// <summary>Aims for a piece of gear, which may be built around the one that is worn.</summary>
    public void WantToWear(ItemSO gear) => Need(gear, mayUseWorn: true);

    /// <summary>Aims for a block, however dear it is.</summary>
    public void Insist(ItemSO block, int count)
    {
        for (var i = 0; i < count; i++)
            if (!Take(spare, block)) Add(Blocks, block.level, 1);
    }

    public bool CanGet(ItemSO item, bool mayUseWorn = false) =>
        Spare(item) > 0 || coming.GetValueOrDefault(item) > 0 || (mayUseWorn && worn.Contains(item))
        || (item.IsBlock() ? item.level <= top - Precious : RecipeFor(item, mayUseWorn) is not null);

    static void Add<T>(Dictionary<T, int> counts, T key, int amount) where T : notnull =>
        counts[key] = counts.GetValueOrDefault(key) + amount;

    static bool Take(Dictionary<ItemSO, int> counts, ItemSO item)
    {
        if (counts.GetValueOrDefault(item) == 0) return false;
        counts[item]--;
        return true;
    }

    void Expect<T>(TimedStation<T> station) where T : class, ITimedRecipe
    {
        if (station.Job is { } job) Add(coming, job.Yield.Item, job.Yield.Amount);
        if (station.resultSlot.currentItem is { } output) Add(coming, output.itemSO, station.resultSlot.currentItemAmount);
    }

    /// <summary>Sets one unit aside, or plans for it. True when it is at hand.</summary>
    bool Need(ItemSO item, bool mayUseWorn)
    {
        if (Take(spare, item) || (mayUseWorn && worn.Contains(item))) return true;
        if (Take(coming, item)) return false;
        if (item.IsBlock()) Gather(item);
        else if (RecipeFor(item, mayUseWorn) is { } recipe)
        {
            var missing = recipe.Cells.OfType<ItemSO>().Count(part => !Need(part, mayUseWorn));
            if (missing == 0) Ready.Add(recipe);
            Add(coming, item, recipe.Yield.Amount - 1);
        }
        return false;
    }

    void Gather(ItemSO block)
    {
        // Ore would only wait for the furnace, and it gets cheaper meanwhile.
        var canWait = block.type == ItemSO.Type.Ore && (Blocks.ContainsKey(block.level) || chest.CheckItem(block, 1));
        if (block.level <= top - Cheap || (block.level <= top - Precious && !canWait && (dearBlock ??= block) == block))
            Add(Blocks, block.level, 1);
    }

    // The one that yields most without using up a dear fuel. Of equals, one that can be made at once.
    IRecipe? RecipeFor(ItemSO item, bool mayUseWorn) => Cookbook.For(item)
        .Where(recipe => Cookbook.HasStationFor(recipe) && recipe.Cells.All(part => part is null || CanGet(part, mayUseWorn)))
        .MaxBy(recipe => (
            recipe.Cells.All(part => part is not { type: ItemSO.Type.Fuel } || part.level <= top - Cheap),
            recipe.Yield.Amount,
            recipe.Cells.All(part => part is null || Spare(part) > 0)));
}
