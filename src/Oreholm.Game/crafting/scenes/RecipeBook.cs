/*
 * Builds the recipe window: a row of tabs over one scrolling list, with a page of rows for each
 * tab. Each page pairs its tab with a station type and a function that makes its rows, so no row
 * exists until that function is called. Workbench and potion rows go through Choice, which adds a
 * button and a behaviour tied to the station. Melting rows come straight from Row and can't be
 * pressed. The RecipesController receives the popup, list, tabs and pages together.
 */
using Kind = Oreholm.Game.KitbagInventory.ItemSO.Type;

namespace Oreholm.Game;

/// <summary>The recipe book's window. A row is named after its recipe, and a tab after its page.</summary>
public static class RecipeBook
{
    /// <summary>
    /// Vignette works out the free room from these sizes, so they must stay the real size and
    /// spacing of the rows.
    /// </summary>
    const float RowWidth = 876, RowHeight = 184, RowGap = 12;

    public static RecipesController Build(MainScreen screen, CraftingMenuGrid workbench, BrewingMenu stand)
    {
        var scroll = Kit.Scroll(Kit.Column(RowGap), out var list).Stretched(42, 222, 12, 24);
        // Tab icons are looked up here and now, unlike the rows. The list of potions must
        // therefore hold at least one recipe by the time Build runs.
        List<RecipesController.Page> pages =
        [
            Crafts("Materials", "Plank", made => !made.IsEquipment() && made.type != Kind.Button),
            Crafts("Tools", "Iron Sword", made => made.type is Kind.Weapon or Kind.Hand or Kind.Bow),
            Crafts("Armor", "Iron Chestplate", made => made.IsArmor()),
            Crafts("Stations", "OvenButton", made => made.type == Kind.Button),
            new(Tab("Melting", ItemsUtils.Require("Iron Ingot"), wide: true), InventoryType.Oven, MeltingRows),
            new(Tab("Potions", PotionRecipe.All[0].result, wide: true), InventoryType.Brewing,
                () => [.. PotionRecipe.All.Select(recipe => Choice(recipe, new PotionRecipeHelperItem(recipe, stand))), Vignette(list)]),
        ];
        // The tabs are taken from the pages in order, so a tab and its page have the same index.
        var tabs = Kit.Tabs(pages.Select(page => page.Tab), pages: []).Docked(Anchor.Top, 0, -80);
        var popup = screen.AddPopup(Kit.Popup("RecipesPopup", "Recipes.Title", 1020, 0, tabs, scroll));
        popup.Window!.Stretched(30, 190, 30, 60);

        return new RecipesController { popup = popup, list = list, tabs = tabs, pages = pages }.On("RecipesController");

        // The filter looks only at what a recipe makes. An output that passes two filters is
        // listed on both pages, and one that passes none is on no page.
        RecipesController.Page Crafts(string name, string icon, Predicate<ItemSO> lists) =>
            new(Tab(name, ItemsUtils.Require(icon)), InventoryType.Workbench,
                () => RecipeGrid.All.Where(recipe => lists(recipe.output))
                    .Select(recipe => Choice(recipe, new RecipeHelperItem(recipe, workbench))));

        // The name serves twice: "Tools" gives the node ToolsTab and the text key Recipes.Tools,
        // so renaming a tab also needs a new key.
        static KitButton Tab(string name, ItemSO icon, bool wide = false) => wide
            ? Kit.Button($"{name}Tab", ButtonFace.Wood, null,
                Kit.Icon(icon.itemSprite, 80).At(Anchor.Left, 70),
                Kit.Text(40).Translating($"Recipes.{name}").Stretched(120, 12, 30, 12)).Sized(480, 128)
            : Kit.Button($"{name}Tab", ButtonFace.Wood, null,
                Kit.Icon(icon.itemSprite, 70).At(0, 20),
                Kit.Text(28).Translating($"Recipes.{name}").Sized(190, 38).At(0, -32)).Sized(210, 128);
    }

