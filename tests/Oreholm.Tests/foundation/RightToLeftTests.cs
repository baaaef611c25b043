/*
 * Checks that the screen is mirrored for a language read from the right. The tests start a player
 * in a given language, find nodes by path and compare the middles of their world rectangles. Where
 * a test takes a way, it is 1 or -1 and multiplies a horizontal distance, so the same assertion
 * holds for both directions. The bar's filling is the exception: it is read from the pixels of a
 * rendered picture.
 */
namespace Oreholm.Tests;

public class RightToLeftTests
{
    [Theory]
    [InlineData("English", false)]
    [InlineData("Arabic", true)]
    public void ABarFillsInTheDirectionOfReading(string language, bool fromRight)
    {
        using var player = Player.AfterTutorial().Speaking(language);
        var bar = player.Hub.expirienceProgressor;
        player.With(() => bar.SetProgress(0.5f, instant: true));
        using var picture = player.Picture(scale: 1);
        using var pixels = SKBitmap.FromImage(picture);

        var (rect, height) = (bar.Node.WorldRect, player.App.Screen.Y);
        // World heights grow upwards and pixel rows downwards, so the row is the screen's height
        // less the bar's. At scale 1 a world unit is one pixel.
        byte GreenAt(float fraction) => pixels.GetPixel((int)(rect.Min.X + rect.Width * fraction), (int)(height - rect.Center.Y)).Green;
        // The bar is half full, so one of the points at a quarter and three quarters is filled and
        // the other empty. The margin of 60 keeps small differences of shade from deciding.
        Assert.Equal(fromRight, GreenAt(0.75f) > GreenAt(0.25f) + 60);
        Assert.Equal(!fromRight, GreenAt(0.25f) > GreenAt(0.75f) + 60);
    }

    // Each pair in reading order: the first stands on the side where the language begins its lines.
    static readonly (string First, string Then)[] ReadingOrder =
    [
        ("Coins", "Emeralds"), ("Emeralds", "BuildingBlocks"), ("BuildingBlocks", "SettingsButton"), ("Coins/Icon", "Coins/Text"),
        ("Header/Level", "Header/Bar"), ("Header/Bar", "Income"),
        ("GoldBoosterButton", "AttackBoosterButton"), ("MineBoosterButton", "SaleButton"), ("GoldBoosterButton/Icon", "GoldBoosterButton/Text"),
        ("TasksButton", "TapButton"), ("TapButton", "ChestButton"), ("Stats", "TapButton"),
    ];

    [Theory]
    [InlineData("English", 1)]
    [InlineData("Arabic", -1)]
    public void TheTopBarTheBoostersTheBottomRowAndTheWorkbenchReadInTheWayOfTheLanguage(string language, int way)
    {
        using var player = Player.AfterTutorial().Speaking(language);
        float X(string path) => player.Find(path).WorldRect.Center.X;
        // In English the second of a pair must have the larger X; with -1 the sign turns round and
        // it must have the smaller one.
        foreach (var (first, then) in ReadingOrder) Assert.True((X(then) - X(first)) * way > 0, $"{first} before {then}");
        var stats = player.Find("Stats").Children.Select(stat => stat.WorldRect.Center.X).ToList();
        Assert.True((stats[2] - stats[0]) * way > 0, "The damage stat comes first.");

        // The bar fills from its badge.
        var (bar, badge) = (player.Hub.expirienceProgressor.Node.WorldRect, player.Find("Header/Level").WorldRect.Center.X);
        Assert.True((badge - bar.Center.X) * way < 0);

        player.Tap("WorkbenchButton");
        Assert.True((X("ResultSlot") - X("GridSlot4")) * way > 0, "From the grid to what it makes.");
        // This has no factor, because the grid is not mirrored in either language.
        Assert.True(X("GridSlot5") > X("GridSlot3"), "The grid keeps its own look.");
        // The arrow is turned by a negative horizontal scale, so its X scale equals the way
        // itself.
        Assert.Equal(way, player.Find("Workbench/Arrow").Scale.X);
    }

    [Theory]
    [InlineData("English", 1)]
    [InlineData("Arabic", -1)]
    public void EveryWindowKeepsItsCloseButtonWhereTheLanguageEndsItsLines(string language, int way)
    {
        using var player = Player.AfterTutorial().Speaking(language);
        // Close buttons are found by their picture and not by name, and windows that haven't been
        // opened are searched too.
        var closes = player.App.Root.All<Image>().Where(icon => icon.Sprite == Player.Assets.Sprites["icon_close"])
            .Select(icon => icon.Node.GetInParents<Button>()!.Node).ToList();
        foreach (var close in closes)
        {
            var window = close.GetInParents<Popup>()!.Window!.WorldRect;
            // The button must lie more than a quarter of the window's width from the middle, so
            // one that is merely off centre fails.
            Assert.True((close.WorldRect.Center.X - window.Center.X) * way > window.Width / 4, $"{close} in {language}");
        }
        // Each of the task window's panels has its own.
        Assert.Equal(3, closes.Count(close => close.GetInParents<Popup>()!.Node.Name == "TasksPopup"));
        // Without a least number, the loop above would also pass if it found no buttons.
        Assert.True(closes.Count > 20, $"{closes.Count} windows");
    }

