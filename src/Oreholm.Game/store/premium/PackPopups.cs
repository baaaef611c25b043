namespace Oreholm.Game;

/// <summary>A popup that holds one thing up: its picture, its name, a few words and what is in it. Every offer is one of these.</summary>
public sealed class PackPopup : Component
{
    public required Popup popup;
    public required Image icon, backdrop;
    public required Label title, description, amount;
    public required Button closeButton;
    public required Action<IReadOnlyList<PremiumStorePresetItem>> showContents;

    /// <summary>Holds the picture, and anything that an offer pins on it.</summary>
    public Node Stage => backdrop.Node;

    public void Show(PremiumStorePreset pack)
    {
        Draw(pack);
        popup.Show();
    }

    public void Draw(PremiumStorePreset pack)
    {
        (icon.Sprite, backdrop.Color, amount.Text) = (pack.Icon, pack.Backdrop, PackText.Amount(pack));
        title.Shouting(pack.LocalizationKey);
        description.Bind(() =>
            TextUtils.GetTranslationForLabel(pack.DescriptionLocalizationKey).Replace("<color=black>", "").Replace("</color>", ""));
        showContents(PackText.Contents(pack));
    }
}

public sealed class PremiumConfirmationController(PackPopup view, Label question) : Component
{
    public void Show(PremiumStorePreset pack, int price)
    {
        question.Translating("PremiumStore.BuyFor", price);
        view.Show(pack);
    }
}

public sealed class PremiumPurchasedController(PackPopup view, Action<Sprite> celebrate) : Component
{
    public void Show(PremiumStorePreset pack)
    {
        view.Show(pack);
        GameController.Instance.storePurchaseSfx.Play();
        celebrate(pack.emeralds > 0 ? ItemsUtils.Require("Emeralds").itemSprite
            : pack.Items is [var only] ? only.Item.itemSprite : pack.Icon);
    }
}

public sealed class AddionalEmeraldsController(PackPopup view, Label question) : Component
{
    public void Show(PremiumStorePreset pack)
    {
        // In reading order: laid out right to left, the words come first and the question mark ends at the left.
        question.Bind(() => TextUtils.GetTranslation("PremiumStore.BuyWord") + $" <sprite=12><color=#00FF33>{pack.emeralds}</color>"
            + (Locale.IsRightToLeft ? "\u061f" : "?"));
        view.Show(pack);
    }
}
