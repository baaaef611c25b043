/*
 * Connects the item popup to the chest through signals and button clicks. The chest raises
 * OnItemDescriptionShow with an item, ShowItemDescription fills every part from it and then shows
 * the window; a click on a button goes straight back to a method of the chest. The amount is
 * filled apart from the rest, on each OnMouseOver, because it belongs to the selected slot and not
 * to the item. The same window serves one item after another, so whatever one item sets, the next
 * must set or clear.
 */
namespace Oreholm.Game.KitbagInventory;

/// <summary>Fills the item popup for the item that was tapped, and offers the actions that fit it.</summary>
public sealed class ItemDescriptionController : Component
{
    public required Image icon, potionDrinkIcon;
    public required Label name, amount, stats;
    public required KitButton withdrawButton, sellButton, equipButton, drinkButton;

    /// <summary>Each shows a text in its block of the list, or hides the block when the text is empty.</summary>
    public required Action<string> effect, enchantment, specialEffects, potionEffects;

    /// <summary>Each lists what a station makes of the item, or hides its block when that is nothing.</summary>
    public required Action<ItemSO[]> crafting, melting, brewing;

    /// <summary>Makes the window as tall as its list needs.</summary>
    public required Action fitWindow;
    public required ScrollView scrollRect;

    static CharacterInventoryManager Chest => CharacterInventoryManager.Instance;

    /// <summary>
    /// The equipped flag only affects the equip button; everything else comes from the item.
    /// </summary>
    public void ShowItemDescription(Item item, bool equipped)
    {
        var definition = item.itemSO;
        icon.Sprite = potionDrinkIcon.Sprite = definition.itemSprite;
        name.Shouting(definition.localizationKey);
        // The label would otherwise keep the stats of the item shown before. A potion has its
        // Effect text instead.
        if (definition.type == ItemSO.Type.Potion) ClearStats();
        else PopulateStats(definition);

        withdrawButton.Active = definition.IsBlock();
        equipButton.Active = definition.IsEquipment();
        drinkButton.Active = definition.type == ItemSO.Type.Potion;
        // Reads the drink button's state, so it must come after the line that sets it: a potion
        // can be drunk but not sold here, and any other item can be sold.
        sellButton.Active = !drinkButton.Active;
        sellButton.Label.Translating("ItemsPopup.Sell", CounterText.UpdateText(definition.sellPrice));
        ShowEquipped(equipped);

        effect(ItemDescription.Effect(definition));
        enchantment(ItemDescription.Enchantment(item));
        PopulateSpecialEffects(definition);
        PopulatePotionEffects(item);
        PopulateCrafting(definition);
        PopulateMelt(definition);
        PopulateBrewing(definition);
        // Runs once all blocks are filled or hidden, since they decide how tall the list is. The
        // scroll reset follows, so that it works on the final layout.
        fitWindow();
        ScrollReset();
        Chest.informationPopup.Show();
    }

    public void HideItemDescription() => Chest.informationPopup.Hide();

    /// <summary>
    /// Only the equip button changes here; the texts stay as they were filled.
    /// </summary>
    public void OnItemEquiped() => ShowEquipped(true);

    public void ScrollReset() => scrollRect.NormalizedPosition = 1;

    public void ClearStats() => stats.Text = "";

    public void PopulateStats(ItemSO item) => stats.Text = ItemDescription.Stats(item);

    public void PopulateSpecialEffects(ItemSO item) => specialEffects(ItemDescription.SpecialEffects(item));

    public void PopulatePotionEffects(Item item) => potionEffects(ItemDescription.PotionEffects(item));

    public void PopulateCrafting(ItemSO item) => crafting(item.craftingItems);

    public void PopulateMelt(ItemSO item) => melting(item.meltingItems);

    public void PopulateBrewing(ItemSO item) => brewing(item.brewingItems);

    protected override void OnCreate()
    {
        Listen(CharacterInventoryManager.OnItemDescriptionShow, ShowItemDescription);
        Listen(CharacterInventoryManager.OnItemDescriptionHide, HideItemDescription);
        Listen(CharacterInventoryManager.OnItemEquiped, OnItemEquiped);
        Listen(CharacterInventoryManager.OnMouseOver, ShowAmount);
        // Each handler is bound to the chest instance that exists at this moment, so the chest
        // must be there before this component is created.
        equipButton.Clicked += Chest.Equip;
        drinkButton.Clicked += Chest.DrinkPotion;
        withdrawButton.Clicked += Chest.WithdrawItem;
        sellButton.Clicked += Chest.SellItem;
    }

    /// <summary>
    /// No selected slot and a stack of 1 both give an empty label; a stack of 5 gives "5". The
    /// chest raises the signal whenever the selection changes, which keeps the number in step.
    /// </summary>
    void ShowAmount() => amount.Text = CharacterInventoryManager.selectedSlot is { currentItemAmount: > 1 and var left } ? $"{left}" : "";

    /// <summary>
    /// Sets both states in full, because the button may still be disabled from an item shown
    /// earlier.
    /// </summary>
    void ShowEquipped(bool equipped)
    {
        equipButton.Interactable = !equipped;
        equipButton.Label.Shouting(equipped ? "ItemsPopup.Equipped" : "ItemsPopup.Equip");
    }
}
