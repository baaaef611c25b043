/*
 * Follows skins from getting one to wearing it: their bonuses and look, the marks on new ones, the
 * chest on the field that sells one and the village visitor who gives one for a video. The tests
 * drive a Player through the real windows, and reach into the rules, the saved progress or the
 * clock where a gesture can't. Time matters throughout: waits run the game on, while
 * player.Time.Now moves the clock alone and needs a frame before the game notices. The helpers at
 * the end read the field, the character's picture and the stats for comparison.
 */
using static Oreholm.Game.KitbagInventory.ItemBonus;

namespace Oreholm.Tests;

public class SkinTests
{
    [Fact]
    public void EverySkinChangesAStatOfItsOwnAndComesOffCleanly()
    {
        using var player = Player.AfterTutorial().Wearing("Iron Sword", "Iron Boots");
        // The first preset is the plain look without a bonus, put back at the end with
        // WearSkin(0).
        var skins = SkinPreset.All.Skip(1).ToList();
        var plain = Stats(player);
        player.WithSkins([.. skins.Select(skin => skin.Id)]).OpenSkins();

        // From one skin straight to the next, so that anything left behind shows as a second change.
        var changed = skins.Select(skin => Assert.Single(Stats(player.WearSkin(skin.Id)).Index().Except(plain.Index())).Index).ToList();

        // Sorted, the changed indexes must be 0, 1, 2 and so on without gap or repeat. A new skin
        // therefore needs a stat of its own in Stats, and a new stat there needs a skin.
        Assert.Equal(Enumerable.Range(0, plain.Length), changed.Order());
        Assert.Equal(plain, Stats(player.WearSkin(0)));
    }

    [Fact]
    public void TheWornSkinComesBackAtEveryStartAndKeepsItsBonusWhenHidden()
    {
        using var player = Player.AfterTutorial().Wearing("Iron Sword");
        var (skin, damage) = (SkinPreset.All.Single(skin => skin.bonus?.type == BonusType.Damage), player.Hub.Damage);
        // The damage is read before the skin is put on, and the bonus is added as a whole number,
        // with its fraction cut off.
        damage += (int)skin.bonus!.value;
        player.WithSkins(skin.Id).OpenSkins().WearSkin(skin.Id).Kill().Launch();
        Assert.Equal((skin.Skin, damage), (Look(player), player.Hub.Damage));
        // With a helmet on, the skin is drawn from its Hatless picture.
        Assert.Equal(skin.Hatless, Look(player.Wearing("Iron Helmet").Relaunch()));

        player.OpenSkins().Tap("ShowSkinButton").Kill().Launch();
        Assert.Equal((SkinPreset.All[0].Skin, damage), (Look(player), player.Hub.Damage));
        // The save is compared as exact text, so a renamed, added or reordered field fails here.
        // The -1 stands as long as no visitor has come.
        Assert.Equal(
            """{"activeSkin":#,"lastVillagePoint":-1,"isSkinVisible":false,"availableSkins":[#],"newSkins":[#]}"""
                .Replace("#", $"{skin.Id}"),
            player.Save.Values["SkinsProgress"]);
    }

    [Fact]
    public void ANewSkinIsMarkedUntilItsRowHasBeenOnScreen()
    {
        using var player = Player.AfterTutorial().WithSkins(1, 2, 3, 4, 5, 6, 7, 18).Relaunch();
        Assert.True(player.Sees("ChestButton/Alert"));

        player.OpenSkins().Wait(2.5);
        // Skin 1 is near the top and loses its mark, but skin 18 is further down and keeps its
        // own, which also keeps the mark on the button.
        Assert.Equal((false, true, true), (player.Sees("Skin1/Alert"), player.Sees("Skin18/Alert"), player.Sees("SkinsButton/Alert")));
        Assert.False(player.CanTap("Skin8/WearButton"));

        // Wearing 5 and then 18 moves the list down, and the waits give the rows on the way time
        // to count as seen.
        player.WearSkin(5).Wait(1.2).WearSkin(18).Wait(2.5);
        Assert.False(player.Sees("SkinsPopup/Alert") || player.Sees("SkinsButton/Alert") || player.Sees("ChestButton/Alert"));
        Assert.False(player.CanTap("Skin0"));
        // On reopening, the worn skin comes first, followed by the plain one and the others.
        Assert.Equal(["Skin18", "Skin0", "Skin1"],
            player.CloseSkins().OpenSkins().Find("Skin0").Parent!.Children.Take(3).Select(row => row.Name));
    }

