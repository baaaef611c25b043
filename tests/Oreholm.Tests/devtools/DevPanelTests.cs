/*
 * Drives the developer panels the way a user would, through key presses, taps and typed text, then
 * checks the result in the hub, the saved progress and the village buildings. Except for the
 * tutorial test, the panels are reached through Developer(), which ends with the cheats popup
 * opened. A cheat is set up by choosing a list option or filling a field, and takes effect when
 * its button is tapped, so that order matters within each chain. Much of the state checked is
 * static, such as UserProgress.Current and CollectibleBuilding.All, so each player is held in a
 * using. Tests that restart the player check that a change was saved and not just held in memory.
 */
namespace Oreholm.Tests;

public class DevPanelTests
{
    [Fact]
    public void OnlyADevelopmentBuildHasThePanelsAndTheKeyTogglesThem()
    {
        // The block form of using disposes this player before the developer one is launched.
        using (var release = Player.AfterTutorial().PressKey(Key.C)) Assert.Null(release.App.Root.Find("DevPanels"));

        using var player = Developer().Tap("ItemList");
        Assert.False(player.PressKey(Key.C).Sees("DevButton"));
        Assert.True(player.PressKey(Key.C).CanTap("ItemButton"));
    }

    [Fact]
    public void TheCheatsCanBeOpenedInTheMiddleOfATutorial()
    {
        using var player = new Player { IsDevBuild = true }.Launch();
        // Stops the tutorial once three stages are recorded, so the cheat is used while later
        // stages are still pending.
        player.FollowTutorial(until: () => player.Stages.Count == 3).Tap("DevButton").Choose("ResourceList", 1).Tap("ResourceButton");
        Assert.False(player.IsGuided);

        // Closing the popup has to let the tutorial resume and run on to stage 30.
        player.Tap("CheatsPopup/CloseButton").FollowTutorial();
        Assert.Equal(30, player.Stages[^1]);
        Assert.True(UserProgress.Current.TutorialPassed);
    }

    [Fact]
    public void ItemsAreGivenInTheTypedAmountAndCleanedAwayForGood()
    {
        using var player = Developer().Wearing("Iron Sword");
        var items = Menu(player).items;
        Assert.DoesNotContain(items, item => item.IsBlock() || item.name == "Emeralds");

        // Backspace turns "75" into "7", which is the amount of TNT expected from the last item in
        // the list.
        player.Choose("ItemList", items.Length - 1).Fill("ItemAmount", "75").PressKey(Key.Backspace).Tap("ItemButton");
        // The Coal total of 140 is twice the typed 70 over three taps, so the taps after "-" and
        // "-5" together add 70 and take nothing away.
        player.Choose("BlockList", 4).Fill("BlockAmount", "70").Tap("BlockButton").Fill("BlockAmount", "-").Tap("BlockButton");
        player.Fill("BlockAmount", "-5").Tap("BlockButton");
        Assert.Equal((7, 140), (player.Holds("TNT"), player.Holds("Coal")));

        player.Tap("CleanButton");
        Assert.Equal(0, player.Hub.RawDamage);
        // The restart reads the save again, so items that were only cleared in memory would come
        // back here.
        player.Kill().Launch();
        Assert.Equal((0, null), (player.Holds("Coal"), player.Worn(ItemSO.Type.Weapon)));
    }

    [Fact]
    public void BalancesStayWithinTheirBounds()
    {
        using var player = Developer().WithBalances(gold: 100, emeralds: 5, goods: 50);

        Add(KitbagCheatMenu.Resource.Gold, -30);
        Assert.Equal(70UL, UserProgress.Current.Coins);
        // Taking 500 from 70 must stop at 0; Coins is unsigned, so a plain subtraction would wrap
        // to a huge balance. Emeralds likewise stop at 0 from 5 - 9, and goods stop at 130 instead
        // of reaching 250.
        Add(KitbagCheatMenu.Resource.Gold, -500);
        Add(KitbagCheatMenu.Resource.Emeralds, -9);
        Add(KitbagCheatMenu.Resource.Goods, 200);
        Add(KitbagCheatMenu.Resource.Experience, 999_999_999);
        Assert.Equal((0UL, 0, 130), (UserProgress.Current.Coins, UserProgress.Current.Emeralds, UserProgress.Current.Goods));
        Assert.True(player.Hub.CurrentExpirienceLevel > 20);

        // The enum value doubles as the option index, so the order of Resource must match the
        // order of ResourceList.
        void Add(KitbagCheatMenu.Resource resource, int amount) =>
            player.Choose("ResourceList", (int)resource).Fill("ResourceAmount", $"{amount}").Tap("ResourceButton");
    }

