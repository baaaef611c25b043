/*
 * Shows how to make a task's item, in a popup with one layout for crafting and one for melting.
 * ShowPanel opens the popup and UpdatePanel fills the slots from the task's recipe. From then on
 * OnUpdate runs a timer by which ShowFuel alternates two possible fuels, as long as the melting
 * layout is active.
 */
namespace Oreholm.Game;

/// <summary>A task's hint: the workbench's grid or the furnace's slots, filled as the recipe wants them.</summary>
public sealed class RecipePanel : Component
{
    const float SecondsPerFuel = 2;

    public static readonly Signal OnRecipePanelHide = new();

    public required Popup popup;
    public required Label title;
    public required Node CraftingContent, MeltingContent;
    public required StackView[] craftingGrid;
    public required StackView CraftingResultSlot, MeltingResultSlot, resourceSlot, fuelSlot;

    QuestRecipe? recipe;
    QuestResource? shownFuel;
    float animationTimer;

    public void ShowPanel(Quest quest)
    {
        popup.Show();
        UpdatePanel(quest);
        AnalyticsInitializer.SendEvent("questsHintRequested", ("id", quest.Id));
    }

    public void HidePanel()
    {
        OnRecipePanelHide.Raise();
        popup.Hide();
    }

    protected override void OnUpdate()
    {
        // Runs from 0 up to 4 seconds and wraps: the first fuel has the first 2, the other fuel
        // the rest.
        animationTimer = (animationTimer + Clock.Delta) % (2 * SecondsPerFuel);
        if (MeltingContent.Active) ShowFuel();
    }

    void UpdatePanel(Quest quest)
    {
        // A task without a recipe leaves the slots as they were.
        if (quest.Recipe is not { } found) return;
        (recipe, animationTimer) = (found, 0);
        var melting = quest.Type == QuestType.Bake;
        (CraftingContent.Active, MeltingContent.Active) = (!melting, melting);
        title.Bind(() => quest.Description);
        (melting ? MeltingResultSlot : CraftingResultSlot).Show(recipe.Result, recipe.ResultCount > 1 ? $"{recipe.ResultCount}" : "");
        // Empty entries have a null sprite, which is passed on too, so that a cell doesn't keep
        // the previous recipe's picture.
        foreach (var (cell, resource) in craftingGrid.Zip(recipe.Resources)) cell.Show(resource.Sprite);
        resourceSlot.Show(recipe.Resources[QuestRecipe.OreEntry].Sprite);
        ShowFuel();
    }

    // Where two fuels will do, they show in turn.
    void ShowFuel()
    {
        if (recipe is null) return;
        var other = recipe.Resources[QuestRecipe.OtherFuelEntry];
        var fuel = animationTimer > SecondsPerFuel && other.Count > 0 ? other : recipe.Resources[QuestRecipe.FuelEntry];
        // Called every frame, so the slot is only touched when sprite or count differ from what it
        // shows.
        if (fuel != shownFuel) fuelSlot.Show(fuel.Sprite, fuel.Count > 1 ? $"x{fuel.Count}" : "");
        shownFuel = fuel;
    }
}
