namespace Oreholm.Game.KitbagInventory;

/// <summary>A station's own list of the chest, into which it clears the station when it closes.</summary>
public abstract class StationInventoryManager<TSelf, TSlot> : SlotListManager<TSelf, TSlot>
    where TSelf : StationInventoryManager<TSelf, TSlot> where TSlot : CharacterInventorySlot
{
    const float CellMargin = 55, RetrySeconds = 0.1f;

    public required Scrollbar scrollbar;

    protected virtual float LayoutDelay => 0.1f;
    protected virtual bool MarksItemsSeen => true;

    public override (int LeftOver, int LastIndex) AddItemToInventory(Item item, int amount)
    {
        if (MarksItemsSeen) UserProgress.Current.OnItemSeen(item.itemSO);
        return base.AddItemToInventory(item, amount);
    }

    public void OnOpen()
    {
        // Saved first, or the rebuild would undo whatever has been added since the last save.
        SaveInventory();
        Hub.SyncInventory();
        StartRoutine(LayOut());
    }

    public override void OnClose()
    {
        CharacterInventorySlot.draggingObject?.RevertMovement();
        ClearGrid();
        base.OnClose();
    }

    /// <summary>Takes back what lies on the station. A stack that doesn't fit whole stays there.</summary>
    public virtual void ClearGrid() { }

    protected void MoveBack(StationSlot from, bool announced = true)
    {
        var amount = from.currentItemAmount;
        if (from.currentItem is not { } item || RoomFor(item) < amount) return;
        AddItemToInventory(item, amount);
        from.Take(amount);
        SaveInventory();
        if (announced) from.OnStored(item, amount, whereDropped: false);
    }

    protected IEnumerable<TSlot> CopiesOf(Func<TSlot> template) => Enumerable.Range(0, GameController.chestSlotsCounter)
        .Select(_ => inventoryMain.AddChild(template())).Where(slot => slot.includeInInventory);

    protected virtual void OnLaidOut() { }

    int RoomFor(Item item) => slots
        .Where(slot => slot.CheckItemCompatible(item) && (slot.currentItem ?? item).itemSO == item.itemSO)
        .Sum(slot => item.itemSO.stackLimit - slot.currentItemAmount);

    // In real time, because an open panel may have stopped the game's.
    IEnumerable<Wait> LayOut()
    {
        yield return Wait.RealSeconds(LayoutDelay);
        while (slotsParent.ActualSize.X <= 0) yield return Wait.RealSeconds(RetrySeconds);
        Grid.CellSize = new(slotsParent.ActualSize.X / Grid.Columns - CellMargin);
        OnLaidOut();
        scrollbar.Value = 1;
    }
}
