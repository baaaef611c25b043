/*
 * Keeps the tally for a run of the monkey. Learn collects the names of the popups that exist, Note
 * records after a step what is up and what the journal reports, and Print compares the two at the
 * end. Names seen and deeds done add up over the run, while Showing is rebuilt at each look.
 */
namespace Oreholm.Tools;

/// <summary>How far the monkey got: the windows that it has seen and missed, and how often it did the deeds that matter.</summary>
sealed class Coverage
{
    static readonly string[] Deeds =
    [
        "engineStart", "mergeBlock", "monsterDefeat", "bowShot", "workbenchItemCraft", "furnanceItemMelt", "brewingPotion", "enchantedItem",
        "inventoryPotionUse", "mineDinamiteUsed", "villageItemsExchanged", "contractFinished", "showAdsFinished", "emeraldsItemPurchase",
        "settingsProgressReset",
    ];

    readonly SortedSet<string> known = new(StringComparer.Ordinal), seen = new(StringComparer.Ordinal);
    /// <summary>
    /// Starting at zero makes deeds that didn't happen appear in the report, and the keys serve
    /// Note as its filter.
    /// </summary>
    readonly Dictionary<string, int> done = Deeds.ToDictionary(deed => deed, _ => 0);

    /// <summary>The screens and popups that were up at the last look.</summary>
    public List<string> Showing { get; } = [];

    public void Learn(Player player) => known.UnionWith(player.App.Root.All<Popup>().Select(popup => popup.Node.Name));

    /// <summary>
    /// Counts every matching entry that the journal holds, so calling it twice on the same entries
    /// counts them twice.
    /// </summary>
    public void Note(Player player)
    {
        Showing.Clear();
        Visit(player.App.Root);
        seen.UnionWith(Showing);
        if (CharacterInventoryManager.IsOpen()) seen.Add($"{CharacterInventoryManager.currentInventory}Panel");
        foreach (var entry in player.Journal.Entries.Where(entry => done.ContainsKey(entry.Name))) done[entry.Name]++;
    }

    public void Print()
    {
        Console.WriteLine($"Reached: {string.Join(' ', seen)}");
        // Just learned popups can be listed as missed, so a popup that Learn didn't meet goes
        // unreported.
        Console.WriteLine($"Not reached: {string.Join(' ', known.Except(seen).DefaultIfEmpty("nothing"))}");
        Console.WriteLine($"Done: {string.Join(", ", done.Select(deed => $"{deed.Value} {deed.Key}"))}");
    }

    void Visit(Node node)
    {
        // An inactive node hides its whole subtree, so active children below it aren't counted as
        // showing.
        if (!node.Active) return;
        if (node.Get<Popup>() is not null || node.Name is "FieldView" or "VillageView") Showing.Add(node.Name);
        for (var i = 0; i < node.Children.Count; i++) Visit(node.Children[i]);
    }
}
