namespace Oreholm.Game.Services;

/// <summary>The premium store. This file is its screen; the others sell packs and give them.</summary>
public sealed partial class PremiumStoreManager : SceneSingleton<PremiumStoreManager>
{
    const float PauseBeforeScroll = 0.1f, ListsPerSecond = 0.7f, PauseBeforePress = 0.7f;

    public required Popup popup;
    public required Button closeButton;
    public required SwitchPremiumShopTab stadartSwitch, emeraldSwitch;
    public required PackPopup information;

    /// <summary>Builds a row, with a cell for each of its packs.</summary>
    public required Func<StoreRow, Node> rowTemplate;

    public readonly List<PremiumStorePreset> presets = [.. PremiumShopUtils.Instance.Standard.OrderBy(preset => preset.index)];
    public readonly List<PremiumStorePreset> emeraldPresets = [.. PremiumShopUtils.Instance.Emerald.OrderBy(preset => preset.index)];
    public readonly List<PremiumStoreItem> items = [];

    /// <summary>The store is gliding to a row, and ignores the player meanwhile.</summary>
    public bool scrollingInProgress { get; private set; }

    static UserProgress Progress => UserProgress.Current;
    static GameController Hub => GameController.Instance;

    public int GetEmeraldsPrice(string id) => PremiumShopUtils.Require(id).Price;

    public void RefreshUI()
    {
        items.Clear();
        Fill(stadartSwitch, StoreLayout.Standard(presets, StoreLayout.IsOnOffer), PremiumStoreType.Standard);
        Fill(emeraldSwitch, StoreLayout.Emerald(emeraldPresets), PremiumStoreType.Emerald);
    }

    public void AddItem(PremiumStoreItem cell, PremiumStoreType tab)
    {
        cell.SalePreset = (tab == PremiumStoreType.Standard ? presets : emeraldPresets).Find(other => other.initial_id == cell.Preset.id);
        cell.OnPremiumInfoClick += OnPremiumInfoClick;
        cell.OnPremiumPurchase += id => Request(id, cell.Preset.IsFree);
        items.Add(cell);
    }

    public void UpdateItems() => items.ForEach(cell => cell.Refresh());

    public void ShowStandardStore() => Show(stadartSwitch);

    public void ShowEmeraldsdStore() => Show(emeraldSwitch);

    /// <summary>Opens the store, glides to a pack's row and presses its buy button.</summary>
    public void ShowStandardStore(string itemId)
    {
        ShowStandardStore();
        StartRoutine(ScrollToItem(itemId));
    }

    public void OpenSale()
    {
        if (SaleController.Instance.ShowDragonslayerPopup()) return;
        Show(SaleController.Instance.currentStoreItem.premiumStoreType == PremiumStoreType.Emerald ? emeraldSwitch : stadartSwitch);
    }

    public void OnPremiumInfoClick(PremiumStorePreset preset)
    {
        AnalyticsInitializer.SendEvent("premiumShopInfo", ("itemId", preset.id));
        information.Show(preset);
    }

    protected override void OnStart()
    {
        RefreshUI();
        Listen(OffersState.OnFurnaceObtained, RefreshUI);
        Listen(OffersState.OnBrewingObtained, RefreshUI);
        Listen(GameController.OnGameReset, RefreshUI);
        Listen(SaleController.OnSaleExpired, _ => StartRoutine(ShowNextSale()));
    }

    PremiumStoreItem? CellOf(string id) => items.Find(cell => cell.Preset.id == id);

    bool LacksRow(string id) => CellOf(id) is null && StoreLayout.IsOnOffer(id);

    void Fill(SwitchPremiumShopTab tab, List<StoreRow> rows, PremiumStoreType type)
    {
        tab.list.Content.DestroyChildren();
        foreach (var row in rows.Select(rowTemplate))
        {
            foreach (var cell in row.All<PremiumStoreItem>()) AddItem(cell, type);
            tab.list.Content.AddChild(row);
        }
    }

    void Show(SwitchPremiumShopTab tab)
    {
        // The prize chests get their rows at a block level, which may have been reached since the last visit.
        if (LacksRow(PremiumItemId.alchemy_chest) || LacksRow(PremiumItemId.craftsman_chest)) RefreshUI();
        popup.Show();
        tab.SwitchTab();
    }

    // A sale that follows an expiry isn't announced, and the open store would go on asking the full price for its pack.
    IEnumerable<Wait> ShowNextSale()
    {
        yield return Wait.Frame;
        if (popup.IsVisible) UpdateItems();
    }

    IEnumerable<Wait> ScrollToItem(string id)
    {
        var list = stadartSwitch.list;
        SetScrolling(true);
        // Real time: an offer over the open chest, which holds game time still, can send the player here.
        yield return Wait.RealSeconds(PauseBeforeScroll);
        if (CellOf(id) is { } cell)
        {
            var target = Math.Clamp(list.Offset + list.Node.WorldRect.Center.Y - cell.Node.WorldRect.Center.Y, 0, list.Travel);
            for (var offset = 0f; offset < target; list.Offset = MathF.Min(offset, target))
            {
                yield return Wait.Frame;
                offset += ListsPerSecond * list.Travel * Clock.RealDelta;
            }
            yield return Wait.RealSeconds(PauseBeforePress);
        }
        SetScrolling(false);
        CellOf(id)?.OnBuyClick();
    }

    void SetScrolling(bool on)
    {
        scrollingInProgress = on;
        stadartSwitch.list.Vertical = closeButton.Interactable = emeraldSwitch.tab.Enabled = !on;
    }
}