    /// <summary>
    /// Whether a mystery chest was bought before decides which levels count: level 8 brings the
    /// skin chest only with it, level 11 does so without it, and level 12 doesn't with it.
    /// </summary>
    [Theory]
    [InlineData(8, false, false)]
    [InlineData(8, true, true)]
    [InlineData(11, false, true)]
    [InlineData(12, true, false)]
    public void TheChestComesAFewBlocksAfterCertainLevels(int level, bool hadMysteryChest, bool comes)
    {
        using var player = Player.AfterTutorial().WithLevel(19);
        if (hadMysteryChest) UserProgress.Current.OnItemPurchased(PremiumItemId.mystery_chest, consumable: false);
        Reach(player, level);

        // No chest may come within the fewest spawns. The second loop goes one past the most, so a
        // chest that is still missing then isn't merely late.
        for (var i = 0; i < SkinRules.Current.fewestSpawns; i++) player.MineBlock();
        Assert.Equal(0, Chests(player));
        for (var i = 0; i < SkinRules.Current.mostSpawns + 1; i++) player.MineBlock();
        Assert.Equal(comes ? 1 : 0, Chests(player));
    }

    [Fact]
    public void TheChestGivesTheSkinThatItShowsOnceEvenAfterItsTime()
    {
        // The time away counts. The 30 seconds below couldn't use up the chest's time alone, as
        // the end of this test shows that it lasts more than 110.
        using var player = Player.AfterTutorial().WithSkins(1).WithSkinChest().Quit().Wait(100).Launch().Wait(Player.LandingSeconds);
        player.Tap(player.Blocks[0]).Wait(30);
        Assert.Equal(("00:00", "100%"), (player.Reads("SkinChestPopup/Countdown"), player.Reads("SkinChestPopup/Skin2/Chance")));

        // The new skin's window can't be closed yet when the game is killed, so the skin has to be
        // saved on buying, not on the button.
        Assert.False(player.Tap("SkinChestPopup/BuyButton").Wait(3.8).CanTap("NewSkinPopup/OkButton"));
        Assert.Equal(["skinsGet id=2 type=IAP", "skinChestExpire", "skinChestBuy"],
            player.Events.Where(name => name.StartsWith("skin")).TakeLast(3));
        player.Kill().Launch();
        Assert.Equal((0, 2), (Chests(player), player.Skins.GetAvailableChestSkinCount()));

        // The next one has its whole time, and then leaves.
        Assert.Equal(1, Chests(player.WithSkinChest().Wait(110)));
        Assert.Equal(0, Chests(player.Wait(10)));
    }

    [Fact]
    public void SwitchingSkinsOffTakesAwayTheBonusTheWindowTheChestAndTheVisitor()
    {
        using var player = Player.AfterTutorial();
        var plain = Stats(player);
        // Bonus, chest and visitor are all in place before the switch, so their absence afterwards
        // is due to it.
        player.WithSkins(2).OpenSkins().WearSkin(2).CloseSkins().WithSkinChest().EnterVillageUntilVisited();

        // The remote value is set first and the game started again, so that the start already sees
        // it.
        player.WithRemote(("skins_force_off", true)).Relaunch().Frame();

        Assert.Equal(plain, Stats(player));
        Assert.Equal((0, false), (Chests(player), player.Tap("ChestButton").Sees("SkinsButton")));
        Assert.False(player.CloseChest().EnterVillage().Sees("Visitor"));
    }

    [Fact]
    public void AVisitorWaitsThroughARestartAndGivesTheirSkinOnlyForAWholeVideo()
    {
        using var player = Player.AfterTutorial().EnterVillageUntilVisited();
        var (place, skin) = (player.Find("Visitor").Position, player.Skins.GetNextRewardedSkinId());
        player.Kill().Wait(100).Launch().EnterVillage();
        Assert.Equal(place, player.Find("Visitor").Position);

        // A skipped video gives nothing. The wait then runs the countdown out with the window
        // open, and the watch button still works.
        player.SwipeToVisitor().Tap("Visitor").Tap("WatchButton").SkipVideo().Wait(30);
        Assert.Equal(("00:00", SkinStatus.Unavailable), (player.Reads("Visitor"), player.Skins.GetSkinStatus(skin)));
        player.Tap("WatchButton").WatchVideo().GreetNewSkin();
        Assert.Equal([skin], player.Skins.NewSkinsIds);
        Assert.False(player.Sees("Visitor"));

        // Ten seconds of the delay are left for the launch and the twelve visits, none of which
        // may bring a visitor.
        player.Kill().Wait(SkinRules.Current.eventDelaySeconds - 10).Launch();
        for (var i = 0; i < 12; i++, player.LeaveVillage()) Assert.False(player.EnterVillage().Sees("Visitor"));
    }

