/*
 * Builds the video chest's offer and its roulette, and returns the controller that shows the
 * offer. The parts are made in the order they need each other: the roulette goes into the offer
 * component, whose methods then serve the close and video buttons.
 */
namespace Oreholm.Game;

/// <summary>The video chest's offer, and the roulette that follows the video.</summary>
public static class RewardedChestWindows
{
    const string Title = "RewardedChest.Title", ChestSprite = "chest_rewarded";

    static readonly SKColor Sky = Colors.Rgb(0x48a8e8);

    public static RewardedChestController Build(MainScreen screen)
    {
        var prizes = Kit.Row(8).Named("Prizes").Mirroring();
        // A prize that appears several times in the roulette, say as 5 and as 10 of one item, is
        // shown once here, with a count of 1 in place of its real amounts.
        Showcase.FillContents(prizes, [.. RewardedChestRoulettePopup.Prizes.DistinctBy(prize => prize.ItemSo)
            .Select(prize => new PremiumStorePresetItem(prize.ItemSo, 1))], ChestStage.Width);

        var popup = screen.AddPopup(Kit.Dialog("RewardedChestPopup", Title, 940, 1190,
            ChestStage.Build(Sky, 540, ChestStage.Chest(ChestSprite, 440, ChestStage.Restless)),
            Kit.Heading(36).Translating("RewardedChest.Hint").Sized(820, 56).At(Anchor.Bottom, 0, 432),
            prizes.At(Anchor.Bottom, 0, 334),
            Kit.VideoButton("GetButton", "RewardedChest.Spin").Sized(440, 132).Docked(Anchor.Bottom, 0, 116).As(out var get),
            Kit.Body(30).Translating("RewardedChest.Warning").Sized(800, 56).At(Anchor.Bottom, 0, 62)));

        var roulette = new RewardedChestRoulettePopup(
            RouletteWindow.Build(screen, "RewardedChestRoulettePopup", Title, Sprites[ChestSprite], Sky));
        var offer = popup.Node.Add(new RewardedChestPopup { roulettePopup = roulette });
        // Added by hand after the dialog is built, since its handler belongs to the offer
        // component, which needs the popup's node first.
        popup.Window!.AddChild(Kit.CloseButton(offer.OnCloseButtonClick));
        get.Clicked += offer.OnGetButtonClick;
        return new RewardedChestController { chestPopup = popup }.On("RewardedChestController", roulette.On("RewardedChest"));
    }
}
