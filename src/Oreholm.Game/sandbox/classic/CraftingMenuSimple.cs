/*
 * Lists recipes as clickable slots and offers the chosen one's result while the chest can pay for
 * it. OnCreate builds the slots, a click runs ShowRecipe, and OnUpdate then asks the chest about
 * each ingredient and fills or empties the result slot. Nothing is paid until the result is
 * collected, when UseIngredients takes the ingredients from the chest and saves it.
 */
namespace Oreholm.Game.KitbagInventory;

/// <summary>A recipe without a shape.</summary>
public sealed record RecipeSimple(RecipeSimple.Ingredient[] ingredients, ItemSO result, int resultAmount = 1)
{
    public sealed record Ingredient(ItemSO item, int amount);
}

/// <summary>The older crafting: pick a recipe from a list, and take its result while the chest holds the ingredients.</summary>
public sealed class CraftingMenuSimple : Component
{
    /// <summary>
    /// Limits the ingredients that are shown, not those that are needed: a fifth would still be
    /// checked and used up.
    /// </summary>
    const int C_INGREDIENT_LIMIT = 4;
    const float RecipeSlotSize = 45, ChosenScale = 1.2f;

    public required RecipeSimple[] recipes;
    public required Node recipesParent, ingredientsParent;
    public required PickUpOnlySlot resultSlot;
    public required Func<InventorySlot> recipeTemplate;
    public required Func<IngredientSlotSimple> ingredientTemplate;

    Node? currentSlotTransform;

    public RecipeSimple? currentRecipe { get; private set; }
    public List<IngredientSlotSimple> ingredientSlots { get; } = [];

    static CharacterInventoryManager Chest => CharacterInventoryManager.Instance;

    public void ShowRecipe(InventorySlot slot, RecipeSimple recipe)
    {
        // Shrinks the old choice before the new one grows, so that clicking the same recipe twice
        // leaves it enlarged.
        currentSlotTransform?.Scale = Vector2.One;
        (currentRecipe, currentSlotTransform, slot.Node.Scale) = (recipe, slot.Node, new(ChosenScale));
        foreach (var (index, shown) in ingredientSlots.Index())
        {
            shown.Active = index < recipe.ingredients.Length;
            if (shown.Active) shown.SetItemInSlot(new(recipe.ingredients[index].item), recipe.ingredients[index].amount);
        }
        // OnUpdate compares only whether a result is there, not which. Without this, going from
        // one affordable recipe to another would leave the first one's result on offer.
        resultSlot.SetItemInSlot(null, 0);
    }

    protected override void OnCreate()
    {
        foreach (var recipe in recipes)
        {
            var slot = recipesParent.AddChild(recipeTemplate().Sized(RecipeSlotSize));
            // Makes the slot's own press handling return early, so the recipe's picture can't be
            // lifted and the button alone answers.
            slot.interactable = false;
            slot.SetItemInSlot(new(recipe.result), recipe.resultAmount);
            slot.Node.Add(new Button()).Clicked += () => ShowRecipe(slot, recipe);
        }
        for (var i = 0; i < C_INGREDIENT_LIMIT; i++) ingredientSlots.Add(ingredientsParent.AddChild(ingredientTemplate().Hidden()));
        resultSlot.Collected += (_, _) => UseIngredients();
    }

    protected override void OnUpdate()
    {
        resultSlot.Active = currentRecipe is not null;
        if (currentRecipe is not { } recipe) return;

        var hasAll = true;
        for (var i = 0; i < recipe.ingredients.Length; i++)
        {
            var available = Chest.CheckItem(recipe.ingredients[i].item, recipe.ingredients[i].amount);
            if (i < ingredientSlots.Count) ingredientSlots[i].ingredientsAvailable = available;
            hasAll &= available;
        }
        // Written only when the two disagree, so a collected result comes back at the next update
        // if the chest can still pay.
        if (hasAll != resultSlot.currentItem is not null) resultSlot.SetItemInSlot(hasAll ? new(recipe.result) : null, recipe.resultAmount);
    }

    void UseIngredients()
    {
        foreach (var (item, amount) in currentRecipe!.ingredients) CharacterInventoryManager.RemoveItemFromInventory(item, amount);
        Chest.SaveInventory();
    }
}
