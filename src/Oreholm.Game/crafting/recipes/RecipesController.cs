namespace Oreholm.Game.KitbagInventory;

/// <summary>The recipe book: pages of rows, with a tab for each. A station opens it on the pages that concern it.</summary>
public sealed class RecipesController : Component
{
    public required Popup popup;
    public required ScrollView list;

    /// <summary>In the order of the pages.</summary>
    public required TabGroup tabs;
    public required List<Page> pages;

    /// <summary>A page's rows are built when it is turned to: most starts never open the book.</summary>
    public sealed record Page(KitButton Tab, InventoryType Station, Func<IEnumerable<IElement>> BuildRows);

    public void Show()
    {
        var own = pages.FindAll(page => page.Station == CharacterInventoryManager.currentInventory);
        foreach (var page in pages) page.Tab.Active = own.Contains(page);
        tabs.OnTabSelected(tabs.SelectedTab is { Active: true } last ? last.index : pages.IndexOf(own[0]));
        popup.Show();
    }

    protected override void OnAttach()
    {
        foreach (var tab in tabs.tabButtons) tab.onTabSelected += () => TurnTo(pages[tab.index]);
    }

    void TurnTo(Page shown)
    {
        list.Content.DestroyChildren();
        list.Content.Holding([.. shown.BuildRows()]);
        list.NormalizedPosition = 1;
    }
}