    [Fact]
    public void VisitorsChangePlacesAndAnArrowLeadsToEachOfThem()
    {
        using var player = Player.AfterTutorial().WithWholeVillage();
        var (rules, places) = (SkinRules.Current, new List<int>());
        // Visits go on until each spawn point has had a visitor, however often some come up again.
        while (places.Distinct().Count() < rules.spawnPoints.Length)
        {
            var visitor = player.EnterVillageUntilVisited().Find("Visitor");
            // In the first round the list is empty and the default of -1 stands in, so the check
            // then asks that some place was stored at all.
            Assert.NotEqual(places.LastOrDefault(-1), player.Skins.LastVillagePoint);
            places.Add(player.Skins.LastVillagePoint);
            // An arrow shows just on the side where the visitor stands off the screen, and neither
            // shows when they are in view.
            Assert.Equal((visitor.WorldPosition.X < 0, visitor.WorldPosition.X > App.Width),
                (player.Sees("LeftArrow"), player.Sees("RightArrow")));

            Assert.True(player.SwipeToVisitor().CanTap(visitor));
            Assert.False(player.Sees("LeftArrow") || player.Sees("RightArrow"));
            // The visitor's own time plus the delay lets this one leave and the next one come on a
            // later visit.
            player.Time.Now += TimeSpan.FromSeconds(rules.eventSeconds + rules.eventDelaySeconds);
            Assert.False(player.Frame().Sees("Visitor"));
            player.LeaveVillage();
        }
    }

    [Fact]
    public void BeforeTheFarIslandsOpenAVisitorComesOnlyWhereASwipeCanReach()
    {
        // This player has the village but not the whole of it, unlike WithWholeVillage above, so
        // some places can't be swiped to.
        using var player = new Player().PastFirstRun(village: true).WithoutOffers().WithoutSpecialChests().Launch();
        var rules = SkinRules.Current;
        for (var visits = 0; visits < 6; visits++, player.LeaveVillage())
        {
            var visitor = player.EnterVillageUntilVisited().Find("Visitor");
            Assert.True(player.SwipeToVisitor().CanTap(visitor), $"place {player.Skins.LastVillagePoint}");
            player.Time.Now += TimeSpan.FromSeconds(rules.eventSeconds + rules.eventDelaySeconds);
            player.Frame();
        }
    }

    [Fact]
    public void EveryPictureOfASkinHasTheFrameThatGearAndLimbsAreStackedIn()
    {
        using var player = Player.AfterTutorial();
        // Skins without a Hatless picture put their usual one in twice, which Distinct drops.
        // Whole pictures and animation parts are checked apart, so the two groups may differ in
        // frame from each other.
        Assert.Single(SkinPreset.All.SelectMany(skin => new[] { skin.Skin, skin.Hatless ?? skin.Skin }).Select(FrameOf).Distinct());
        Assert.Single(SkinPreset.All.SelectMany(skin => skin.AnimationParts).Select(FrameOf).Distinct());

        static (SKPoint, float) FrameOf(Sprite sprite) => (((ArtSprite)sprite).Baked.Origin, ((ArtSprite)sprite).Baked.PixelsPerVoxel);
    }

    /// <summary>
    /// Starts one level below and then raises the level with initial false, so that it counts as
    /// reached in play and brings up the new block's window, which has to be closed before mining.
    /// </summary>
    static void Reach(Player player, int level) => player.WithBlockLevel(level - 1)
        .With(() => MergeController.Instance.UpdateMaxOpenLevel(level, initial: false)).Wait(1).Tap("NewBlockPopup/OkButton");

    static int Chests(Player player) => player.Blocks.Count(block => block.Type == BrickType.Skin);

    static Sprite? Look(Player player) => player.App.Root.Require<Image>("CharacterImage").Sprite;

    /// <summary>
    /// The position in this array is a stat's identity for the tests, so each call must list them
    /// in the same order. The values are boxed and compared by Equals.
    /// </summary>
    static object[] Stats(Player player)
    {
        var (hub, village) = (player.Hub, VillageProgress.Instance);
        return
        [
            hub.BlockUpgradeChance, hub.Damage, hub.RandomBoxProbBonus, hub.AdditionalEmeralds, hub.ReduceMeltingPercentage,
            hub.DoubleTapChance, hub.OneHitWinChance, hub.AdditionalBlockEvery5, hub.RandomChestEmeraldsDrop, hub.ChestEmeraldsDrop,
            hub.IncreaseBlockDropLevel, hub.MonsterWinRewardPerc,
            village.AdditionalGoodsBonus, village.BuildingCostBonus, village.EmeraldsOnGatherBonus,
            player.Contracts.Simple.Delay, EnchantingMenu.Instance.levelCost, MonstersController.Instance.MonsterSpawnChance,
        ];
    }
}
