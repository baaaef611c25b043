namespace Oreholm.Game;

/// <summary>A strip of tabs, of which one is selected and shows its page.</summary>
public sealed class TabGroup : Component
{
    public required TabButton[] tabButtons;

    /// <summary>The pages, in the order of the tabs.</summary>
    public required Node[] objectsToSwap;

    public TabButton? SelectedTab { get; private set; }

    public void OnTabSelected(int index)
    {
        SelectedTab?.Deselect();
        SelectedTab = tabButtons[index];
        for (var i = 0; i < objectsToSwap.Length; i++) objectsToSwap[i].Active = i == index;
        SelectedTab.Select();
        ResetTabs();
    }

    /// <summary>Gives the selected tab its gold face, and the others their plain one.</summary>
    public void ResetTabs()
    {
        foreach (var tab in tabButtons) tab.Node.Require<KitButton>().Face = tab == SelectedTab ? ButtonFace.Gold : ButtonFace.Wood;
    }
}

/// <summary>Makes the button on its node a tab of the <see cref="TabGroup"/> above it. While it is disabled it ignores clicks.</summary>
public sealed class TabButton : Component
{
    public required int index;

    /// <summary>Goes out when the tab is selected.</summary>
    public required Node alert;

    /// <summary>The player picked this tab. Raised before it is selected.</summary>
    public event Action? Picked;
    public event Action? onTabSelected, onTabDeselected;

    public void Select()
    {
        alert.Active = false;
        onTabSelected?.Invoke();
    }

    public void Deselect() => onTabDeselected?.Invoke();

    protected override void OnAttach() => Node.Require<Button>().Clicked += OnClick;

    void OnClick()
    {
        if (!Enabled) return;
        Picked?.Invoke();
        Node.GetInParents<TabGroup>()!.OnTabSelected(index);
    }
}
