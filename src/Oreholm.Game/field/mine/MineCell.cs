/*
 * A tap pays one TNT through MineController, draws the gift it gets back and passes it to the
 * panel's popup. The cell keeps no gift of its own, and new gifts cover it again.
 */
namespace Oreholm.Game;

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
        // The picture is active only on an uncovered cell, so further taps there spend no TNT.
        if (resourceImage.Active) return;
        var (mine, panel) = (MineController.Instance, Node.GetInParents<MinePanel>()!);
        // No return is needed here, because without TNT OpenGift gives null and the tap ends
        // below.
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
