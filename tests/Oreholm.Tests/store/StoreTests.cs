/*
 * Checks the premium store: what each pack costs and delivers, how the shelves are laid out, and
 * how a purchase gets through a short balance, a full chest or a killed game. Purchases go through
 * BuyPack, a confirmation where one is due, and then either a purchased popup or a roulette.
 * Expected prices and contents are read from the same presets that the store uses, so a change of
 * price alone doesn't break these tests. One test reads the pixels of the drawn proposal, because
 * the text itself doesn't tell in which order it appears.
 */
namespace Oreholm.Tests;

public class StoreTests
{
    static int Emeralds => UserProgress.Current.Emeralds;

    [Fact]
    public void EveryPackOnTheShelvesCostsAndDeliversWhatItShows()
    {
        using var player = Player.AfterTutorial().WithBlockLevel(6).WithBalances(emeralds: 100_000).OpenStore();
        var shelves = player.Store.items.Select(cell => cell.Preset).ToList();
        // The shelves hold the emerald packs and the presets that are neither sales nor invisible.
        Assert.Equal(player.Store.presets.Count(pack => !pack.sale && !pack.IsInvisibleInStore) + player.Store.emeraldPresets.Count,
            shelves.Count);

        foreach (var pack in shelves)
        {
            // Emerald packs are on another tab, which has to be open before their button can be
            // tapped.
            if (pack.emeralds > 0) player.Tap("PremiumStorePopup/Tab 2");
            var (before, bricks) = (Emeralds, UserProgress.Current.BuildingBlocks);
            // The price is the last word on the button.
            var shown = pack.IsFree ? 0 : int.Parse(player.Reads($"{pack.id}/BuyButton").Split(' ')[^1]);
            // The chest is emptied and saved before each purchase, so that the pack has room and
            // Holds counts this pack alone.
            player.With(player.Chest.RemoveAll).With(player.Chest.SaveInventory).BuyPack(pack.id);
            _ = pack.Prizes is null ? player.Tap("PurchasedPopup/AcceptButton") : player.TakeRoulettePrize();

            Assert.Equal(before - shown + pack.emeralds, Emeralds);
            // An entry goes either to the chest or to the building blocks, so one of the two terms
            // is 0 and their sum is its count. A pack that mixed blocks with items would fail
            // here.
            Assert.All(pack.Items, entry =>
                Assert.Equal(entry.Count, player.Holds(entry.Item.name) + UserProgress.Current.BuildingBlocks - bricks));
            // Exactly one prize of the roulette may have arrived, in its full count.
            if (pack.Prizes is not null) Assert.Single(PackText.Contents(pack), prize => player.Holds(prize.Item.name) == prize.Count);
        }
        Assert.True(UserProgress.Current.IsItemPurchased(AdsController.NoAdsItem));
    }

    [Fact]
    public void TheCataloguesAgreeWithThePriceTableAndTheRules()
    {
        using var player = Player.AfterTutorial();
        var packs = player.Store.presets;

        Assert.All(packs, pack => Assert.Equal((pack.Price, pack.Price), (pack.PriceRU, pack.PriceUS)));
        // Even the dearest pack must find an emerald pack that can make up for a short balance.
        Assert.NotNull(player.Store.GetSuitableEmeraldsPack(packs.Max(pack => pack.Price)));
        // Each prize must be possible to draw and fit in a single stack; its id is the message
        // when one doesn't.
        Assert.All(packs.Where(pack => pack.Prizes is not null).SelectMany(pack => Tables.Objects<RoulettePrizePreset>(pack.Prizes!)),
            prize => Assert.True(prize.Weight > 0 && prize.Count <= prize.ItemSo.stackLimit, prize.Id));
    }

