/*
 * Adds selling, withdrawing and a screen layout to the shared slot list. A press on a slot selects
 * it through SetSelectedItem, which sets up the buttons and the sale texts. WithdrawItem and
 * SellItem then act on that selection and end in UseUp, which takes a single item and saves the
 * chest.
 */
namespace Oreholm.Game.KitbagInventory;

/// <summary>The older inventory: a press lifts and selects a stack, and two buttons withdraw and sell from the selected one.</summary>
public sealed class InventoryManager : SlotListManager<InventoryManager, InventorySlot>
{
    public required Button withdrawButton, sellButton;
    public required Popup sellConfirmationCanvas;
    public required Label sellItemName, sellItemPrice;
    public required PlaySfx removeItemSfx, removeItemErrorSfx;
    public required Node chestView;

    /// <summary>The size and the place of <see cref="chestView"/> on a narrow screen.</summary>
    public Vector2 narrowSize = new(0, 700), narrowPosition = new(0, 420);

    public override void OpenInventory()
    {
        base.OpenInventory();
        if (App.Current.IsNarrow) (chestView.Size, chestView.Position) = (narrowSize, narrowPosition);
    }

    public void WithdrawItem()
    {
        // The pattern fails both when no slot is selected and when the selected one is empty.
        if (selectedSlot is not { currentItem.itemSO: var block } slot) return;
        // The item is used up only if it was really put on the field, so a refusal costs nothing.
        if (CharacterInventoryManager.PutOnField(block, removeItemSfx, removeItemErrorSfx)) UseUp(slot, "chestItemWithdraw");
    }

    public void SellItem()
    {
        if (selectedSlot is not { currentItem.itemSO: var sold } slot) return;
        UserProgress.Current.AddCoins(sold.sellPrice);
        UseUp(slot, "chestItemSold");
        sellConfirmationCanvas.Hide();
    }

    public override void SetSelectedItem(InventorySlot? slot)
    {
        // This also clears the old selection, which turns both buttons off, so an empty slot
        // leaves them off.
        base.SetSelectedItem(slot);
        if (slot?.currentItem?.itemSO is not { } item) return;
        (withdrawButton.Interactable, sellButton.Interactable) = (item.IsBlock(), true);
        sellItemName.Shouting(item.localizationKey);
        sellItemPrice.Text = $"{item.sellPrice}";
    }

    public override void ClearSelectedItem()
    {
        base.ClearSelectedItem();
        withdrawButton.Interactable = sellButton.Interactable = false;
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        // Dividing by one column more leaves a cell's width for the gaps: 600 across 5 columns
        // gives cells of 100 and 100 to spare.
        var cell = new Vector2(slotsParent.ActualSize.X / (Grid.Columns + 1));
        if (cell != Grid.CellSize) Grid.CellSize = currentItemImage.Node.Size = cell;
    }

    void UseUp(InventorySlot slot, string reportedAs)
    {
        // Reported before the item is taken, since the last one may leave the slot without an item
        // to name.
        AnalyticsInitializer.SendEvent(reportedAs, (slot.currentItem!.itemSO.name, 1));
        Take(slot, 1);
        SaveInventory();
    }
}
