/*
 * Matches nine cells against the grid recipes and crafts at once when Craft is called. MatchInputs
 * finds the recipe, previews its result and signals the tutorial, and Redraw enables the button to
 * suit. Craft then either unlocks a station through BuildStation or puts an item in the result
 * slot through Make, uses up one unit per cell and matches again.
 */
namespace Oreholm.Game.KitbagInventory;

/// <summary>The workbench: nine cells that are crafted at once.</summary>
public sealed class CraftingMenuGrid : RecipeStation<RecipeGrid>
{
    const string SwordRecipe = "GR_Wooden_Sword", StickRecipe = "GR_Stick";
    const int FirstOfferLevel = 3;

    static readonly string[] Materials = ["Wood", "Stone", "Iron", "Gold", "Diamond"];
    /// <summary>
    /// The words are sought in the names of both the output and the recipe, with case respected:
    /// OvenButton contains "Oven" and logs Furnace_Create.
    /// </summary>
    static readonly (string Word, string Event)[] StationEvents =
        [("_ET_", "Enchanting_Create"), ("Brewing", "Brewing_Create"), ("Oven", "Furnace_Create")];

    /// <summary>Raised when the grid matches the recipe, for the first-run tutorial.</summary>
    public static readonly Signal OnSwordReadyCraft = new(), OnStickReadyCraft = new();

    public required Button craftButton;

    public sealed record SlotsGrid(
        StationSlot topLeft, StationSlot topMiddle, StationSlot topRight,
        StationSlot middleLeft, StationSlot middle, StationSlot middleRight,
        StationSlot bottomLeft, StationSlot bottomMiddle, StationSlot bottomRight);

    /// <summary>
    /// Made on first use, since inputs is set only after construction, and kept from then on. It
    /// needs all nine inputs, row by row.
    /// </summary>
    public SlotsGrid craftingSlots =>
        field ??= new(inputs[0], inputs[1], inputs[2], inputs[3], inputs[4], inputs[5], inputs[6], inputs[7], inputs[8]);

    public override InventoryType Screen => InventoryType.Workbench;

    protected override string TitleTerm => "Workbench.Title";

    public void CheckRecipes() => Recheck();

    public void Craft()
    {
        // The recipe is held in a local because MatchInputs below replaces currentRecipe.
        if (currentRecipe is not { } recipe) return;
        var isStation = recipe.output.type == ItemSO.Type.Button;
        // A station can be built only once. Leaving here keeps the ingredients in the grid.
        if (isStation && UserProgress.Current.IsButtonUnlocked(recipe.output.name))
        {
            Hub.Notify("Notifications.ItemAlreadyCreated", TextUtils.GetTranslationForLabel(recipe.localizationKey));
            return;
        }
        AnalyticsInitializer.SendEvent("workbenchItemCraft", ("name", recipe.output.name), ("amount", recipe.outputAmount));
        if (isStation) BuildStation(recipe);
        else Make(recipe);
        // This must come after Make, which reads the old piece from the middle cell. The new match
        // then finds the result slot full and disables the button, but a station puts nothing
        // there, so leftover ingredients can match again.
        RemoveIngredients();
        MatchInputs();
        if (!isStation && MergeController.Instance.MaxOpenLevel >= FirstOfferLevel) OffersController.Instance.OnCraftCompleted();
    }

    protected override RecipeGrid? Match(ItemSO?[] placed) => RecipeGrid.Matching(placed);

    protected override void MatchInputs()
    {
        base.MatchInputs();
        if (currentRecipe is not { } recipe) return;
        // The base has already previewed the recipe's full yield. This shows the amount that Make
        // will deliver, which is 1 for the tutorial's stick.
        resultSlot.ShowStandIn(recipe.output, AmountOf(recipe));
        if (recipe.name == SwordRecipe) OnSwordReadyCraft.Raise();
        if (recipe.name == StickRecipe) OnStickReadyCraft.Raise();
    }

    protected override void Redraw() => craftButton.Interactable = currentRecipe is not null;

    protected override void OnStart() => ClearGrid();

    // The first-run tutorial needs exactly one stick.
    static int AmountOf(RecipeGrid recipe) => recipe.name == StickRecipe && !UserProgress.Current.TutorialPassed ? 1 : recipe.outputAmount;

    /// <summary>
    /// The armour test stands first, so it wins over the item's type. Other items are made without
    /// a sound.
    /// </summary>
    static PlaySfx? SoundOf(ItemSO made) => made.type switch
    {
        _ when made.IsArmor() => Hub.armorCraftedSfx,
        ItemSO.Type.Weapon => Hub.weaponCraftedSfx,
        ItemSO.Type.Hand => Hub.pickaxeCraftedSfx,
        _ => null,
    };

    static void BuildStation(RecipeGrid recipe)
    {
        foreach (var (word, name) in StationEvents)
            if (recipe.output.name.Contains(word) || recipe.name.Contains(word)) RemoteServicesInitializer.LogEvent(name);
        UserProgress.Current.OnButtonUnlock(recipe.output);
    }

    void Make(RecipeGrid recipe)
    {
        SoundOf(recipe.output)?.Play();
        if (recipe.output.IsEquipment())
            RemoteServicesInitializer.LogEvent("Item_Craft",
                ("Type", Array.Find(Materials, recipe.name.Contains) ?? ""), ("ID", recipe.output.name));

        // An upgrade keeps what was put on the old piece.
        var old = craftingSlots.middle.currentItem is { } piece && piece.IsEquipment() ? piece : null;
        // Without an old piece these are null, null and 0. An enchanted sword in the middle cell
        // passes its enchantment on to the new one.
        Deliver(new(recipe.output, old?.enchantment, old?.potionBonus, old?.potionBonusValue ?? 0), AmountOf(recipe));
    }
}
