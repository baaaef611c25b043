namespace Oreholm.Game;

/// <summary>The look of every place for an item.</summary>
public static class SlotTemplate
{
    // Pinker than the kit's purple, which is lost on a slot at night.
    static readonly SKColor Magic = new(255, 90, 255);

    static readonly Shape GoldFrame = new((canvas, rect) => canvas.Ring(rect, 20, 8, Look.Gold));

    /// <summary>Builds the view, and puts the slot that is made for it on its node. An outline is the silhouette of a picture.</summary>
    public static T Build<T>(string name, float size, Func<SlotView, T> make, Sprite? outline = null) where T : Component
    {
        var iconSize = size * 0.74f;
        var slot = Kit.Slot(size,
            Kit.Picture(GoldFrame, "GoldBorder").Stretched(-2).Hidden().As(out var gold),
            Kit.Picture(Shapes.Highlight, "Selection").Stretched(-2).Hidden().As(out var selection),
            Kit.Icon(outline, iconSize * 0.85f).Named("Outline").Tinted(SKColors.Black.WithAlpha(38)).As(out var silhouette),
            Kit.Icon(iconSize).Named("Ghost").Tinted(SKColors.White.WithAlpha(105)).Hidden().As(out var ghost),
            new Node("Body", Kit.Icon(iconSize).At(0, -2).As(out var icon)).As(out var body),
            Kit.Icon("fx_sparkle", size * 0.36f).Named("EnchantMark").Tinted(Magic).At(-size * 0.28f, size * 0.28f)
                .Playing(Motions.Pulse).Hidden().As(out var enchanted),
            Kit.Icon("icon_upgrade", size * 0.3f).Named("PotionMark").At(size * 0.3f, -size * 0.28f).Hidden().As(out var potion),
            Kit.Amount(44).As(out var amount),
            Kit.Icon("icon_contracts", 60).Named("ContractGoal").At(Anchor.TopLeft, 32, -34).Hidden().As(out var goal));
        return slot.Named(name).Node.Add(make(new()
        {
            body = body,
            goldBorder = gold.Node,
            selection = selection.Node,
            contractGoal = goal.Node,
            enchantMark = enchanted.Node,
            potionMark = potion.Node,
            itemImage = icon,
            stackText = amount,
            outline = silhouette,
            helperImage = ghost,
            Sparkle = () => new Burst { Sprite = Sprites["fx_sparkle"], Life = 0.7f, Speed = 480, ParticleSize = 48 }.On("Sparkles")
                .InFront(Layers.Popups + 1).PlayAt(slot.Node, slot.Node.WorldPosition),
        }));
    }

    /// <summary>The picture of the plainest item of a kind.</summary>
    public static Sprite? PictureOf(ItemSO.Type kind) => ItemsUtils.Instance.items.FirstOrDefault(item => item.type == kind)?.itemSprite;
}
