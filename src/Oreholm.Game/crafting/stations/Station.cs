namespace Oreholm.Game.KitbagInventory;

/// <summary>A screen above the chest with slots of its own. What lies in them goes back to the chest when the screen closes.</summary>
public abstract class Station : Component
{
    public required List<StationSlot> inputs;

    public abstract InventoryType Screen { get; }

    public bool IsOpen => CharacterInventoryManager.IsOpen() && CharacterInventoryManager.currentInventory == Screen;

    protected static CharacterInventoryManager Chest => CharacterInventoryManager.Instance;
    protected static GameController Hub => GameController.Instance;

    protected abstract string TitleTerm { get; }

    /// <summary>Whether inputs that go back count as additions to the chest.</summary>
    protected virtual bool AnnouncesReturns => false;

    /// <summary>Whether something that should have gone back to the chest found no room there.</summary>
    protected virtual bool HasLeftovers => inputs.Exists(slot => slot.currentItem is not null);

    /// <summary>Shows the chest's window with this station in it.</summary>
    public void Open()
    {
        CharacterInventoryManager.currentInventory = Screen;
        Chest.title.Translating(TitleTerm);
        Chest.OpenInventory();
        OnOpen();
    }

    public virtual void OnOpen() => Redraw();

    public virtual void OnClose() => ClearGrid();

    /// <summary>Gives back all that the chest has room for. The rest stays where it is.</summary>
    public virtual void ClearGrid()
    {
        ReturnInputs();
        Recheck();
    }

    /// <summary>Gives one input back to the chest, when all of it fits.</summary>
    public void DropFromPanel(StationSlot slot)
    {
        var amount = slot.currentItemAmount;
        if (slot.currentItem is not { } item || !Chest.TryStore(item, amount)) return;
        Log.Info($"Clear grid {item.itemSO.name} {amount}");
        slot.Take(amount);
        Chest.SaveInventory();
        if (AnnouncesReturns) Hub.OnChestItemAdd(item, amount);
    }

    /// <summary>Works out anew what the slots add up to.</summary>
    public virtual void Recheck() => Redraw();

    protected abstract void Redraw();

    /// <summary>Throws everything away, for a new game.</summary>
    protected virtual void Wipe() => inputs.ForEach(slot => slot.SetItemInSlot(null, 0));

    protected void ReturnInputs() => inputs.ForEach(DropFromPanel);

    protected override void OnCreate()
    {
        foreach (var slot in inputs) slot.station = this;
        Chest.inventoryMain.Hidden += () =>
        {
            if (CharacterInventoryManager.currentInventory != Screen) return;
            OnClose();
            if (HasLeftovers) Chest.RefuseForRoom();
        };
        Listen(GameController.OnGameReset, () =>
        {
            Wipe();
            Recheck();
            Chest.SaveInventory();
        });
    }

    // Inputs lie here at a start only when the game was killed, or closed with a full chest.
    protected override void OnStart() => ReturnInputs();

    // A quit pauses first.
    protected override void OnApplicationPause(bool paused)
    {
        if (paused && UserProgress.Current.TutorialPassed) OnClose();
    }
}