    /// <summary>
    /// The way here is that of the finger, so it is the reverse of the reading direction: in
    /// English the next page comes with a move to the left.
    /// </summary>
    [Theory]
    [InlineData("English", -1)]
    [InlineData("Arabic", 1)]
    public void TheMarketTurnsToItsNextPageUnderAFingerThatMovesAgainstTheWayOfReading(string language, int way)
    {
        using var player = Player.AfterTutorial().WithBlockLevel(8).WithLevel(15).Speaking(language).EnterVillage().Tap("MarketButton");
        var viewport = player.Find("MarketPopup/Viewport");
        Assert.Equal((false, true), (player.CanTap("MarketPopup/PreviousButton"), player.CanTap("MarketPopup/NextButton")));
        player.PressAt(viewport.WorldRect.Center).MoveTo(viewport.WorldRect.Center + new Vector2(way * 400, 0)).Release().Wait(1);
        // Pages count from 0, so this is the second.
        Assert.Equal(1, viewport.Require<CameraSnapRails>().currentCameraN);
        // An arrow that can't turn further is locked.
        var pages = (VillageTradeInfo.All.Count + 3) / 4;
        Assert.Equal((true, pages > 2), (player.CanTap("MarketPopup/PreviousButton"), player.CanTap("MarketPopup/NextButton")));
    }

    [Fact]
    public void InArabicTheEquipmentAndTheRowOfStationsReadFromTheRight()
    {
        using var player = Player.AfterTutorial().Speaking("Arabic");
        float X(string path) => player.Find(path).WorldRect.Center.X;

        Assert.True(X("ButtonRow/WorkbenchButton") > X("ButtonRow/OvenButton"));
        Assert.True(X("RightArrowButton") < X("ButtonRow/WorkbenchButton"), "The way on is to the left.");
        Assert.True(X("OvenButton/Lock") < X("OvenButton"), "A button's marks change sides with it.");

        // The arrow on the left pages on: the row moves to the right, and the next button comes in from the left.
        var (first, fifth) = (X("WorkbenchButton"), X("BrewingStandButton"));
        player.Tap("RightArrowButton").Wait(1);
        Assert.Equal(1, ButtonsScrollController.Instance.index);
        Assert.Equal(first + 200, X("WorkbenchButton"), 0.5f);
        Assert.Equal(fifth + 200, X("BrewingStandButton"), 0.5f);

        player.Tap("ChestButton");
        Assert.True(X("HeadSlot") > X("WeaponSlot"), "The armour stands on the right.");
    }

    /// <summary>
    /// The second value is the way that the language reads; the discount test takes it as a discard
    /// because the rows are shared.
    /// </summary>
    public static TheoryData<string, int> Languages => new() { { "English", 1 }, { "Russian", 1 }, { "Arabic", -1 } };

    [Theory, MemberData(nameof(Languages))]
    public void ADiscountIsWrittenOneWayOnTheSaleWindowAndOnTheStoreTileOfTheSameItem(string language, int _)
    {
        using var player = Player.AfterTutorial().WithBlockLevel(6).Speaking(language).Tap("SaleButton");
        // The text is kept before the window closes, to be compared with the tile's.
        var window = player.Reads("SalePopup/Discount");
        player.Tap("SalePopup/CloseButton").OpenStore();
        // Single demands that exactly one tile in the store is on sale.
        var tile = player.App.Root.All<PremiumStoreItem>().Single(item => item.isSellActive);
        Assert.Equal(window, tile.saleLabel.Text);
        Assert.Contains($"{tile.SalePreset!.DiscountPercent}", window);
    }

    // Every alert mark, each store tile's question mark and each sale window's tag, and how far it stands right of the middle
    // of the node that holds it.
    static List<(string Mark, float Side)> Marks(string language)
    {
        using var player = Player.AfterTutorial().Speaking(language);
        // The list is filled with paths and numbers before the player is disposed, so the result
        // holds no nodes of a game that has ended.
        return
        [
            .. player.App.Root.Descendants().Where(node => node.Name is "Alert" or "Discount").Select(alert => (alert, alert.Parent!))
                .Concat(player.App.Root.All<PremiumStoreItem>().Select(tile => tile.Node.Find("InfoButton")!).Select(info => (info, info.Parent!)))
                .Select(mark => (mark.Item1.Path, mark.Item1.WorldRect.Center.X - mark.Item2.WorldRect.Center.X)),
        ];
    }

