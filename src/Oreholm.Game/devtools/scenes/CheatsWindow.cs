/*
 * Builds the popup through which the cheats are used and binds its widgets to a KitbagCheatMenu.
 * Build makes the three pages, gives them to the tabs, and places them all in one window. Each
 * page is a column of titled rows from a few helpers: Grant for a choice with an amount, Levels
 * for a building with a level, and Buttons for plain actions. Dropdowns report the position of an
 * option, so options must stand in the same order as the menu's list behind them.
 */
namespace Oreholm.Game;

/// <summary>The cheats, on three pages.</summary>
static class CheatsWindow
{
    /// <summary>
    /// ActionsAcross is passed to DevPanels.Button where a row of equal buttons passes its count,
    /// so the buttons beside lists share one size.
    /// </summary>
    const float Gap = 12, ListWidth = 490, NumberWidth = 186, ActionsAcross = 4.3f;

    static readonly int[] FrameRates = [30, 60, 120, 240];
    /// <summary>
    /// Matched by position with KitbagCheatMenu.Resource. Zip ends at the shorter side, so a
    /// resource without an icon here would be missing from the dropdown.
    /// </summary>
    static readonly string[] ResourceIcons = ["icon_experience", "icon_coin", "icon_bricks", "icon_emerald", "icon_goods"];

    public static Popup Build(KitbagCheatMenu menu, Node footer)
    {
        // The pages are kept in variables because the tabs and the window both need the same
        // nodes.
        Node give = Give(menu), field = Field(menu), village = Village(menu);
        var tabs = Kit.Tabs(DevPanels.Width,
            ("station_chest", "Dev.Give", give), ("icon_sword", "Dev.Field", field), ("icon_village", "Dev.Village", village));
        // Selects the first tab before the window is put together, so that it doesn't depend on a
        // press to have a page chosen.
        tabs.OnTabSelected(0);
        return DevPanels.Window("CheatsPopup", "Dev.Title", 1260,
            tabs.Docked(Anchor.Top, 0, -76), give, field, village, footer.Docked(Anchor.Bottom, 0, 28));
    }

    /// <summary>
    /// Item and block options come straight from the menu's arrays, so an option's position is the
    /// index that GenerateItem and GenerateBlock use.
    /// </summary>
    static Node Give(KitbagCheatMenu menu) => Page("Give",
        Title("Dev.Items"),
        Grant("Item", [.. menu.items.Select(Named)], menu.SetItem, menu.SetAmount, menu.GenerateItem),
        Title("Dev.Blocks"),
        Grant("Block", [.. menu.blocks.Select(Named)], menu.SetBlock, menu.SetBlockAmount, menu.GenerateBlock),
        Title("Dev.Resources"),
        Grant("Resource",
            [.. Enum.GetNames<KitbagCheatMenu.Resource>()
                .Zip(ResourceIcons, (name, icon) => Option.Translated($"Dev.{name}", Sprites[icon]))],
            menu.SetResource, menu.SetResourceAmount, menu.AddResource),
        Title("Main.Chest"),
        DevPanels.Button("CleanButton", ButtonFace.Red, "Dev.Clean", menu.CleanInventory, 1));

    /// <summary>
    /// The monster list is 490 + 12 + 186 = 688 wide, the room that a list and a number field take
    /// in Grant, so the buttons line up across pages. The frame rate buttons fill the width
    /// exactly: at a width of 900 each gets (900 + 12) / 4 - 12 = 216, and four of them with three
    /// gaps make 900 again.
    /// </summary>
    static Node Field(KitbagCheatMenu menu) => Page("Field",
        Title("Dev.Monsters"),
        Kit.Row(Gap,
            Kit.Dropdown("MonsterList", ListWidth + Gap + NumberWidth,
                [.. menu.monsters.Select(monster => Option.Translated(monster.NameLocalizationKey, monster.Icon))], menu.SetMonster),
            DevPanels.Button("MonsterButton", ButtonFace.Green, "Dev.Spawn", menu.SpawnMonster, ActionsAcross)),
        Title("Dev.Chests"),
        Buttons(("Mystery", menu.SpawnMysteryChest), ("Dragon", menu.SpawnDragonSlayerChest),
            ("Skin", menu.SpawnSkinChest), ("Rewarded", menu.SpawnRewardedChest)),
        Title("Dev.Contracts"),
        Buttons(("Simple", () => menu.NextSimpleContract(false)), ("SimpleReusable", () => menu.NextSimpleContract(true)),
            ("Complex", () => menu.NextComplexContract(false)), ("ComplexReusable", () => menu.NextComplexContract(true))),
        Title("Dev.FrameRate"),
        Kit.Row(Gap, [.. FrameRates.Select(rate =>
            Kit.Button($"FrameRate{rate}", ButtonFace.Wood, () => menu.SetTarrgetFrameRate(rate), Kit.Text(38, $"{rate}").Stretched(8))
                .Sized((DevPanels.Width + Gap) / FrameRates.Length - Gap, 100))]));

