/*
 * Turns a StoreRow into one wide cell or a line of half-width cells. Small and Big choose the
 * sizes and places, and Cell builds what they share. Cell then gives the labels and badges to a
 * PremiumStoreItem, which sits on the cell's node and answers its buttons. StoreScene passes Build
 * to the store manager as its row template.
 */
namespace Oreholm.Game;

/// <summary>The rows of the premium store. A cell is named after its pack's id.</summary>
public static class StoreRows
{
    const float Width = 864, Gap = 14;

    /// <summary>
    /// A big row shows its first pack only, and must have one.
    /// </summary>
    public static Node Build(StoreRow row) => row.IsBig ? Big(row.Packs[0]) : Kit.Row(Gap, [.. row.Packs.Select(Small)]).Mirroring();

    /// <summary>
    /// (864 - 14) / 2 is 425, so two cells and the gap fill the width exactly. The stage stops 212
    /// short of the bottom, which leaves room for the name and the button.
    /// </summary>
    static Node Small(PremiumStorePreset pack) => Cell(pack, new((Width - Gap) / 2, 486),
        stage => stage.Stretched(12, 12, 12, 212),
        Kit.Heading(34).Wrapping().Sized(400, 88).At(Anchor.Bottom, 0, 168),
        Showcase.BuyButton(380, 104).Docked(Anchor.Bottom, 0, 20));

    /// <summary>
    /// The right margin of 864 - 372 = 492 ends the stage 372 from the left edge, and the texts and
    /// the button take the rest.
    /// </summary>
    static Node Big(PremiumStorePreset pack) => Cell(pack, new(Width, 380),
        stage => stage.Stretched(12, 12, Width - 372, 18),
        Kit.Heading(40).Sized(466, 56).At(Anchor.TopRight, -246, -46),
        Showcase.BuyButton(380, 104).Docked(Anchor.BottomRight, -56, 22),
        Kit.Body(30).Translating(pack.DescriptionLocalizationKey).Sized(440, 170).At(Anchor.TopRight, -246, -162)).Mirroring();

    /// <summary>
    /// The stage is made in here but laid out differently by each caller, so place comes as a
    /// function. A small cell has no description and leaves it null.
    /// </summary>
    static Node Cell(PremiumStorePreset pack, Vector2 size, Func<Image, Image> place, Label name, KitButton buy, Label? description = null)
    {
        var stage = Showcase.Stage(pack.Backdrop, rays: pack.IsBig ? 520 : 400).Holding(
            Kit.Picture(null, "Icon").Stretched(16).As(out var icon),
            Kit.Amount(54, PackText.Amount(pack)).Tinted(Look.Yellow).Docked(Anchor.BottomRight, -16, 4),
            Showcase.OldPrice(40, 170).Docked(Anchor.BottomLeft, 14, 8).As(out var oldPrice),
            // The marks on the top corners change sides with the language, as a button's alert does.
            Kit.Mirrored(
                Kit.IconButton("InfoButton", ButtonFace.Blue, "icon_help").Sized(84).Docked(Anchor.TopRight, -6, -6).As(out var info),
                Badge("Profit", ButtonFace.Gold, out var profit).As(out var profitBadge),
                Badge("Sale", ButtonFace.Red, out var sale).Playing(Motions.Pulse).As(out var saleBadge)));
        if (pack.IsBig) icon.Playing(Motions.Bob);
        var cell = new PremiumStoreItem(pack)
        {
            icon = icon,
            name = name,
            price = buy.Label,
            oldPrice = oldPrice,
            profit = profit,
            profitBadge = profitBadge,
            saleLabel = sale,
            saleBadge = saleBadge,
        };
        buy.IsSilent = true;
        buy.Clicked += cell.OnBuyClick;
        info.Clicked += cell.OnInfoClick;
        return Kit.Card(place(stage), name, description, buy).Named(pack.id).Sized(size.X, size.Y).With(cell).Node;
    }

    // Both take the same corner: a sale covers the profit.
    static Node Badge(string name, ButtonFace face, out Label text) =>
        Kit.Picture(face.Normal, name).Sized(250, 66).At(Anchor.TopLeft, 118, -24).Rotated(4)
            .Holding(Kit.Text(30).Stretched(12, 2, 12, 12).As(out text)).Node;
}
