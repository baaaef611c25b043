namespace Oreholm.Game.KitbagInventory;

/// <summary>The screens that share the chest's window. Each has a panel of the same name above the chest.</summary>
public enum InventoryType { Character, Workbench, Oven, Brewing, Enchance }

// The window, and the slot that is selected in it.
public sealed partial class CharacterInventoryManager
{
    public static readonly Signal<Item, bool> OnItemDescriptionShow = new();
    public static readonly Signal OnItemDescriptionHide = new(), OnItemEquiped = new();

    /// <summary>Asks every slot on screen to draw itself again.</summary>
    public static readonly Signal OnMouseOver = new();

    static readonly AppLocal<InventoryType> CurrentScreen = new();
    static readonly AppLocal<CharacterInventorySlot?> Selection = new();

    /// <summary>Whether game time stands still while the window is open. Jobs, boosters and chests go by the calendar all the same.</summary>
    public bool inventoryPause = true;
    public required Popup inventoryMain, informationPopup;
    public required Label title;
    public required Node craftPanels, overlay;
    public required ScrollView scrollRect;

    /// <summary>Builds a help window for each screen, in the order of <see cref="InventoryType"/>.</summary>
    public required Func<Popup>[] helpWindows;

    public static InventoryType currentInventory { get => CurrentScreen.Value; set => CurrentScreen.Value = value; }

    /// <summary>The slot that the item popup shows and acts on.</summary>
    public static CharacterInventorySlot? selectedSlot => Selection.Value;

    public static bool IsOpen() => Instance.inventoryMain.IsVisible;

    public void OpenCharacter()
    {
        currentInventory = InventoryType.Character;
        title.Translating("Inventory.Title");
        OpenInventory();
    }

    public void OpenInventory()
    {
        // The cursor is left alone: locked, it would leave a desktop player with no pointer once the chest closes.
        if (inventoryPause) Clock.TimeScale = 0;
        inventoryMain.Show();
    }

    public static void CloseInventory() => Instance.inventoryMain.Hide();

    public void OnOpen()
    {
        foreach (var panel in craftPanels.Children) panel.Active = panel.Name == $"{currentInventory}";
        scrollRect.NormalizedPosition = 1;
        RefreshUiInvSlots();
        ToastNotifier.PauseAll();
    }

    /// <summary>Puts a carried stack back and saves the chest.</summary>
    public void OnClose()
    {
        CarriedFrom?.RevertMovement();
        SaveInventory();
        ClearNotification();
        OnItemDescriptionHide.Raise();
        ClearSelected();
        ToastNotifier.UnpauseAll();
    }

    public void HelpOpen(int number)
    {
        var window = inventoryMain.Node.Parent!.AddChild(helpWindows[number]());
        window.Hidden += window.Node.Destroy;
        window.Show();
    }

    public void SetOverlay(bool shown) => overlay.Active = shown;

    /// <summary>False when there is no popup, because the first-run tutorial is on.</summary>
    public bool ShowInformationPopup(Item item, bool equipped)
    {
        if (!UserProgress.Current.TutorialPassed || timer >= infoTime) return false;
        SetOverlay(true);
        OnItemDescriptionShow.Raise(item, equipped);
        return true;
    }

    public void SetSelectedItem(CharacterInventorySlot? slot)
    {
        Selection.Value = slot;
        RefreshUiInvSlots();
    }

    public void ClearSelected() => selectedSlot?.Selected = false;

    public void ClearSelectedItem() => SetSelectedItem(null);

    public void RefreshUiInvSlots() => OnMouseOver.Raise();

    public void ClearNotification()
    {
        if (!Hub.notificationPopup.IsVisible) Hub.notificationMessage.Text = "";
    }

    void BindWindow()
    {
        inventoryMain.Shown += OnOpen;
        inventoryMain.Hidden += () =>
        {
            if (inventoryPause) Clock.TimeScale = 1;
            OnClose();
        };
        informationPopup.Hidden += ClearSelected;
    }
}