    [Fact]
    public void BuildingsGoUpAndDownWithTheirBonuses()
    {
        using var player = Developer().Tap("CheatsPopup/Tab 3");

        // With no collectible chosen, the first list option applies, which sets the whole
        // collectible village to level 3.
        player.Choose("BuildingLevel", 2).Tap("BuildingButton").Choose("CollectibleLevel", 3).Tap("CollectibleButton");
        // Option 2 is the armory, lowered alone to 1. That leaves fifteen buildings at 3 and one
        // at 1, a bonus of 46.
        player.Choose("CollectibleList", 2).Choose("CollectibleLevel", 1).Tap("CollectibleButton");
        Assert.Equal(15 * 3 + 1, VillageBonusController.Instance.CollectibleBlockBonus);

        player.Kill().Launch();
        Assert.All(Menu(player).buildings, building => Assert.Null(building.NextLevel));
        // Choice 1 is stored as level index 0, because choice 0 stands for not built.
        Assert.Equal(0, CollectibleBuilding.All.Single(building => building.key == "armory").Current!.level);

        // After the restart no level has been chosen, so both buttons apply choice 0 and tear the
        // buildings down.
        player.Tap("DevButton").Tap("CheatsPopup/Tab 3").Tap("BuildingButton").Tap("CollectibleButton").Wait(2);
        Assert.Equal(0, player.Hub.DefaultBlockLevelBonus);
        Assert.All(player.Relaunch().Buildings, building => Assert.Null(building.CurrentLevel));
    }

    [Fact]
    public void TheCollectibleListNamesEachBuildingAndSetsTheOneThatItNames()
    {
        using var player = Developer().Tap("CheatsPopup/Tab 3").Tap("CollectibleList");
        Assert.Equal("Collectible Village Apiary Armory Dragon Column End Portal Heaven Portal Hell Furnace Hell Portal Kailyard "
            + "LavaSource Mill MuchHouse Pedestal Ruins SeaFort Statue WatchTower", player.Reads("CollectibleList/Options"));

        // Options count from 0, with "Collectible Village" first, so 7 is Hell Portal.
        player.Tap("CollectibleList/Option 7").Choose("CollectibleLevel", 1).Tap("CollectibleButton");
        Assert.Equal(["hellportal"], CollectibleBuilding.All.Where(building => building.Current is not null).Select(building => building.key));
    }

    [Fact]
    public void MonstersChestsAndContractsComeOnDemand()
    {
        using var player = Developer().Tap("CheatsPopup/Tab 2").Choose("MonsterList", 3).Tap("MonsterButton");
        foreach (var cheat in (string[])["Mystery", "Dragon", "Skin", "Rewarded", "Simple", "ComplexReusable"])
            player.Tap($"{cheat}Button");
        player.Wait(3);

        Assert.Equal("spider", player.Hub.CurrentMonster?.Id);
        // Sorting by enum value makes the check independent of where the chests landed.
        Assert.Equal(
            [BrickType.Mystery, BrickType.DragonSlayer, BrickType.Skin, BrickType.RewardedAds],
            player.Blocks.Select(it => it.Type).Order());
        Assert.NotNull(ContractsController.Instance.Complex.Contract);
    }

    [Fact]
    public void TheChestsOfTheCheatsCanBeOpenedAgainAndAgain()
    {
        using var player = Developer().Tap("TuningButton").Tap("DragonAgain").Tap("TuningPopup/CloseButton");
        player.Tap("CheatsPopup/CloseButton");
        // The second round shows that opening a chest once doesn't use it up: the item count and
        // skin count must both equal the round number.
        for (var round = 1; round <= 2; round++)
        {
            Spawn("Mystery", BrickType.Mystery).Tap("MysteryChestPopup/GetButton").Wait(2).Tap("MysteryChestPopup/GetButton");
            Spawn("Dragon", BrickType.DragonSlayer).Tap("DragonslayerSalePopup/BuyButton").Tap("PurchasedPopup/AcceptButton");
            Spawn("Skin", BrickType.Skin).Tap("SkinChestPopup/BuyButton").GreetNewSkin();
            Spawn("Rewarded", BrickType.RewardedAds).Tap("RewardedChestPopup/CloseButton");

            Assert.DoesNotContain(player.Blocks, block => player.Hub.SpecialChestOf(block.Type) is not null);
            Assert.Equal(round, player.Holds(MysteryChestController.Instance.CurrentItem.name));
            Assert.Equal(round, player.Skins.GetAvailableChestSkinCount());
        }

        // Closes the popup and waits for the chest to appear before tapping it.
        Player Spawn(string cheat, BrickType kind) =>
            player.Tap("DevButton").Tap("CheatsPopup/Tab 2").Tap($"{cheat}Button").Tap("CheatsPopup/CloseButton").Wait(1).TapChest(kind);
    }

