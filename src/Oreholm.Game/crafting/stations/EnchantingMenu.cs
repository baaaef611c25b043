namespace Oreholm.Game.KitbagInventory;

/// <summary>The enchanting table: gives one piece of equipment its enchantment, once, for player levels.</summary>
public sealed class EnchantingMenu : Station
{
    const float GlowSeconds = 1.5f;

    /// <summary>Skins lower it.</summary>
    public int levelCost = Tables.Load<Settings>("Enchanting").levelCost;

    public required Button enchantButton;
    public required Label headerText, enchantmentDescription, currentLevel, costLevelText;
    public required Image levelcon;

    /// <summary>The scroll with an enchantment on it, and what stands in its place while there is none.</summary>
    public required Node activeObj, unKnownReciept;
    public required Node bookLight;
    public required PlaySfx enchantSfx;
    public required SKColor ownedColor, offeredColor, affordableColor, tooDearColor;

    public static EnchantingMenu Instance => Hub.enchanceController;

    public override InventoryType Screen => InventoryType.Enchance;
    public StationSlot itemSlot => inputs[0];

    /// <summary>The enchantment that the item carries, or else the one on offer for it.</summary>
    public Enchantment? currentRecipe =>
        itemSlot.RestingItem is { } item ? item.enchantment ?? Enchantment.All.Find(offer => offer.Type == item.itemSO.type) : null;

    protected override string TitleTerm => "Enchanting.Title";
    protected override bool AnnouncesReturns => true;

    bool CanPay => Hub.CurrentExpirienceLevel >= levelCost;
    bool CanEnchant => CanPay && currentRecipe is not null && itemSlot.currentItem!.enchantment is null;

    public void CheckEnchantments() => Recheck();

    public void Enchant()
    {
        Log.Info("encanse start");
        Log.Info(CanEnchant ? "encanse true" : "encanse false");
        if (!CanEnchant || itemSlot.currentItem is not { } item) return;
        // A new item, because pieces that were granted together are one object in several slots.
        itemSlot.SetItemInSlot(new(item.itemSO, currentRecipe, item.potionBonus, item.potionBonusValue), 1);
        Chest.SaveInventory();
        Hub.WasteLevels(levelCost);

        enchantSfx.Play();
        itemSlot.view.Bump();
        itemSlot.view.Sparkle();
        bookLight.Active = true;
        // The chest's own motion, which goes on while the chest holds game time still.
        AfterReal(GlowSeconds, EnchantingAnimationOff);
        Redraw();
        AnalyticsInitializer.SendEvent("enchantedItem", (item.itemSO.name, 1));
        RemoteServicesInitializer.LogEvent("Enchanting", ("ID", item.itemSO.name));
    }

    public void EnableEnchant() => enchantButton.Interactable = true;

    public void DisableEnchant() => enchantButton.Interactable = false;

    public void EnchantingAnimationOff() => bookLight.Active = false;

    public override void OnClose()
    {
        EnchantingAnimationOff();
        base.OnClose();
    }

    public void CheckLevel()
    {
        currentLevel.Translating(CanPay ? "Enchanting.Level" : "Enchanting.LevelTooLow", Hub.CurrentExpirienceLevel, levelCost);
        currentLevel.Color = CanPay ? affordableColor : tooDearColor;
        costLevelText.Text = $"{levelCost}";
        costLevelText.Color = CanPay ? SKColors.White : tooDearColor;
        levelcon.Node.Alpha = CanPay ? 1 : 0.4f;
    }

    protected override void Redraw()
    {
        var enchantment = currentRecipe;
        (activeObj.Active, unKnownReciept.Active) = (enchantment is not null, enchantment is null);
        headerText.Translating(enchantment?.LocalizationTitleKey ?? "");
        enchantmentDescription.Translating(enchantment?.LocalizationKey ?? "");
        headerText.Color = enchantmentDescription.Color = itemSlot.currentItem?.enchantment is null ? offeredColor : ownedColor;
        if (CanEnchant) EnableEnchant();
        else DisableEnchant();
        CheckLevel();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // A potion drunk beside the table may bring the missing levels.
        Listen(CharacterInventoryManager.OnItemDescriptionHide, Redraw);
    }

    sealed class Settings
    {
        public int levelCost = 15;
    }
}
