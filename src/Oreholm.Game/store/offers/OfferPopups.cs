namespace Oreholm.Game.Offers;

/// <summary>Offers a station's upgrade, and begins its purchase.</summary>
public sealed class OfferPopup(PackPopup view, Label price) : Component
{
    const float SecondsBeforeClosing = 0.5f;

    PremiumStorePreset? offered;

    public void Show(PremiumStorePreset pack)
    {
        offered = pack;
        price.ShowPrice(pack);
        view.closeButton.Interactable = false;
        view.Show(pack);
        // Real time: a station's offer comes up over the open chest, which holds game time still.
        AfterReal(SecondsBeforeClosing, () => view.closeButton.Interactable = true);
    }

    public void OnBuyButtonClick() => PremiumStoreManager.Instance.OnEmeraldsPremiumPurchase(offered?.id);

    protected override void OnStart() => Listen(UserProgress.OnNewItemPurchased, id =>
    {
        if (id == offered?.id) view.popup.Hide();
    });
}

/// <summary>Offers a prize chest. It doesn't sell by itself: it sends the player to the chest's row of the store.</summary>
public abstract class ChestOfferPopup(string packId, PackPopup view, Label price) : Component
{
    public PremiumStorePreset Pack => PremiumShopUtils.Require(packId);

    public void Show() => view.popup.Show();

    public virtual void OnBuyButtonClick()
    {
        PremiumStoreManager.Instance.ShowStandardStore(packId);
        view.popup.Hide();
    }

    /// <summary>Takes the id of a pack that has just been bought, or the empty text from the close button.</summary>
    public void OnCloseButtonClick(string item)
    {
        if (item == "" || item == packId) view.popup.Hide();
    }

    protected override void OnStart()
    {
        view.Draw(Pack);
        price.ShowPrice(Pack);
        Listen(UserProgress.OnNewItemPurchased, OnCloseButtonClick);
    }
}

public sealed class AlchemyChestOfferPopup(PackPopup view, Label price) : ChestOfferPopup(PremiumItemId.alchemy_chest, view, price)
{
    public override void OnBuyButtonClick()
    {
        base.OnBuyButtonClick();
        CharacterInventoryManager.Instance.inventoryMain.Hide();
    }
}

public sealed class CraftsmanChestOfferPopup(PackPopup view, Label price) : ChestOfferPopup(PremiumItemId.craftsman_chest, view, price);

/// <summary>A rule of its own for offering the craftsman chest, with a way to show the offer by name. Nothing asks it yet.</summary>
public sealed class CraftsmanChestOffer : Component
{
    public string popupName = "CraftsmanChestPopup";

    readonly Schedule schedule = new("craft_chest_offer", "craft_chest_fq");

    public bool IsActive() => FeaturesState.Instance.CraftsmanChestOn;

    public bool IsAvailable()
    {
        var (level, startLevel) = (MergeController.Instance.MaxOpenLevel, FeaturesState.Instance.CraftsmanChestLvlStart);
        Log.Info($"@@RWC {level} ? {startLevel}");
        if (!IsActive()) return false;
        if (level >= startLevel) return schedule.IsOnAndHits(OffersState.Instance.TotalCrafts);
        Log.Info($"MaxOpenLevel {level} < CraftsmanChestLvlStart {startLevel}");
        return false;
    }

    public void Show(Action? callback)
    {
        Popup.Find(popupName)?.Show();
        callback?.Invoke();
    }
}
