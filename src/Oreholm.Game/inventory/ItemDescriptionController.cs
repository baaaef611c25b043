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

    /// <summary>Makes the window as tall as its list needs, scrolled to the top.</summary>
    public required Action fitWindow;

    static CharacterInventoryManager Chest => CharacterInventoryManager.Instance;

    public void ShowItemDescription(Item item, bool equipped)
    {
        var definition = item.itemSO;
        icon.Sprite = potionDrinkIcon.Sprite = definition.itemSprite;
        name.Shouting(definition.localizationKey);
        stats.Text = ItemDescription.Stats(definition);

        withdrawButton.Active = definition.IsBlock();
        equipButton.Active = definition.IsEquipment();
        drinkButton.Active = definition.type == ItemSO.Type.Potion;
        sellButton.Active = !drinkButton.Active;
        sellButton.Label.Translating("ItemsPopup.Sell", CounterText.UpdateText(definition.sellPrice));
        ShowEquipped(equipped);

        effect(ItemDescription.Effect(definition));
        enchantment(ItemDescription.Enchantment(item));
        specialEffects(ItemDescription.SpecialEffects(definition));
        potionEffects(ItemDescription.PotionEffects(item));
        crafting(definition.craftingItems);
        melting(definition.meltingItems);
        brewing(definition.brewingItems);
        fitWindow();
        Chest.informationPopup.Show();
    }

    public void HideItemDescription() => Chest.informationPopup.Hide();

    public void OnItemEquiped() => ShowEquipped(true);

    protected override void OnCreate()
    {
        Listen(CharacterInventoryManager.OnItemDescriptionShow, ShowItemDescription);
        Listen(CharacterInventoryManager.OnItemDescriptionHide, HideItemDescription);
        Listen(CharacterInventoryManager.OnItemEquiped, OnItemEquiped);
        Listen(CharacterInventoryManager.OnMouseOver, ShowAmount);
        equipButton.Clicked += Chest.Equip;
        drinkButton.Clicked += Chest.DrinkPotion;
        withdrawButton.Clicked += Chest.WithdrawItem;
        sellButton.Clicked += Chest.SellItem;
    }

    void ShowAmount() => amount.Text = CharacterInventoryManager.selectedSlot is { currentItemAmount: > 1 and var left } ? $"{left}" : "";

    void ShowEquipped(bool equipped)
    {
        equipButton.Interactable = !equipped;
        equipButton.Label.Shouting(equipped ? "ItemsPopup.Equipped" : "ItemsPopup.Equip");
    }
}
