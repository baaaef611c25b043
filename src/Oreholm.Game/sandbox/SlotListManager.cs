namespace Oreholm.Game.KitbagInventory;

/// <summary>
/// Another front for the chest, with slots, a carried item and a selection of its own. Each slot mirrors the chest's slot of the
/// same index, both ways and at once, so whichever of the two is saved, it is the whole chest.
/// </summary>
public abstract partial class SlotListManager<TSelf, TSlot> : SceneSingleton<TSelf>
    where TSelf : SlotListManager<TSelf, TSlot> where TSlot : ItemSlot
{
    /// <summary>Whether game time stands still, and the cursor is free, only while the panel is open.</summary>
    public bool inventoryPause = true;

    public required Node inventoryMain;

    /// <summary>Holds the slots, in a <see cref="GridLayout"/>.</summary>
    public required Node slotsParent;

    Action? unlink;

    public List<TSlot> slots { get; } = [];
    public TSlot? selectedSlot { get; private set; }

    protected static CharacterInventoryManager Chest => CharacterInventoryManager.Instance;
    protected static GameController Hub => GameController.Instance;
    protected GridLayout Grid => slotsParent.Require<GridLayout>();

    public bool IsOpen() => inventoryMain.Active;

    public virtual void OpenInventory()
    {
        inventoryMain.Active = true;
        if (inventoryPause) (Clock.TimeScale, Input.CursorLocked) = (0, false);
    }

    public void CloseInventory()
    {
        PutBack();
        if (inventoryPause) (Clock.TimeScale, Input.CursorLocked) = (1, true);
        inventoryMain.Active = false;
    }

    public virtual void OnClose()
    {
        PutBack();
        SaveInventory();
        ClearNotification();
        ClearSelected();
        Hub.SyncInventory();
    }

    public virtual (int LeftOver, int LastIndex) AddItemToInventory(Item item, int amount) => slots.Fill(item, amount);

    /// <summary>Counts only the stacks of that very item, not others of its definition.</summary>
    public bool CheckItem(Item item, int amount) => StacksOf(item).Sum(slot => slot.currentItemAmount) >= amount;

    public void RemoveItemFromInventory(Item item, int amount) => StacksOf(item).Drain(amount);

    public void RemoveAll() => slots.ForEach(slot => slot.SetItemInSlot(null, 0));

    public void SaveInventory() => Chest.SaveInventory();

    public void ClearNotification() => Chest.ClearNotification();

    public virtual void SetSelectedItem(TSlot? slot)
    {
        ClearSelected();
        selectedSlot = slot;
    }

    public void ClearSelected()
    {
        selectedSlot?.Selected = false;
        ClearSelectedItem();
    }

    public virtual void ClearSelectedItem() => selectedSlot = null;

    protected static IEnumerable<T> IncludedUnder<T>(Node parent) where T : ItemSlot =>
        parent.All<T>().Where(slot => slot.Active && slot.includeInInventory);

    protected virtual IEnumerable<TSlot> GatherSlots() => IncludedUnder<TSlot>(slotsParent);

    protected override void OnDuplicate() { }

    protected override void OnCreate()
    {
        inventoryMain.Active = true;
        foreach (var slot in GatherSlots())
        {
            // What lay in a slot beyond the chest's last could not be saved.
            if (slots.Count == Chest.slots.Count) slot.Active = false;
            else Enlist(slot, twin: Chest.slots[slots.Count]);
        }
    }

    protected override void OnDestroy() => unlink?.Invoke();

    IEnumerable<TSlot> StacksOf(Item item) => slots.Where(slot => slot.currentItem == item);

    void Enlist(TSlot slot, ItemSlot twin)
    {
        slots.Add(slot);
        (slot.index, slot.Selected) = (twin.index, false);
        Pull();
        slot.Changed += Push;
        twin.Changed += Pull;
        unlink += () =>
        {
            slot.Changed -= Push;
            twin.Changed -= Pull;
        };

        void Pull() => Copy(twin, slot);
        void Push() => Copy(slot, twin);

        static void Copy(ItemSlot from, ItemSlot to)
        {
            if ((from.currentItem, from.currentItemAmount) != (to.currentItem, to.currentItemAmount))
                to.SetItemInSlot(from.currentItem, from.currentItemAmount);
        }
    }
}
