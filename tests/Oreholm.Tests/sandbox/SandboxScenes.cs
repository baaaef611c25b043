/*
 * Builds item lists, a crafting menu and a mining ground by hand and wires their fields for the
 * sandbox tests. The list scenes start from a Panel, which supplies the grid, the scrollbar and
 * the picture and count of a carried stack, and then go through Add, which puts them into the
 * running game. The workbench, oven and classic lists have their slots made beforehand by the
 * panel, while brewing and enchanting pass a slotTemplate and leave the making to their manager.
 * Recipes and Quarry return their scene without adding it, so the caller has to place it.
 */
namespace Oreholm.Tests;

/// <summary>Small scenes for what the game's own don't hold. Each stands in front of the main screen.</summary>
static class SandboxScenes
{
    /// <summary>
    /// The element comes back as its own type, so a test can go on with its fields. The layer is
    /// one above the popups, so that an open station window doesn't cover the scene.
    /// </summary>
    public static T Add<T>(this Player player, T element) where T : IElement
    {
        player.With(() => player.App.Root.AddChild(new Node("Sandbox", element).Stretched().InFront(Layers.Popups + 1)));
        return element;
    }

    /// <summary>
    /// The manager works on the game's own craftController, so what leaves the list turns up in
    /// that menu's grid. Passing few slots gives a list shorter than the chest.
    /// </summary>
    public static WorkbenchInventoryManager Workbench(Player player, int slots = 8)
    {
        var panel = new Panel(slots, view => new WorkbenchInventorySlot { view = view });
        return player.Add(new WorkbenchInventoryManager
        {
            inventoryMain = panel.List,
            slotsParent = panel.List,
            scrollbar = panel.Bar,
            carriedView = panel.Icon.Node,
            currentItemImage = panel.Icon,
            currentItemStackDisplay = panel.Amount,
            craftingMenu = player.Hub.craftController,
        }.On("Manager", panel.Root).Stretched());
    }

    public static OvenInventoryManager Oven(Player player)
    {
        var made = 0;
        // The counter goes up with each slot the panel asks for, and the second one gets
        // includeInInventory false. Eight slots on the grid thus make a list of seven.
        var panel = new Panel(8, view => new OvenInventorySlot { view = view, includeInInventory = ++made != 2 });
        return player.Add(new OvenInventoryManager
        {
            inventoryMain = panel.List,
            slotsParent = panel.List,
            scrollbar = panel.Bar,
            carriedView = panel.Icon.Node,
            currentItemImage = panel.Icon,
            currentItemStackDisplay = panel.Amount,
            equipParent = player.Chest.craftPanels,
        }.On("Manager", panel.Root).Stretched());
    }

    public static BrewingInventoryManager Brewing(Player player)
    {
        // The grid starts empty; the manager fills it through slotTemplate, to as many slots as
        // GameController.chestSlotsCounter says.
        var panel = new Panel();
        return player.Add(new BrewingInventoryManager
        {
            inventoryMain = panel.List,
            slotsParent = panel.List,
            scrollbar = panel.Bar,
            carriedView = panel.Icon.Node,
            currentItemImage = panel.Icon,
            currentItemStackDisplay = panel.Amount,
            brewingMenu = player.Hub.brewingController,
            slotTemplate = () => Slot(view => new BrewingInventorySlot { view = view }),
        }.On("Manager", panel.Root).Stretched());
    }

    public static EnchantingInventoryManager Enchanting(Player player)
    {
        // Here too the grid starts empty. The table's item slot is the one in the game's own
        // enchanceController, not part of this panel.
        var panel = new Panel();
        return player.Add(new EnchantingInventoryManager
        {
            inventoryMain = panel.List,
            slotsParent = panel.List,
            scrollbar = panel.Bar,
            carriedView = panel.Icon.Node,
            currentItemImage = panel.Icon,
            currentItemStackDisplay = panel.Amount,
            enchantingMenu = player.Hub.enchanceController,
            slotTemplate = () => Slot(view => new EnchantingInventorySlot { view = view }),
        }.On("Manager", panel.Root).Stretched());
    }