    // Capitals are big packs, "-" is invisible, and X is not on offer.
    [Theory]
    [InlineData("X a b B c", "B ab c")]
    [InlineData("a B c", "aB c")]
    [InlineData("A B- C d- e", "A e")]
    public void BigPacksFillTheirPlacesFromTheTop(string catalogue, string rows)
    {
        // The first letter of each word is the pack's id, so the rows can be compared as plain
        // strings. In the first case X drops out, B moves up to a row of its own, a and b share
        // the next, and c is left alone.
        var packs = catalogue.Split(' ').Select(word => new PremiumStorePreset
        {
            id = word[..1],
            Icon = Shapes.Card,
            LocalizationKey = "",
            DescriptionLocalizationKey = "",
            premiumStoreRowSize = char.IsUpper(word[0]) ? PremiumStoreRowSize.Big : PremiumStoreRowSize.Normal,
            IsInvisibleInStore = word.EndsWith('-'),
        });
        Assert.Equal(rows, string.Join(' ', StoreLayout.Standard([.. packs], id => id != "X")
            .Select(row => string.Concat(row.Packs.Select(it => it.id)))));
    }

    [Fact]
    public void AShortBalanceIsMadeUpOnceAndThePurchaseGoesOn()
    {
        using var player = Player.AfterTutorial().WithBalances(emeralds: 250).OpenStore();
        var (price, pack) = (player.Store.GetEmeraldsPrice("full_armor"), player.Store.emeraldPresets[2]);
        // Closing the proposal gives and takes nothing, so the second attempt meets the same
        // shortage. The balance then rises by one emerald pack only.
        player.BuyPack("full_armor").Tap("AddEmeraldsPopup/CloseButton").BuyPack("full_armor").Tap("AddEmeraldsPopup/AcceptButton");
        Assert.Equal(250 + pack.emeralds, Emeralds);

        // The first popup is for the emeralds. The purchase that was interrupted then asks for its
        // confirmation, and the last popup is for the armour.
        player.Tap("PurchasedPopup/AcceptButton").Tap("ConfirmationPopup/AcceptButton").Tap("PurchasedPopup/AcceptButton");
        Assert.False(player.Sees("ConfirmationPopup"));
        // The tuple is evaluated from left to right, so Emeralds is read after the kill and the
        // launch, and both values come from the save.
        Assert.Equal((1, 250 + pack.emeralds - price), (player.Kill().Launch().Holds("Diamond Boots"), Emeralds));
        Assert.Contains($"Premium_Buy ID=full_armor Type=Emerald EmPrice={price}", player.Events);
    }

    [Theory]
    [InlineData("English", "Take <sprite=12><color=#00FF33>{0}</color>?")]
    [InlineData("Arabic", "هل تأخذ <sprite=12><color=#00FF33>{0}</color>؟")]
    public void TheProposalAsksInTheWordOrderOfItsLanguage(string language, string question)
    {
        using var player = Player.AfterTutorial().Speaking(language).WithBalances(emeralds: 250).OpenStore().BuyPack("full_armor");
        // Reads compares the text as it is stored, tags included; how it is drawn is checked by
        // the next test.
        Assert.Equal(string.Format(question, player.Store.emeraldPresets[2].emeralds), player.Reads("AddEmeraldsPopup/Question"));
    }

    // Drawn, the number (in its own green) stands between the words and the question mark, and the words come first.
    [Theory]
    [InlineData("English", false)]
    [InlineData("Russian", false)]
    [InlineData("Arabic", true)]
    public void TheProposalReadsWordsFirstFromTheSideOnWhichItsLanguageBegins(string language, bool fromRight)
    {
        using var player = Player.AfterTutorial().Speaking(language).WithBalances(emeralds: 250).OpenStore().BuyPack("full_armor").Wait(1);
        using var picture = player.Picture(scale: 1);
        using var pixels = SKBitmap.FromImage(picture);
        var (rect, height) = (player.Find("AddEmeraldsPopup/Question").All<Label>()[0].TextRect, player.App.Screen.Y);

        var (white, green) = (new List<int>(), new List<int>());
        // The rectangle counts y from the bottom and the picture from the top, hence height - y.
        // On a screen 800 high, a text from y 100 to 140 is scanned in rows 660 to 699.
        for (var x = (int)rect.Min.X; x < rect.Max.X; x++)
            for (var y = (int)(height - rect.Max.Y); y < height - rect.Min.Y; y++)
            {
                var pixel = pixels.GetPixel(x, y);
                // White is the words, and the other range takes in the number's #00FF33. Blended
                // pixels at the letters' edges fall outside both.
                if (pixel is { Red: > 230, Green: > 230, Blue: > 230 }) white.Add(x);
                else if (pixel is { Red: < 60, Green: > 230, Blue: < 90 }) green.Add(x);
            }
        // With start at -1 the comparisons are mirrored, so a negative product means the side on
        // which reading begins in either direction.
        var (number, start) = (green.Average(), fromRight ? -1 : 1);
        // The words must have over twice as much white as what follows the number, which is the
        // question mark.
        Assert.True(white.Count(x => (x - number) * start < 0) > 2 * white.Count(x => (x - number) * start > 0), "The words come first.");
        // Some white has to lie beyond the number's far edge: right of it when reading from the
        // left, left of it when reading from the right.
        Assert.Contains(white, x => (x - (fromRight ? green.Min() : green.Max())) * start > 0);
    }

