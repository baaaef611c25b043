/*
 * Shows a gift that the TNT has already paid for, and keeps it until TakeGift passes it to
 * MineController.
 */
namespace Oreholm.Game;

/// <summary>Hands an uncovered gift over.</summary>
public sealed class MineGiftPopup : Component
{
    public required Label title, amount;
    public required Image image;

    MineGift? gift;

    public void Show(MineGift shown)
    {
        gift = shown;
        title.Bind(() => TextUtils.GetTranslation(shown.DescriptionKey).ToUpperInvariant());
        (image.Sprite, amount.Text) = (shown.Picture, shown.AmountText);
        Node.Require<Popup>().Show();
    }

    public void Hide()
    {
        // With the gift cleared, another TakeGift passes null, which grants nothing.
        gift = null;
        Node.Require<Popup>().Hide();
    }

    public void TakeGift()
    {
        MineController.Instance.TakeGift(gift);
        GameController.Instance.giftGotSfx.Play();
        Hide();
    }

    protected override void OnCreate()
    {
        // A gift left untaken in an earlier run is offered again.
        if (MineController.Instance.UntakenGift is { } untaken) Show(untaken);
    }
}
