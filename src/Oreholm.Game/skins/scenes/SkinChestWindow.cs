/*
 * Builds the chest's popup, with a grid of tiles for the skins of type Chest, and a second popup
 * that shows one skin in detail. The buy button leads to the SkinChestController, and each tile's
 * info button to that tile's own SkinPreviewItem. The item gets a showState delegate, which
 * redraws the tile's parts, so the drawing stays here.
 */
namespace Oreholm.Game;

/// <summary>The skin chest's popup, with a tile for every skin that it can hold.</summary>
public static class SkinChestWindow
{
    public static SkinChestController Build(MainScreen screen)
    {
        var tiles = Kit.Grid(3, new(288, 290), 12, [.. SkinPreset.All.Where(skin => skin.Type == SkinType.Chest).Select(Tile)]).Mirroring();
        var popup = screen.AddPopup(Kit.Popup("SkinChestPopup", "SkinChest.Title", 1020, 1660,
            Kit.Body(34).Translating("SkinChest.Hint").Sized(900, 70).Docked(Anchor.Top, 0, -76),
            Kit.Scroll(tiles, out _).Stretched(32, 156, 4, 214),
            Kit.Timer(230, out var countdown).Named("Countdown").At(Anchor.BottomLeft, 170, 110),
            Kit.IconTextButton("BuyButton", ButtonFace.Green, "box_skin").Sized(580, 140)
                .At(Anchor.BottomRight, -330, 110).As(out var buy)));
        buy.Label.Translating("SkinChest.Open");

        // One info popup with one card serves the whole grid, and the controller holds both as a
        // pair.
        var about = screen.AddPopup(Kit.Popup("SkinInfoPopup", "SkinInfo.Title", 900, 990,
            SkinsScene.Card(out var card).Docked(Anchor.Top, 0, -80)));
        var chest = new SkinChestController { chestPopup = popup, popupCountdown = countdown, InfoPopup = new(about, card) };
        buy.IsSilent = true;
        buy.Clicked += chest.OnBuyClick;
        return chest.On("SkinChestController");
    }

    /// <summary>
    /// The two arguments of showState act separately: owned picks the art, the button's face and
    /// its icon, while a percent above 0 turns on the highlight, the yellow figure and the pulse.
    /// An owned skin at 5 percent would be dimmed to 0.55 and still pulse.
    /// </summary>
    static SkinPreviewItem Tile(SkinPreset skin)
    {
        var card = Kit.Card(
            Kit.Picture(Shapes.Highlight, "Next").Stretched(0, 0, 0, 4).As(out var highlight),
            Kit.Icon(skin.Skin, 170).At(0, 56).As(out var picture),
            Kit.Heading(30).Translating(skin.TitleLocalizationKey).Sized(276, 42).At(0, -43),
            Kit.Pill(96, 44).Captioned(28, out var chance).Named("Chance")
                .Docked(Anchor.TopLeft, 10, -12).As(out var badge),
            Kit.IconTextButton("InfoButton", ButtonFace.Blue, "icon_help").Sized(250, 64).Docked(Anchor.Bottom, 0, 12).As(out var info));
        // Relies on the icon being the first Image in the button's content, since showState later
        // swaps the sprite of whatever is found here.
        var icon = info.Content.All<Image>()[0].Sized(34).At(Anchor.Left, 38);
        info.Label.Style = info.Label.Style with { Size = 30 };
        info.Label.Stretched(60, 4, 18, 4);
        info.IsSilent = true;
        var tile = card.Named($"Skin{skin.Id}").Node.Add(new SkinPreviewItem(skin)
        {
            buttonText = info.Label,
            chance = chance,
            chanceGO = badge.Node,
            showState = (owned, percent) =>
            {
                (highlight.Active, picture.Node.Alpha) = (percent > 0, owned ? 0.55f : 1);
                (info.Face, icon.Sprite) = owned ? (ButtonFace.Wood, Sprites["icon_check"]) : (ButtonFace.Blue, Sprites["icon_help"]);
                // The brackets let the plain picture stand in for either missing preview. Without
                // them, an owned skin with no opened art would get null.
                picture.Sprite = (owned ? skin.ChestPreviewOpened : skin.ChestPreview) ?? skin.Skin;
                chance.Color = percent > 0 ? Look.Yellow : SKColors.White;
                picture.Node.Play(percent > 0 ? Motions.Pulse : null);
            },
        });
        info.Clicked += tile.OnInfoClick;
        return tile;
    }
}
