namespace Oreholm.Game.KitbagInventory;

/// <summary>A station that matches its inputs against recipes, previews the result, and can lay a recipe out as ghosts.</summary>
public abstract class RecipeStation<TRecipe> : Station where TRecipe : class, IRecipe
{
    public required PickUpOnlySlot resultSlot;

    /// <summary>What the inputs match. Nothing does while a finished result is in the way.</summary>
    public TRecipe? currentRecipe { get; private set; }

    /// <summary>The recipe that is laid out as ghosts.</summary>
    public TRecipe? helperRecipe { get; private set; }

    protected override bool HasLeftovers => base.HasLeftovers || resultSlot.currentItem is not null;

    ItemSO?[] Placed => [.. inputs.Select(slot => slot.RestingItem?.itemSO)];

    public override void OnOpen() => MatchInputs();

    public override void Recheck()
    {
        resultSlot.Collect();
        MatchInputs();
    }

    /// <summary>Clears the slots and shows the recipe's ghosts in them. It moves nothing in.</summary>
    public virtual void UseRecipe(TRecipe recipe)
    {
        ClearGrid();
        ShowGhosts(recipe);
    }

    public bool IsHelperRecipeMatch() => helperRecipe is not null && Recipes.Allows(helperRecipe.Cells, Placed);

    public void ClearHelperRecipe() => ShowGhosts(null);

    protected abstract TRecipe? Match(ItemSO?[] placed);

    protected virtual void MatchInputs()
    {
        currentRecipe = resultSlot.currentItem is null ? Match(Placed) : null;
        resultSlot.ShowStandIn(currentRecipe?.Yield.Item, currentRecipe?.Yield.Amount ?? 0);
        if (helperRecipe is not null && !IsHelperRecipeMatch()) ClearHelperRecipe();
        Redraw();
    }

    /// <summary>Uses up one unit of each input, which is what every recipe asks for.</summary>
    protected void RemoveIngredients()
    {
        foreach (var slot in inputs) slot.Take(1);
        ClearHelperRecipe();
        Chest.SaveInventory();
    }

    protected void Deliver(Item item, int amount)
    {
        resultSlot.SetItemInSlot(item, amount);
        resultSlot.view.Bump();
        resultSlot.view.Sparkle();
    }

    protected override void Wipe()
    {
        base.Wipe();
        resultSlot.SetItemInSlot(null, 0);
        ClearHelperRecipe();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        resultSlot.station = this;
    }

    void ShowGhosts(TRecipe? recipe)
    {
        helperRecipe = recipe;
        for (var i = 0; i < inputs.Count; i++) inputs[i].ShowGhost(recipe?.Cells[i]);
        resultSlot.helperAmount = recipe?.Yield.Amount ?? 0;
        resultSlot.ShowGhost(recipe?.Yield.Item);
        Redraw();
    }
}
