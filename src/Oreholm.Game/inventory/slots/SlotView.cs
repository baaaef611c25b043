namespace Oreholm.Game.KitbagInventory;

/// <summary>The widgets of one slot.</summary>
public sealed class SlotView
{
    const float PreviewAlpha = 0.55f;

    public required Node body, goldBorder, selection, contractGoal;
    public required Image itemImage;
    public required Label stackText;

    /// <summary>The silhouette of what belongs here, while nothing else shows.</summary>
    public required Image outline;

    /// <summary>The ghost of what a recipe wants here.</summary>
    public required Image helperImage;

    /// <summary>What tells an enchanted or potion-strengthened piece from its plain twin.</summary>
    public required Node enchantMark, potionMark;

    public required Action Sparkle;

    /// <summary>The smallest amount that is written out.</summary>
    public int countsFrom = 1;

    public void Show(ItemSO? item, int amount, bool asPreview = false)
    {
        itemImage.Sprite = item?.itemSprite;
        itemImage.Node.Alpha = asPreview ? PreviewAlpha : 1;
        stackText.Text = item is { stackLimit: > 1 } && amount >= countsFrom ? $"{amount}" : "";
        outline.Active = item is null && !helperImage.Active;
        helperImage.Enabled = item is null;
    }

    public void Bump() => body.Play(Motions.Bump);
}