    [Fact]
    public void EveryBadgeEachStoreTilesQuestionMarkAndEachSalesTagChangeSidesWithTheLanguage()
    {
        var (english, arabic) = (Marks("English"), Marks("Arabic"));
        // The marks are paired by position below, and Zip stops at the shorter list, so both lists
        // must first hold the same marks in the same order.
        Assert.Equal(english.Select(mark => mark.Mark), arabic.Select(mark => mark.Mark));
        // Mirrored offsets cancel out: 80 and -80 add up to 0. A mark in the middle would pass
        // that test too, so it must also stand more than 20 from it.
        foreach (var (ltr, rtl) in english.Zip(arabic))
            Assert.True(Math.Abs(ltr.Side) > 20 && Math.Abs(ltr.Side + rtl.Side) < 1, $"{rtl.Mark}: {ltr.Side} and {rtl.Side}");
        // Those of the main screen's buttons, the task window's tabs, the stations and the store tiles among them.
        foreach (var owner in (string[])["TasksButton", "ChestButton", "StoreButton", "Tab 1", "Tab 3", "WorkbenchButton", "SkinsButton"])
            Assert.Contains(english, mark => mark.Mark.Contains($"/{owner}/") && mark.Mark.EndsWith("/Alert"));
        // This and the checks around it make sure that the comparison covered the marks that
        // matter and not just a few.
        Assert.True(english.Count(mark => mark.Mark.EndsWith("/InfoButton")) > 10);
        foreach (var sale in (string[])["SalePopup", "AdsSalePopup"]) Assert.Contains(english, mark => mark.Mark.Contains($"{sale}/") && mark.Mark.EndsWith("/Discount"));
    }

    [Theory, MemberData(nameof(Languages))]
    public void EachCountInATasksRowStandsAtItsOwnIconsEndInReadingAndOverNoOtherPicture(string language, int way)
    {
        using var player = Player.AfterTutorial().WithBlockLevel(80).Speaking(language).OpenTasks(QuestPanel.Craft);
        // Rows in panels that aren't showing are left out.
        var (counted, rows) = (0, player.App.Root.Descendants().Where(node => node is { Name: "Materials", ActiveInHierarchy: true }).ToList());
        foreach (var materials in rows)
        {
            var icons = materials.All<Image>().Where(icon => icon.Sprite is not null).Select(icon => (icon.Node, Rect: icon.Drawn)).ToList();
            foreach (var count in materials.All<Label>().Where(label => label.Text.Length > 0))
            {
                // A count's own icon is the one under the same parent; Single throws if there is
                // none or more than one.
                var (text, own) = (count.TextRect, icons.Single(icon => icon.Node.Parent == count.Node.Parent));
                Assert.True((text.Center.X - own.Rect.Center.X) * way > 0, $"{count.Text} before its icon in {materials.Path}");
                // The count may touch its own icon, so that one is excepted.
                Assert.DoesNotContain(icons, icon => icon.Node != own.Node && icon.Rect.Overlaps(text));
                counted++;
            }
        }
        // The still's row among them, with five ingredients.
        Assert.True(counted > 30 && rows.Exists(row => row.Children.Count == 5), $"{counted} counts");
    }

    [Theory, MemberData(nameof(Languages))]
    public void TheFirstRunsPrizeTheDoubledRewardAndTheOtherPrizeWindowsReadInTheWayOfTheLanguage(string language, int way)
    {
        // In a new game, while the first run's prize is still to come.
        using var player = Player.New().Speaking(language);
        foreach (var (popup, first, then) in ((string, string, string)[])
        [
            ("TutorialRewardPopup", "Gold", "Item"), ("TaskX2Popup", "Usual", "Doubled"), ("TaskX2Popup", "CloseButton", "DoubleButton"),
            ("WelcomeBackPopup", "CollectButton", "DoubleButton"), ("MonsterRewardPopup", "TakeButton", "DoubleButton"),
        ])
        {
            // The windows are examined without being opened, and a missing one stops the test with
            // its name.
            var window = player.App.Root.Find(popup) ?? throw new InvalidOperationException($"No {popup}");
            // Searches inside this window only, because names such as DoubleButton occur in
            // several of them.
            float X(string name) => (window.Find(name) ?? throw new InvalidOperationException($"{popup} has no {name}")).WorldRect.Center.X;
            Assert.True((X(then) - X(first)) * way > 0, $"{popup}: {first} before {then}");
        }
    }
}