    /// <summary>
    /// The extra option in front moves the buildings to positions from 1, as the menu's Apply
    /// expects. SetBuildingLevel is passed twice, and the parameter types pick the overload: the
    /// one with an int stores the level, the one without applies it. Collectible names are zipped
    /// with their buildings, which share the mapping's order.
    /// </summary>
    static Node Village(KitbagCheatMenu menu) => Page("Village",
        Title("Dev.Buildings"),
        Levels("Building", menu.buildings,
            [Option.Translated("Dev.AllBuildings", AllBuildings), .. menu.buildings.Select(building => Option.Translated(building.locTitle, Picture(building)))],
            menu.SetBuilding, menu.SetBuildingLevel, menu.SetBuildingLevel),
        Title("Dev.Collectibles"),
        Levels("Collectible", menu.collectibleBuildings,
            [new(KitbagCheatMenu.AllCollectibles, AllBuildings), .. KitbagCheatMenu.collectibleBuildingMapping
                .Zip(menu.collectibleBuildings, (entry, building) => new Option(entry.Name, Picture(building)))],
            menu.SetCollectibleBuilding, menu.SetCollectibleBuildingLevel, menu.SetCollectibeBuildingLevel),
        Title("Dev.SkipWait"),
        Buttons(("SkipContracts", menu.SkipContractWaitingTime), ("SkipSkinEvent", menu.SkipSkinEventWaitingTime)));

    /// <summary>
    /// Every page is docked at the same spot under the tabs, so they overlap unless only one is
    /// showing.
    /// </summary>
    static Node Page(string name, params ReadOnlySpan<IElement?> rows) => Kit.Column(Gap, rows).Named(name).Docked(Anchor.Top, 0, -244);

    static Label Title(string term) => Kit.Heading(36, TextAlign.Start).Translating(term).Sized(DevPanels.Width - 20, 64);

    static Option Named(ItemSO item) => new(item.name, item.itemSprite);

    /// <summary>
    /// One name serves twice: "Mystery" gives the node MysteryButton and the term Dev.Mystery, so a
    /// new action needs a term to match. The number of actions goes along to each button as the
    /// count across.
    /// </summary>
    static Node Buttons(params (string Name, Action Act)[] actions) => Kit.Row(Gap,
        [.. actions.Select(it => DevPanels.Button($"{it.Name}Button", ButtonFace.Green, $"Dev.{it.Name}", it.Act, actions.Length))]);

    /// <summary>
    /// The field reports each change through setAmount and the list through choose; the button
    /// carries no values and relies on what those two have stored in the menu.
    /// </summary>
    static Node Grant(string name, Option[] options, Action<int> choose, Action<string> setAmount, Action grant)
    {
        var amount = Kit.NumberField($"{name}Amount", NumberWidth, "1");
        amount.Changed += setAmount;
        return Kit.Row(Gap, Kit.Dropdown($"{name}List", ListWidth, options, choose), amount,
            DevPanels.Button($"{name}Button", ButtonFace.Green, "Dev.Add", grant, ActionsAcross));
    }

    static Sprite AllBuildings => Sprites["icon_village"];

    /// <summary>
    /// Shows a building by its first level, so a building with no levels would throw here.
    /// </summary>
    static Sprite Picture(VillageBuilding building) => building.Levels[0].image;

    /// <summary>The first option stands for every building.</summary>
    static Node Levels(string name, IReadOnlyList<VillageBuilding> buildings, Option[] options, Action<int> choose, Action<int> setLevel,
        Action apply)
    {
        // Runs from 0 to the longest building's count, so a longest of 5 gives six options, and an
        // option's position is the level itself. A building with fewer levels can be sent a higher
        // number, which Force treats as all built.
        var levels = Enumerable.Range(0, buildings.Max(building => building.Levels.Count) + 1).Select(level => new Option($"{level}"));
        return Kit.Row(Gap,
            Kit.Dropdown($"{name}List", ListWidth, options, choose),
            Kit.Dropdown($"{name}Level", NumberWidth, [.. levels], setLevel),
            DevPanels.Button($"{name}Button", ButtonFace.Green, "Dev.Set", apply, ActionsAcross));
    }
}