    public static InventoryManager Classic(Player player)
    {
        // Four slots, so the hotbar goes round after index 3. The panel's root serves as chestView
        // and gets the Hotbar below, which is how a test reaches it.
        var panel = new Panel(4, view => new InventorySlot { view = view });
        var manager = new InventoryManager
        {
            inventoryMain = panel.List,
            slotsParent = panel.List,
            chestView = panel.Root,
            carriedView = panel.Icon.Node,
            currentItemImage = panel.Icon,
            currentItemStackDisplay = panel.Amount,
            withdrawButton = new Button().On("WithdrawPanel").Sized(200).At(-200, 200),
            sellButton = new Button().On("Sell").Sized(200).At(200, 200),
            sellConfirmationCanvas = new Popup().On("Confirmation"),
            sellItemName = Kit.Text(40),
            sellItemPrice = Kit.Text(40),
            removeItemSfx = PlaySfx.Of("chest_accept"),
            removeItemErrorSfx = PlaySfx.Of("chest_decline"),
        };
        // The sell button needs its handler attached by hand, and only once the manager exists.
        // The withdraw button gets none here: a test drops a stack on it instead.
        manager.sellButton.Clicked += manager.SellItem;
        return player.Add(manager.On("Manager", panel.Root.With(new Hotbar()), manager.withdrawButton, manager.sellButton,
            manager.removeItemSfx, manager.removeItemErrorSfx).Stretched());
    }

    /// <summary>
    /// The rows start empty and are filled from the two templates. The menu belongs to no scene
    /// yet; a test hangs it under a crafting table, for instance, which shows it when the walker is
    /// near.
    /// </summary>
    public static CraftingMenuSimple Recipes(params RecipeSimple[] recipes)
    {
        var menu = new CraftingMenuSimple
        {
            recipes = recipes,
            recipesParent = Kit.Row(10).At(0, 600),
            ingredientsParent = Kit.Row(10).At(0, 450),
            resultSlot = CraftingScene.Result(100).At(0, 300),
            recipeTemplate = () => Slot(view => new InventorySlot { view = view }),
            ingredientTemplate = () => Slot(view => new IngredientSlotSimple { view = view }),
        };
        return menu.On("Menu", menu.recipesParent, menu.ingredientsParent, menu.resultSlot);
    }

    /// <summary>A walker with a tool in hand, and a stone five steps to their right.</summary>
    public static Node Quarry()
    {
        // These three are made first because they are shared: the camera goes to the walker's
        // controller, to the mining and to each drop, the ring to the walker and the mining, and
        // the body to the walker and the drops.
        var (camera, ring, body) = (new Placement().On("Camera"), Kit.Picture(null, "Ring"), new Hitbox(3));
        // With the tool's power of 2, 4 health last 2 seconds. The template runs anew for each
        // drop, so none shares its picture, placement or hitbox with another.
        var stone = new Destructable
        {
            itemDrop = ItemsUtils.Require("Stone"),
            dropAmount = 3,
            maxHealth = 4,
            dropTemplate = () => new ItemPickupable(Kit.Picture(null).As(out var picture), camera, body).On("Drop", picture)
                .With(new Placement()).With(new Hitbox(0.5f)).With(new FallingBody()),
        };
        return new Node("Quarry",
            new Placement().On("Walker", camera.Holding(new ToolSwing { power = 2 }.On("Tool").With(new Placement())), ring).With(body)
                .With(new TestCharacterController(camera) { moveSpeed = 2, lookSpeed = 0.5f }).With(new PlayerMining(camera, ring)),
            stone.On("Stone").With(new Placement { LocalPosition = new(5, 0, 0) }).With(new Hitbox())).Stretched().CatchingPointer();
    }

    static T Slot<T>(Func<SlotView, T> make, string name = "Slot") where T : Component => SlotTemplate.Build(name, 100, make);

    sealed class Panel
    {
        public readonly Node Root, List = new Node("List").Sized(800, 400).With(new GridLayout { Columns = 4, CellSize = new(100) });
        public readonly Image Icon = Kit.Picture(null).Hidden();
        public readonly Label Amount = Kit.Text(40);
        public readonly Scrollbar Bar;

        /// <summary>
        /// Leaving make null is allowed only with no slots, since the loop is the one place that
        /// uses it.
        /// </summary>
        public Panel(int slots = 0, Func<SlotView, Component>? make = null)
        {
            for (var i = 0; i < slots; i++) List.AddChild(Slot(make!, $"Slot{i}"));
            // Kit.Scroll hands the scrollbar out through its argument, so Bar is set by this line.
            // The icon holds the amount as its child, so the count goes where the picture goes.
            Root = new Node("Panel", Kit.Scroll(new ScrollView { Content = List }, out Bar).Stretched(), Icon.Holding(Amount))
                .Sized(900, 400).At(0, -500);
        }
    }
}