    [Fact]
    public void AcceptingChecksTheBalanceAndTheChestAgain()
    {
        using var player = Player.AfterTutorial().WithBalances(emeralds: 5000).OpenStore();
        // The balance drops while the confirmation is open, so accepting has to check it again: it
        // proposes emeralds, charges nothing and gives no sword.
        player.Tap("sword/BuyButton").WithBalances(emeralds: 10).Tap("ConfirmationPopup/AcceptButton").Tap("AddEmeraldsPopup/CloseButton");
        Assert.Equal((10, 0), (Emeralds, player.Holds("Diamond Sword")));

        var sale = player.Sales.CurrentSale;
        // The same with the chest, which is filled after the confirmation has opened.
        player.WithBalances(emeralds: 5000).Tap("pro_chest/BuyButton").WithFullChest().Tap("ConfirmationPopup/AcceptButton");
        player.Tap("NotificationPopup/OkButton").With(() => player.Store.GrantPack(sale.Id));
        // A grant into the full chest must not end the sale, and neither attempt may count as a
        // valuable purchase.
        Assert.Equal((5000, sale, false), (Emeralds, player.Sales.CurrentSale, UserProgress.Current.ValuablePurchase));
    }

    [Fact]
    public void GrantingDynamiteGivesIt()
    {
        using var player = Player.AfterTutorial();
        Assert.Equal(PremiumShopUtils.Require("tnt").Items[0].Count, player.With(() => player.Store.GrantPack("tnt")).Holds("TNT"));
    }

    /// <summary>
    /// The kill comes right after the purchase in one case and five seconds later in the other.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    public void APrizeIsGivenExactlyOnceWheneverTheGameDies(double seconds)
    {
        using var player = Player.AfterTutorial().WithBalances(emeralds: 5000).OpenStore().BuyPack("craftsman_chest").Wait(seconds);
        // The last entry shown is the one that is won. It is settled before the wheel stops, and
        // has to be read here because the popup is gone after the kill.
        var prize = player.Find("CraftsmanRoulettePopup").Require<RouletteController>().PrizesToShow[^1];

        // Three starts, with both a quit and a kill between them, give a prize that is still noted
        // as owed the chance to be paid twice.
        player.Kill().Launch().Wait(1).Quit().Launch().Wait(5).Kill().Launch().Wait(5);
        Assert.Equal((prize.Count, false), (player.Holds(prize.ItemSo.name), player.Sees("CraftsmanRoulettePopup")));
    }

    [Fact]
    public void TheRemoteWeightsChooseThePrize()
    {
        // Only goldingot has a weight here, so the draw has a single outcome and the test needs no
        // seed.
        using var player = new Player().PastTutorials()
            .WithRemote(("craft_chest_probability", new { CraftChest = new { goldingot = 1 } })).Launch();
        player.WithBalances(emeralds: 5000).OpenStore().BuyPack("craftsman_chest").TakeRoulettePrize();
        Assert.Contains("Craftsman_Chest ID=goldingot", player.Events);
        Assert.True(UserProgress.Current.IsItemSeen("Gold Ingot"));
    }
}