    static Node Choice(IRecipe recipe, Component behaviour)
    {
        // OfType drops the empty cells, and CountBy merges equal items: three planks and two
        // sticks give two pictures, marked 3 and 2.
        var ingredients = recipe.Cells.OfType<ItemSO>().CountBy(item => item).Select(pair => Counted(pair.Key, pair.Value, 80));
        var row = Row(recipe, ingredients).Holding(Kit.Picture(ButtonFace.Green.Normal, "Go").Sized(92).At(Anchor.Right, -72, 3)
            .Holding(Onward()).As(out var go));
        // The button covers the whole row, while only the green picture at its end changes with
        // the button's state.
        row.Add(new Button()).StateChanged += state => go.Sprite = ButtonFace.Green[state];
        return row.With(behaviour);
    }

    // The few potions leave the foot of their page bare, the more so on a tall screen.
    static Node Vignette(ScrollView list)
    {
        const float LeastHeight = 350;
        // Each potion takes 184 + 12 = 196. With 6 potions in a list 1800 high, 1800 - 1176 - 12 =
        // 612 is left. The height never falls below 350, even if the page must then scroll.
        var height = MathF.Max(LeastHeight, list.Node.ActualSize.Y - PotionRecipe.All.Count * (RowHeight + RowGap) - RowGap);
        var still = new Node("Still",
            Kit.Glory(MathF.Min(height, 560)),
            Kit.Picture(Shapes.Shadow).Sized(340, 80).At(0, -110),
            Kit.Icon("station_brewing", 290),
            Kit.Icon("item_grumpling", 110).At(-215, -80),
            Kit.Icon("item_flask", 110).At(215, -80));
        // The scene is drawn for a height of 350. At 612 the ratio is about 1.75, which is capped
        // at 1.5.
        still.Scale = new(MathF.Min(height / LeastHeight, 1.5f));
        return Kit.Inset(still).Named("Vignette").Sized(RowWidth, height).Node;
    }

    static Image Onward() => Kit.Arrow(onward: true, 48).At(0, 5);

    // Fuels that do the same for an ore share a row.
    static IEnumerable<IElement> MeltingRows() => MeltRecipeGrid.All
        .GroupBy(recipe => (recipe.resource, recipe.Yield, recipe.duration))
        .Select(alike => Row(alike.First(),
        [
            Kit.Icon(alike.Key.resource.itemSprite, 80),
            Kit.Icon("icon_flame", 40),
            .. alike.SelectMany(recipe => OrFuel(recipe.fuel)).Skip(1),
        ]));

    /// <summary>
    /// Every fuel brings its own slash in front. MeltingRows skips the first element of the joined
    /// list, so two fuels read "a / b" and not "/ a / b".
    /// </summary>
    static IElement[] OrFuel(ItemSO fuel) => [Kit.Heading(36).Bind(() => "/").Sized(16, 50), Kit.Icon(fuel.itemSprite, 66)];

    /// <summary>
    /// A timed recipe gets the narrower heading, which ends at 186 + 380 = 566, before the clock at
    /// 590. For melting, the first recipe of a group can stand for all, since they share yield and
    /// duration.
    /// </summary>
    static Node Row(IRecipe recipe, IEnumerable<IElement> ingredients) => Kit.Card(
        Kit.Slot(148, Counted(recipe.Yield.Item, recipe.Yield.Amount, 116)).At(Anchor.Left, 92, 3),
        Kit.Heading(36, TextAlign.Start).Shouting(recipe.Yield.Item.localizationKey)
            .Sized(recipe is ITimedRecipe ? 380 : 530, 50).Docked(Anchor.TopLeft, 186, -16),
        recipe is not ITimedRecipe timed ? null : Kit.Row(6,
            Kit.Icon("icon_clock", 38),
            Kit.Heading(28, TextAlign.Start).Translating("Recipes.Minutes", timed.Minutes).Sized(116, 44))
            .Mirroring().Docked(Anchor.TopLeft, 590, -20),
        Kit.Row(8, [.. ingredients]).Mirroring().Docked(Anchor.BottomLeft, 186, 26))
        .Named(recipe.Name).Sized(RowWidth, RowHeight).Mirroring().Node;

    /// <summary>
    /// A single item shows no number.
    /// </summary>
    static Image Counted(ItemSO item, int amount, float size) => Kit.Icon(item.itemSprite, size)
        .Holding(Kit.Amount(34, amount > 1 ? $"{amount}" : "").Docked(Anchor.BottomRight, 6, -10));
}
