namespace Oreholm.Game;

/// <summary>The mine's window. Each opening hides new gifts in its cells.</summary>
public sealed class MinePanel : Component
{
    public const int Cells = 9;
    const int MostAlike = 2;

    public required Label TNTCounter;
    public required Animator counterAnimator;
    public required MineGiftPopup PopupPanel;

    public void ShowMinePanel()
    {
        PopupPanel.Hide();
        MineController.Instance.GenerateGifts(Cells, MostAlike);
        MineController.Instance.UpdateTNT();
        Log.Info($"ShowMinePanel: {Node.Name}");
    }

    protected override void OnCreate() => Listen(MineController.OnTNTChanged, count => TNTCounter.Text = $"{count}");
}

/// <summary>One rock of the mine, and the gift under it.</summary>
public sealed class MineCell : Component
{
    public required int Index;
    public required Image rock, resourceImage;
    public required Node glory;
    public required Label text;
    public required Action blastEffect;

    public void Tap()
    {
        if (resourceImage.Active) return;
        var (mine, panel) = (MineController.Instance, Node.GetInParents<MinePanel>()!);
        if (mine.TNTCount == 0) panel.counterAnimator.SetTrigger("Empty");
        if (mine.OpenGift(Index) is not { } gift) return;

        UpdateCell(gift);
        blastEffect();
        panel.PopupPanel.Show(gift);
        GameController.Instance.mineExplosionSfx.Play();
        Log.Info($"Tap: {Index} {gift.Type} {gift.Count}");
        AnalyticsInitializer.SendEvent("mineDinamiteUsed", ("gift", gift.DescriptionKey));
    }

    public void UpdateCell(MineGift? gift)
    {
        (rock.Active, resourceImage.Sprite) = (gift is null, gift?.Picture);
        resourceImage.Active = glory.Active = gift is not null;
        text.Text = gift?.AmountText ?? "";
    }

    protected override void OnAttach() => Node.Require<Button>().Clicked += Tap;

    protected override void OnCreate() => Listen(MineController.OnNewGiftsGenerated, _ => UpdateCell(null));
}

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
        if (MineController.Instance.UntakenGift is { } untaken) Show(untaken);
    }
}
