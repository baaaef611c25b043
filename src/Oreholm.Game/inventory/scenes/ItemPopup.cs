/*
 * Builds the item popup together with the ItemDescriptionController that fills it. Each topic has
 * a block in one scrolling column, and the controller gets it as a delegate from TextBlock or
 * ItemsBlock that sets the content and hides the block when there is none. FitWindow is handed
 * over as well and sizes the window to the blocks on show, so it belongs after the delegates have
 * been called.
 */
namespace Oreholm.Game;

/// <summary>The popup that describes an item. It keeps to the lower screen, so that the character stays in view.</summary>
public static class ItemPopup
{
    /// <summary>
    /// TextWidth is 816 - 40 = 776. The 40 is the padding of 20 on either side that Stacked gives a
    /// block, so the two must change together.
    /// </summary>
    const float Width = 960, BlockWidth = 816, TextWidth = BlockWidth - 40, HeaderHeight = 340, FooterHeight = 176, TallestList = 620;

    public static Popup Build(out ItemDescriptionController controller)
    {
        var blocks = Kit.Column(14);
        var popup = Kit.Popup("ItemPopup", "", Width, 0,
            Kit.Stack("Slot", 236).Docked(Anchor.TopLeft, 42, -84).As(out var picture),
            Kit.Heading(36, TextAlign.Start).Wrapping().Named("Stats").Sized(540, 250).Docked(Anchor.TopRight, -46, -78).As(out var stats),
            Kit.Scroll(blocks, out var list).Stretched(42, HeaderHeight, 12, FooterHeight).Mirroring(),
            Kit.Row(20,
                Kit.ActionButton("EquipButton", "ItemsPopup.Equip").Sized(398, 124).Spending().As(out var equip),
                Kit.ActionButton("WithdrawButton", "ItemsPopup.Withdraw").Sized(398, 124).Spending().As(out var withdraw),
                Kit.IconTextButton("DrinkButton", ButtonFace.Green, "icon_check").Sized(398, 124).Spending().As(out var drink),
                Kit.Button("SellButton", ButtonFace.Gold, null, Kit.Text(40).Stretched(20, 12, 20, 12)).Sized(398, 124).Spending()
                    .As(out var sell))
                .Mirroring().Docked(Anchor.Bottom, 0, 30));
        drink.Label.Translating("ItemsPopup.Drink");
        sell.IsSilent = true;
        picture.Node.Parent!.Mirroring();
        popup.Window!.Docked(Anchor.Bottom, 0, 110);
        popup.Node.Find("TitlePlate")!.Sized(700, 132);

        // Initialisers run in the order they are written, and each TextBlock or ItemsBlock call
        // adds its block to the column, so reordering these lines reorders the blocks on screen.
        controller = new()
        {
            icon = picture.Icon,
            amount = picture.Amount,
            name = Kit.TitleOf(popup),
            stats = stats,
            equipButton = equip,
            withdrawButton = withdraw,
            drinkButton = drink,
            potionDrinkIcon = drink.Content.Require<Image>("Icon"),
            sellButton = sell,
            effect = TextBlock(blocks, "Effect", Look.Purple.Times(0.4f)),
            enchantment = TextBlock(blocks, "Enchantment", Look.Purple.Times(0.8f)),
            specialEffects = TextBlock(blocks, "SpecialEffects", Look.Blue.Times(0.8f)),
            potionEffects = TextBlock(blocks, "PotionEffects", Look.Green.Times(0.7f)),
            crafting = ItemsBlock(blocks, "Crafting"),
            melting = ItemsBlock(blocks, "Melting"),
            brewing = ItemsBlock(blocks, "Brewing"),
            fitWindow = FitWindow,
            scrollRect = list,
        };
        return popup;

        void FitWindow()
        {
            // Without stats the picture takes the middle of the header. Both cases are set on each
            // call, so that one item's placing does not stay for the next.
            picture.Docked(stats.Text == "" ? Anchor.Top : Anchor.TopLeft, stats.Text == "" ? 0 : 42, -84);
            // The layout has to be brought up to date first, or the height read below could be
            // that of the previous content.
            blocks.Require<Layout>().ArrangeIfNeeded();
            // Blocks 300 high give 340 + 300 + 176 = 816, plus the frame on both sides and 18.
            // Past 620 the window stops growing and the list scrolls.
            popup.Window!.Sized(Width, HeaderHeight + MathF.Min(blocks.Size.Y, TallestList) + FooterHeight + 2 * Kit.FrameWidth + 18);
        }
    }

    static Action<string> TextBlock(Node list, string name, SKColor color)
    {
        var block = Stacked(list, Kit.Picture(Shapes.Rounded, name).Tinted(color).Holding(
            Kit.Text(32, align: TextAlign.Start).Tinted(Look.Yellow).Translating($"ItemsPopup.{name}").Sized(TextWidth, 42),
            new Label(new(34) { Wraps = true, Align = TextAlign.Start }).On("Text").As(out var label)));
        return text =>
        {
            (block.Active, label.Text) = (text != "", text);
            // The label wraps, so its height is known only once the new text is measured at its
            // fixed width. A hidden block keeps its old size until it gets text again.
            if (block.Active) label.Sized(TextWidth, label.Measure(TextWidth).Y + 2);
        };
    }

    static Action<ItemSO[]> ItemsBlock(Node list, string name)
    {
        // Two cells of 776 / 2 - 4 = 384 and the gap of 8 fill the text width exactly.
        var rows = Kit.Grid(2, new(TextWidth / 2 - 4, 84), 8).Mirroring();
        var block = Stacked(list,
            Kit.Inset(Kit.Heading(32, TextAlign.Start).Translating($"ItemsPopup.{name}").Sized(TextWidth, 42), rows).Named(name));
        return items =>
        {
            block.Active = items.Length > 0;
            // The rows of the last item go first, so that a call replaces the list and does not
            // add to it.
            rows.DestroyChildren();
            rows.Holding([.. items.Select(item => new Node("Row",
                Kit.Icon(item.itemSprite, 76).Docked(Anchor.Left),
                Kit.Heading(28, TextAlign.Start).Wrapping().Shouting(item.localizationKey).Stretched(86, 0, 0, 0)).Mirroring())]);
        };
    }

    /// <summary>
    /// FitsContent lets a block grow with its label or rows, and FitWindow relies on that when it
    /// reads the column's height.
    /// </summary>
    static Node Stacked(Node list, Image block) =>
        list.AddChild(block.With(new StackLayout { Vertical = true, FitsContent = true, Padding = 20, Spacing = 6 })).Node;
}
