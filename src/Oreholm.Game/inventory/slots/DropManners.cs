namespace Oreholm.Game.KitbagInventory;

/// <summary>All that differs between the kinds of slot when something is dropped.</summary>
public sealed record DropManners
{
    public static readonly DropManners
        Chest = new() { TakesOneUnit = false },
        Equipment = new() { SwapsTwins = true, FindsRoom = true },
        Grid = new() { SwapsWholeStacks = false },
        FurnaceOre = new() { TradesPlaces = false, MergesPartly = false, SwapsWholeStacks = false },
        FurnaceFuel = new() { TradesPlaces = false, MergesPartly = false },
        Brewing = new(),
        Enchanting = new() { FindsRoom = true },
        Result = new() { IsOutput = true, MergesPartly = false, FindsRoom = true };

    // As the target of a drop.

    /// <summary>Takes one unit of the carried stack. A slot of the chest takes it all.</summary>
    public bool TakesOneUnit { get; init; } = true;

    /// <summary>What it held goes to where a lone unit came from, and not just anywhere in the chest.</summary>
    public bool TradesPlaces { get; init; } = true;

    /// <summary>Gives its item up even for another of the same definition, which may be enchanted differently.</summary>
    public bool SwapsTwins { get; init; }

    // As the source of a drop on an occupied slot of the chest.

    /// <summary>Tops up a stack that hasn't room for all of it.</summary>
    public bool MergesPartly { get; init; } = true;

    /// <summary>Takes the other stack whole in exchange, and not one unit of it.</summary>
    public bool SwapsWholeStacks { get; init; } = true;

    /// <summary>When it can't take the other stack in exchange, its own goes wherever the chest has room.</summary>
    public bool FindsRoom { get; init; }

    /// <summary>Nothing goes in, and what comes out goes only to the chest.</summary>
    public bool IsOutput { get; init; }
}
