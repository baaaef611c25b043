namespace Oreholm.Game;

public static partial class Kit
{
    const float TabGap = 12;

    /// <summary>A row of tabs named "Tab 1", "Tab 2" and so on. The caller places their pages.</summary>
    public static TabGroup Tabs(float width, params (string Icon, string Term, Node Page)[] tabs) => Tabs(
        tabs.Select((tab, index) => Button($"Tab {index + 1}", ButtonFace.Wood, null,
            Icon(tab.Icon, 72).At(0, 22), Text(32).Translating(tab.Term).Stretched(12, 92, 12, 14))
            .Sized((width + TabGap) / tabs.Length - TabGap, 148)),
        [.. tabs.Select(tab => tab.Page)]);

    /// <summary>Makes tabs of buttons of any look.</summary>
    public static TabGroup Tabs(IEnumerable<KitButton> buttons, Node[] pages)
    {
        TabButton[] tabs = [.. buttons.Select((button, index) =>
            button.Node.Add(new TabButton { index = index, alert = AlertOn(button.Content) }))];
        return Row(TabGap, tabs).Named("Tabs").Mirroring().Add(new TabGroup { tabButtons = tabs, objectsToSwap = pages });
    }
}
