/*
 * Shows one shop row and sells its block. Setting preset decides whether the row is locked or
 * open, and UpdatePreview then refreshes the price and whether the player can afford it. A click
 * checks the purchase again, takes the coins and raises OnPurchase, whose subscribers receive the
 * block.
 */
namespace Oreholm.Game;

/// <summary>One row of the block shop: a block level for gold.</summary>
public sealed class StoreItem : Component
{
    /// <summary>The block level.</summary>
    public required int id;
    public required Image icon;
    public required Sprite unKnownIcon;
    public required Label name, price, income;
    public required Button buyButton;

    /// <summary>Shown while the row is locked.</summary>
    public required Node cannotBuy;
    public required Node alert;

    /// <summary>
    /// The price last written to the label, kept so that the text is rebuilt only when the price
    /// changes.
    /// </summary>
    ulong shownPrice;

    public event Action<MergePreset>? OnPurchase;

    /// <summary>Null while the row is locked.</summary>
    public MergePreset? preset
    {
        get;
        set
        {
            // The row is redrawn only for a different preset, but the price and the button are
            // refreshed even when the same one is set again.
            if (field != value) DrawBlock(field = value);
            UpdatePreview();
        }
    }

    public ulong Price => preset?.Price ?? 0;

    public void UpdatePreview()
    {
        if (preset is null) return;
        if (shownPrice != Price) price.Text = CounterText.UpdateText(shownPrice = Price);
        buyButton.Interactable = Price <= UserProgress.Current.Coins;
    }

    public void OnBuyClick()
    {
        var (hub, progress) = (GameController.Instance, UserProgress.Current);
        // The coins are checked again at the click, since the balance may have changed since the
        // last UpdatePreview. This also keeps the subtraction below from going under zero.
        if (preset is not { } bought || progress.Coins < Price || !StorePanel.HasRoom()) return;

        // The block lands silently behind the shop.
        hub.landingSfx.Active = false;
        hub.storePurchaseSfx.Play();
        HighlightItem(false);
        icon.Node.Play(Motions.Bump);
        progress.Coins -= Price;
        // Subscribers run before this call returns, with the coins already paid and the landing
        // sound still off.
        OnPurchase?.Invoke(bought);
        hub.landingSfx.Active = true;

        progress.StoreTutorialPassed = true;
        AnalyticsInitializer.SendEvent("shopBlockPurchased", ("id", id));
        RemoteServicesInitializer.LogEvent("Block_Buy", ("Type", "Gold"), ("ID", $"{id}"));
    }

    public void SetItemUnlock(bool unlock)
    {
        cannotBuy.Active = !unlock;
        buyButton.Active = name.Active = income.Active = unlock;
    }

    public void HighlightItem(bool activate) => alert.Active = activate;

    public void Reset() => HighlightItem(false);

    protected override void OnCreate() => Listen(StorePanel.OnStoreClose, HighlightItem);

    protected override void OnAttach()
    {
        buyButton.Clicked += OnBuyClick;
        // Called directly because the setter would skip the drawing: preset is already null, so
        // setting null changes nothing.
        DrawBlock(null);
    }

    void DrawBlock(MergePreset? block)
    {
        icon.Sprite = block?.Icon ?? unKnownIcon;
        SetItemUnlock(block is not null);
        // A locked row keeps its old name and income texts, which SetItemUnlock has just hidden.
        if (block is null) return;
        name.Bind(() => StorePanel.NameOf(block));
        income.Translating("Main.PerSecond", CounterText.UpdateText(block.GoldPerSecond));
    }
}
