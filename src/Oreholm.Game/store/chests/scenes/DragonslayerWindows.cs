/*
 * Builds two popups at startup and wires them to one DragonslayerSaleController. The reward
 * popup's button calls the controller's SpawnChest, and the sale popup's button calls OnBuyClick.
 * Labels and buttons come out of the nested layout through out variables, so both popups must be
 * built before the controller that takes them.
 */
namespace Oreholm.Game;

/// <summary>The popup that hands over the Hoardling's chest, and the one that offers what is in it.</summary>
public static class DragonslayerWindows
{
    const string ChestSprite = "chest_dragonslayer";

    static readonly SKColor Cavern = Colors.Rgb(0x3c8ca8);

    static readonly Clip Crash = Motions.Crash with { Duration = 0.8f };

    public static DragonslayerSaleController Build(MainScreen screen)
    {
        var reward = screen.AddPopup(Kit.Dialog("DragonslayerRewardPopup", "Monsters.Victory", 940, 1100,
            ChestStage.Build(Cavern, 580, Effects.Shower(Sprites["icon_coin"], 22).At(0, -120), ChestStage.Chest(ChestSprite, 500, Crash)),
            Kit.Body(38).Translating("Dragonslayer.Won").Sized(800, 160).At(Anchor.Bottom, 0, 265),
            Kit.ActionButton("TakeButton", "Monsters.Take").Sized(520, 124).Docked(Anchor.Bottom, 0, 32).As(out var take)));

        // The cards are made once, from the sale's items as they are at this moment; a later
        // change to the pack doesn't reach them.
        var items = PremiumShopUtils.Require(DragonslayerSaleController.SaleId).Items.Select(item => Treasure(item.Item, item.Count));
        // The stage hangs 84 below the top and is 540 high, so it ends at 624. A change to its
        // height has to move the heading at 676 as well.
        var sale = screen.AddPopup(Kit.Popup("DragonslayerSalePopup", "Dragonslayer.Title", 940, 1240,
            ChestStage.Build(Cavern, 540, ChestStage.Chest(ChestSprite, 460, ChestStage.Restless), ChestStage.Countdown(out var time)),
            Kit.Heading(40).Translating("Dragonslayer.Holds").Sized(800, 60).At(Anchor.Top, 0, -676),
            Kit.Row(10, [.. items]).Mirroring().At(Anchor.Bottom, 0, 312),
            Kit.ActionButton("BuyButton", "MysteryChest.Open").Sized(520, 124).Docked(Anchor.Bottom, 0, 32).As(out var buy)));
        // The looping song sits on the sale popup's own node, next to the component that holds it.
        sale.Node.Add(new DragonSlayerChest
        {
            windowAudioSource = sale.Node.Add(new AudioSource { Clip = Sounds["hoard_song"], Group = AudioGroup.Music, Loop = true }),
        });

        var controller = new DragonslayerSaleController { chestPopup = sale, popupCountdown = time, rewardPopup = reward };
        take.Clicked += controller.SpawnChest;
        buy.Clicked += controller.OnBuyClick;
        return controller.On("DragonslayerSaleController");
    }

    /// <summary>
    /// A count of 1 gets no badge: null takes its place among the card's children.
    /// </summary>
    static Image Treasure(ItemSO item, int count) => Kit.Card(
        Kit.Icon(item.itemSprite, 136).At(Anchor.Top, 0, -82),
        count > 1 ? Kit.Amount(40, $"{count}").Docked(Anchor.TopRight, -16, -10) : null,
        Kit.Body(28).Translating(item.localizationKey).Sized(186, 80).Docked(Anchor.Bottom, 0, 12)).Named("Treasure").Sized(198, 250);
}
