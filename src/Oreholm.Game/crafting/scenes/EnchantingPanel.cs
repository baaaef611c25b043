/*
 * Builds the enchanting table's panel inside the chest's window and the EnchantingMenu that runs
 * it. The layout yields the slot, the texts, the button and the nodes to switch, and the menu is
 * then filled with them. The enchant button is tied to the menu last, and the menu is placed on a
 * node with its sound. Unlike the other stations, this one has a single input, no result slot and
 * no recipes button.
 */
using static Oreholm.Game.CraftingScene;

namespace Oreholm.Game;

public static class EnchantingPanel
{
    public static EnchantingMenu Build(Node panels)
    {
        // The "Unknown" hint and the parchment have the same size and corner, so only one can be
        // read at a time; the menu holds both nodes. The light shares the slot's centre and starts
        // hidden. "EnchantSlot" is also the key of the stored content, so it must not change
        // lightly.
        panels.AddChild(Panel(InventoryType.Enchance,
            Kit.Icon("station_enchanting", 360).At(-276, -110),
            Kit.Glory(480).Tinted(Look.Purple.Lighter(0.3f)).At(-276, 184).Hidden().As(out var light),
            Input("EnchantSlot", 204, view => new EnchantingItemSlot { view = view }, SlotTemplate.PictureOf(ItemSO.Type.Weapon))
                .At(-276, 184).As(out var slot),
            Kit.Inset(
                Kit.Icon("icon_help", 84).At(0, 88).Playing(Motions.Bob),
                Kit.Body(34).Translating("Enchanting.Hint").Stretched(24, 130, 24, 16))
                .Named("Unknown").Sized(530, 330).Docked(Anchor.TopRight, -4, -12).As(out var unknown),
            // Parchment by night too: the inks are chosen for it.
            Kit.Picture(Shapes.Bubble, "Enchantment").Tinted(Colors.Rgb(0xfff6df)).Holding(
                Kit.Icon("fx_sparkle", 52).At(Anchor.TopLeft, 48, -62),
                Kit.Icon("fx_sparkle", 52).At(Anchor.TopRight, -48, -62),
                new Label(new(46)).On("Header").Sized(356, 64).Docked(Anchor.Top, 0, -30).As(out var header),
                new Label(new(36) { Wraps = true }).On("Description").Stretched(30, 104, 30, 34).As(out var description))
                .Sized(530, 330).Docked(Anchor.TopRight, -4, -12).As(out var scroll),
            Kit.Counter("icon_experience", 420, out var level).Named("PlayerLevel").At(190, -100).As(out var levelPill),
            Kit.Button("EnchantButton", ButtonFace.Green, null,
                Kit.Text(44).Translating("Enchanting.Enchant").Stretched(24, 12, 176, 12),
                Kit.Icon("icon_experience", 60).At(Anchor.Right, -140),
                Kit.Text(44).Sized(90, 60).At(Anchor.Right, -64).As(out var cost))
                .Sized(530, 132).Docked(Anchor.BottomRight, -4, 4).Spending().As(out var enchant)).Mirroring());
        // The words lie at one end of the button and the cost at the other. Its content gets
        // mirroring of its own, so that they change sides along with the panel.
        enchant.Content.Mirroring();

        var table = new EnchantingMenu
        {
            inputs = [slot],
            enchantButton = enchant,
            headerText = header,
            enchantmentDescription = description,
            currentLevel = level,
            costLevelText = cost,
            levelcon = levelPill.Node.Require<Image>("Icon"),
            activeObj = scroll.Node,
            unKnownReciept = unknown.Node,
            bookLight = light.Node,
            enchantSfx = PlaySfx.Of("enchanting"),
            ownedColor = new(150, 97, 141),
            offeredColor = new(114, 64, 36),
            affordableColor = new(189, 252, 74),
            tooDearColor = Look.Red,
        };
        enchant.Clicked += table.Enchant;
        return table.On("EnchantingMenu", table.enchantSfx);
    }
}