    [Fact]
    public void TuningRefusesWhatIsOutOfRangeAndTheViewersShowWhatHolds()
    {
        using var player = Developer().Tap("TuningButton");

        // The first value of each pair is accepted and the second refused, so the chance stays at
        // 0.3, read below as 30%, and the cost stays at 0.
        player.Fill("MonsterChance", "0.3").Fill("EnchantingCost", "0").Fill("MonsterChance", "1.5").Fill("EnchantingCost", "-1");
        player.Fill("AddExperience", "1").Type("2").Tap("OwnsMystery").Tap("TuningPopup/CloseButton");
        Assert.Equal(0, EnchantingMenu.Instance.levelCost);
        Assert.True(UserProgress.Current.IsItemPurchased("mystery_chest"));
        // The twin gains 12 in one step. Had the field paid out on each keystroke, the player
        // would have 1 + 12 = 13.
        using (var twin = Player.AfterTutorial().With(() => GameController.Instance.AddExperience(12, delayed: false)))
            Assert.Equal(twin.Hub.CurrentExpirience, player.Hub.CurrentExpirience);

        Assert.Equal("30%", player.Tap("BonusesButton").Reads("MonsterProb"));
        var (key, value) = GameServices.Current.RemoteConfig.Values.Last();
        Assert.EndsWith($"\n{key}: {value}", player.Tap("BonusesPopup/CloseButton").Tap("RemoteButton").Reads("Keys"));
    }

    [Fact]
    public void TheBonusViewersMonsterRowShowsTheExperienceThatGearAddsToEveryKillAndNotTheVillagesGold()
    {
        using var player = Developer().Wearing("Stone Leggings").Tap("CheatsPopup/Tab 3").Choose("BuildingLevel", 2).Tap("BuildingButton");
        var (experience, gold) = (player.Hub.MonsterRewardBonus, VillageBonusController.Instance.MonsterGoldReward);
        // Guards the check below: if the two bonuses were equal, showing the wrong one would go
        // unnoticed.
        Assert.True(experience > 0 && gold > 0 && gold != experience);
        Assert.Equal($"{experience}%", player.Tap("BonusesButton").Reads("MonsterRewardBonus"));
    }

    [Fact]
    public void OneClickBuildsACollectibleForFreeUntilThePanelIsOpenedAgain()
    {
        // Meets the block level the first building asks for, and gives 30 building blocks whose
        // unchanged count proves that the build was free.
        using var player = Developer().WithBlockLevel(CollectibleBuilding.All[0].levels[0].blockLevel).WithBalances(buildingBlocks: 30);
        var building = CollectibleBuilding.All[0];

        player.Tap("TuningButton").Tap("OneClick").PressKey(Key.C).EnterVillage().Visit(building.key).Tap("BuildButton");
        Assert.Equal((true, 30), (building.levels[0].IsBuilt, UserProgress.Current.BuildingBlocks));
        Assert.Equal("True", player.Save.Values["BuildOneClick"]);

        // Opening the panel resets the static flag, so one-click building has to be switched on
        // again afterwards.
        player.With(player.App.Root.All<CheatMenu>()[0].ShowCheatPanel);
        Assert.False(CheatMenu.buildOneClick);
    }

    // Past the start, where a mystery chest that has no time left goes at once.
    static Player Developer() => new Player { IsDevBuild = true }.PastTutorials().Launch().Wait(2).Tap("DevButton");

    /// <summary>
    /// Looks the menu up on each call, so it also works after a relaunch.
    /// </summary>
    static KitbagCheatMenu Menu(Player player) => player.App.Root.All<KitbagCheatMenu>()[0];
}
