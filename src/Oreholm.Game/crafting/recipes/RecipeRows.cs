namespace Oreholm.Game.KitbagInventory;

/// <summary>A row of the recipe book. Its button closes the book and lays the recipe out on its station.</summary>
public abstract class RecipeRow<TRecipe>(TRecipe recipe, RecipeStation<TRecipe> station) : Component where TRecipe : class, IRecipe
{
    public void UseRecipe()
    {
        GameController.Instance.menuClickSfx.Play();
        Node.GetInParents<Popup>()!.Hide();
        station.UseRecipe(recipe);
    }

    protected override void OnAttach() => Node.Require<Button>().Clicked += UseRecipe;
}

public sealed class RecipeHelperItem(RecipeGrid recipe, CraftingMenuGrid workbench) : RecipeRow<RecipeGrid>(recipe, workbench);

public sealed class PotionRecipeHelperItem(PotionRecipe recipe, BrewingMenu stand) : RecipeRow<PotionRecipe>(recipe, stand);
