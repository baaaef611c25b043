/*
 * Plays the village from outside in: who may enter it, how its camera follows the pointer, and
 * what its buildings give to the field. Each test sets up a Player, enters the village by pointer,
 * and reads the screen, the camera or the game's progress. Camera tests compare positions along a
 * spline, where a swipe to the right raises the position and lowers the camera's X. AfterTutorial
 * marks the tutorials as passed, so a test about one clears its flag first.
 */
namespace Oreholm.Tests;

public class VillageTests
{
    [Fact]
    public void TheVillageOpensWithItsTutorialAtThirtyBlocks()
    {
        using var player = Player.AfterTutorial().With(() => UserProgress.Current.VillageTutorialPassed = false);
        // The popup names the blocks still missing: 30 - 29 = 1.
        Assert.Contains(": 1 ", player.WithBalances(buildingBlocks: 29).EnterVillage().Reads("NotificationPopup"));

        player.Tap("OkButton").WithBalances(buildingBlocks: 30).With(() => TutorialFlags.VillageTutorialInProgress.Value = true)
            .EnterVillage();
        Assert.True(player.CanTap("GardenButton") && !player.Sees("FieldView"));

        // A block laid is as good as the tutorial passed.
        player.Tap("GardenButton").Tap("BuildButton").Relaunch();
        Assert.True(UserProgress.Current.VillageTutorialPassed);
    }

    [Fact]
    public void TheCameraStaysOffTheCollectibleHalfUntilItsTutorialAndAnswersASwipeBackAtOnce()
    {
        using var player = Player.AfterTutorial().With(() => UserProgress.Current.CollectibleVillageTutorialPassed = false).EnterVillage();
        var camera = player.VillageCamera;
        player.SwipeVillage(900).SwipeVillage(900).Wait(2);
        Assert.Equal(0.99f, camera.positionOnSplineSmooth);
        // Two long swipes have pushed against the stop at 0.99. If the excess were stored up, this
        // short swipe back would first have to use it up and would not get below 0.95.
        Assert.True(player.SwipeVillage(-200).VillageCamera.positionOnSplineSmooth < 0.95f);

        // Every visit begins at home.
        player.LeaveVillage().With(() => TutorialFlags.CltblVillageTutorialInProgress.Value = true).EnterVillage();
        // The camera fetched on the first visit is still read here, so the test depends on the
        // same object serving later visits.
        Assert.Equal(SplineSnapping.OrdinaryVillageEnd, camera.positionOnSplineSmooth);
        (camera.blocked, camera.positionOnSpline) = (true, 1.2f);
        player.SwipeVillage(900).Wait(3);
        Assert.Equal(1.2f, camera.positionOnSplineSmooth, 0.01f);
        Assert.InRange(player.Find("WatchTower").WorldPosition.X, 150, App.Width - 150);
    }

    [Theory]
    [InlineData(-400)]
    [InlineData(400)]
    public void TheGroundKeepsToThePointerOnBothHalvesAndStaysWhereItIsPutDown(float distance)
    {
        using var player = Player.AfterTutorial().EnterVillage();
        var before = player.VillageCamera.Position.X;
        // The camera moves against the swipe by the same distance, so the ground stays under the
        // pointer. The 2 s wait would also show any drift after the release.
        Assert.Equal(before - distance, player.SwipeVillage(distance).Wait(2).VillageCamera.Position.X, tolerance: 40);
    }

    [Fact]
    public void AFlungVillageGlidesOnAndComesToRest()
    {
        // MoveTo covers the 100 units in four frames of 1/60 s, about 1500 units a second, and
        // Release follows with no pause, so the pointer is let go at speed.
        using var player = Player.AfterTutorial().EnterVillage().PressAt(new(600, 1700)).MoveTo(new(500, 1700)).Release();
        var released = player.VillageCamera.positionOnSplineSmooth;
        var rested = player.Wait(4).VillageCamera.positionOnSplineSmooth;
        Assert.True(rested < released - 0.01f);
        Assert.Equal(rested, player.Wait(1).VillageCamera.positionOnSplineSmooth, 0.001f);
    }

    [Fact]
    public void BonusesReachTheFieldOnLeavingSurviveARelaunchAndGoWithARestart()
    {
        using var player = Player.AfterTutorial().WithBlocks(6).WithBalances(buildingBlocks: 1000);
        // Taken before any building stands, as the base that the later income must exceed.
        var income = UserProgress.Current.CoinsPerSecond;
        player.EnterVillage().Visit("swordsman").FinishLevel().Tap("CloseButton").LeaveVillage();
        Assert.Equal(Bonus(VillageBonus.Damage).buldingLvl1.value, VillageBonusController.Instance.Damage);
        Assert.True(player.Wait(7).Sees("FieldView") && UserProgress.Current.Coins > 0);

        player.WithBuilt(2, "builder", "townhall", "mill", "miner").Relaunch();
        // The 2 on top of the building's own bonus is the part that the restart below leaves in
        // place.
        Assert.Equal(Bonus(VillageBonus.BlockLevel).buldingLvl2.value + 2, player.Hub.DefaultBlockLevelBonus);
        Assert.True(UserProgress.Current.CoinsPerSecond > income);

        // The collectible village outlives a restart.
        player.With(RestartButton.OnClick);
        Assert.Equal((2, 0, 0), (player.Hub.DefaultBlockLevelBonus, VillageBonusController.Instance.Damage, player.Hub.IncomePercentage));
        Assert.False(UserProgress.Current.IsButtonUnlocked("MineButton"));

        // The miner was already built once above, so the journal is emptied to leave only the
        // events of this second construction.
        player.Journal.Entries.Clear();
        player.WithBuilt(1, "miner");
        Assert.True(UserProgress.Current.IsButtonUnlocked("MineButton"));
        Assert.Single(player.Events, "villageBuildingConstructed name=Miner Lvl 1");

        // Single throws unless exactly one preset has this bonus at level 1, so a second such
        // preset would break the test here.
        static VillageBonusPreset Bonus(VillageBonus kind) => VillageBonusPreset.All.Single(preset => preset.buldingLvl1.bonus == kind);
    }

    [Fact]
    public void SwitchesTakeThePremiumStructuresAndTheOrdersAway()
    {
        // Remote values are handed over as the game starts, so this player is put together by hand
        // instead of with AfterTutorial, which has already launched.
        using var player = new Player().PastTutorials().WithRemote(("clctbl_order_on", false)).Launch().WithBlockLevel(8).EnterVillage();
        Assert.False(player.Sees("Plots/gc_island/PlotButton"));
        Assert.False(player.Visit("watchtower").Sees("CollectiblePopup"));
    }
}
