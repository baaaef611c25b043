namespace Oreholm.Game.KitbagInventory;

/// <summary>The recipe book: pages of rows, with a tab for each. A station opens it on the pages that concern it.</summary>
public sealed class RecipesController : Component
{
    public required Popup popup;
    public required ScrollView list;
    public required List<Page> pages;

    /// <summary>A page's rows are built when it is turned to: most starts never open the book.</summary>
    public sealed record Page(KitButton Tab, InventoryType Station, Func<IEnumerable<IElement>> BuildRows);

    Page? lastTurnedTo;

    public void Show()
    {
        var own = pages.FindAll(page => page.Station == CharacterInventoryManager.currentInventory);
        foreach (var page in pages) page.Tab.Active = own.Contains(page);
        TurnTo(own.Find(page => page == lastTurnedTo) ?? own[0]);
        popup.Show();
    }

    protected override void OnAttach()
    {
        foreach (var page in pages) page.Tab.Clicked += () => TurnTo(page);
    }

    void TurnTo(Page shown)
    {
        lastTurnedTo = shown;
        foreach (var page in pages) page.Tab.Face = page == shown ? ButtonFace.Gold : ButtonFace.Wood;
        list.Content.DestroyChildren();
        list.Content.Holding([.. shown.BuildRows()]);
        list.NormalizedPosition = 1;
    }
}
