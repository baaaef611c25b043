/*
 * Moves the device clock by years and checks that income, boosters, jobs and waits neither run
 * away nor get stuck. The usual path is to start something, close or minimise the game, change
 * player.Time, come back and read what is left. Waits started under a wrong clock are cut to their
 * own length once it is put right, while a booster keeps the surplus. The waits share one theory,
 * which takes its steps for each kind from the Cases table. The helpers at the end open and close
 * the screens on which the remaining time is read.
 */
using System.Text.RegularExpressions;

namespace Oreholm.Tests;

/// <summary>A device clock that is set back, or years ahead, while the game is closed or in the background.</summary>
public class ClockTests
{
    // A clock that is a year ahead is rarely so to the hour.
    static readonly TimeSpan AYearAhead = new(365, 6, 17, 0);

    [Theory]
    [InlineData(-20)]
    [InlineData(20)]
    public void AClockThatJumpsYearsPaysNothingNegativeAndIsForgivenOncePutRight(int years)
    {
        using var player = InMine(Player.AfterTutorial().WithBlocks(3, 4).StartBooster("GoldBooster"))
            .Tap("GetTNTButton").Tap("MinePopup/CloseButton");
        // The running booster doubles the income, so half of the current rate is what the field
        // earns without it. The jump is in minutes, and 20 years make 10,519,200 of them.
        var (coins, income, jump) = (UserProgress.Current.Coins, UserProgress.Current.CoinsPerSecond / 2, years * 365.25 * 24 * 60);

        player.Quit().Wait(minutes: jump).Launch().Wait(3);
        Assert.Equal(years > 0, player.Sees("WelcomeBackPopup"));
        if (years > 0) player.Tap("CollectButton");
        // Ten hours are 36,000 seconds, and a tenth of the income over them equals the full income
        // over 3,600.
        var tenHoursAtATenth = income * 3600;
        // The last term allows up to ten seconds of boosted income for the time played around the
        // jump. The lower bound shows that a clock set back takes no gold away.
        Assert.InRange(UserProgress.Current.Coins, coins, coins + (years > 0 ? tenHoursAtATenth : 0) + 10 * 2 * income);

        // Set back, a countdown has no more than its whole length to go, and a booster keeps its years; years ahead, both are over.
        InMine(player);
        Assert.Equal(years > 0, player.CanTap("GetTNTButton"));
        Assert.Matches(years > 0 ? "^00:00:00$" : "^(24:00:00|23:59:5[0-9])$", player.Reads("Countdown"));
        Assert.Equal(years < 0, BoostController.Instance.IsIncomeBoostActive);

        // Put right, the booster goes on to its end, and the countdown has had its day.
        player.Tap("MinePopup/CloseButton").Quit().Wait(minutes: -jump).Launch();
        // The lower bound leaves a minute for the seconds played, so the years in between must not
        // have used up the booster.
        Assert.InRange(BoostController.Instance.Income.Remaining, TimeSpan.FromMinutes(9), Booster.Length);
        // From a clock that was set back, putting it right looks like 20 years of absence, so the
        // welcome popup comes now and has to be closed first.
        if (years < 0) player.Tap("CollectButton");
        Assert.Equal("00:00:00", InMine(player).Reads("Countdown"));
    }

    [Fact]
    public void AJobStartedWhileTheClockWasAYearAheadEndsWithinItsLengthOnceTheClockIsPutRight()
    {
        using var player = Player.AfterTutorial().WithStations().WithItems(("Iron Ore", 1), ("Coal", 1));
        player.Time.Now += AYearAhead;
        player.TapInRow("OvenButton").Smelt("Iron Ore", "Coal").CloseChest().Quit();
        player.Time.Now -= AYearAhead;

        // The stored end lies a year and a minute away once the clock is right, and has to be cut
        // to the minute that the job takes.
        Assert.Matches("^(01:00|00:5[0-9])$", OvenTime(player.Launch().TapInRow("OvenButton")));
        // What holds is saved, so a start after a kill doesn't count the minute from the start again.
        Assert.Matches("^00:[12][0-9]$", OvenTime(player.Wait(40).Kill().Launch().TapInRow("OvenButton")));
        // The 40 seconds before the kill and these 21 make 61, just past the job's minute.
        Assert.False(player.Wait(21).Hub.meltingController.MeltingInProgress);
        Assert.Equal(2, player.CloseChest().Holds("Iron Ingot"));
    }

    // Each is started with the clock a year ahead, which is then put right while the game is closed or in the background.
    [Theory]
    [InlineData("potion still", true)]
    [InlineData("potion still", false)]
    [InlineData("TNT", true)]
    [InlineData("TNT", false)]
    [InlineData("mystery chest", true)]
    [InlineData("mystery chest", false)]
    [InlineData("video chest", true)]
    [InlineData("video chest", false)]
    [InlineData("visitor", true)]
    [InlineData("visitor", false)]
    [InlineData("next contract", true)]
    [InlineData("next contract", false)]
    [InlineData("harvest", false)] // a start already holds it
    public void AWaitThatWasStoredAYearAheadLastsNoLongerThanItsLengthOncePutRight(string wait, bool closed)
    {
        var (make, start, length, runs) = Cases[wait];
        using var player = make();
        player.Time.Now += AYearAhead;
        start(player);
        // The clock must be ahead when the wait starts and right before the first check, so that
        // the stored time is the wrong one and the check sees it after the return.
        PutRight(() => player.Time.Now -= AYearAhead);
        Assert.True(runs(player));
        // The full length passes while the game is closed or minimised, so the wait has to end by
        // the clock and not by frames played. The extra second puts it past the end.
        PutRight(() => player.Wait(length().TotalSeconds + 1));
        Assert.False(runs(player));

        // Changes the clock only while the game is away, so that the return is what has to notice
        // it. A launch loads the saved state, while a restore goes on with the state in memory.
        void PutRight(Action change)
        {
            _ = closed ? player.Quit() : player.Minimise();
            change();
            _ = closed ? player.Launch() : player.Restore();
        }
    }

    /// <summary>
    /// Make gives a launched player with the clock still right, and Start begins the wait. Length
    /// is a function so that it is read only after Make has run. Runs tells whether the wait is
    /// still going; it is called twice, so it has to leave the game where it can be called again.
    /// </summary>
    sealed record Case(Func<Player> Make, Action<Player> Start, Func<TimeSpan> Length, Func<Player, bool> Runs);

    /// <summary>
    /// A running wait shows in different ways: a visitor or a mystery chest is there while its time
    /// lasts, but the video chest and the harvest button stay away until theirs is over.
    /// </summary>
    static readonly Dictionary<string, Case> Cases = new()
    {
        ["potion still"] = new(() => Player.AfterTutorial().WithStations().WithIngredients(PotionRecipe.All[0]),
            player => player.TapInRow("BrewingStandButton").Brew(PotionRecipe.All[0].name).CloseChest(),
            () => TimeSpan.FromMinutes(PotionRecipe.All[0].duration), player => player.Hub.brewingController.BrewingInProgress),
        ["TNT"] = new(() => Player.AfterTutorial(), player => InMine(player).Tap("GetTNTButton").Tap("MinePopup/CloseButton"),
            () => TimeSpan.FromDays(1), player => Closing(player, !InMine(player).CanTap("GetTNTButton"), "MinePopup/CloseButton")),
        ["mystery chest"] = new(() => new Player().PastTutorials().MeetingSpecialChests().WithRemote(("chest_rv", 9999)).Launch(),
            player => player.WithSpecialChest(BrickType.Mystery), () => TimeSpan.FromMinutes(10),
            player => player.ChestOnField(BrickType.Mystery) is not null),
        ["video chest"] = new(() => new Player().PastTutorials().WithRemote(("chest_rv", 1), ("chest_rv_fq", 1), ("chest_rv_cap", 9))
            .Launch().WithBlockLevel(1),
            player => player.MineBlock().MineBlock().TapChest(BrickType.RewardedAds).Tap("RewardedChestPopup/CloseButton"),
            () => TimeSpan.FromMinutes(10), player => player.MineBlock().MineBlock().ChestOnField(BrickType.RewardedAds) is null),
        ["visitor"] = new(() => Player.AfterTutorial().WithWholeVillage(), player => player.EnterVillageUntilVisited(),
            () => TimeSpan.FromSeconds(SkinRules.Current.eventSeconds), player => InVillage(player).Sees("Visitor")),
        ["next contract"] = new(() => Player.AfterTutorial().WithUnlocked("ContractsButton"),
            player => player.OpenContracts().Tap("TakeButton").WithGoalsMet(player.Contracts.Simple).Tap("RewardButton").CloseContracts(),
            () => TimeSpan.FromSeconds(ContractRules.Current.simple.timeDelay),
            player => Closing(player, player.OpenContracts().Sees("SimpleContract/Waiting"), "ContractsPopup/CloseButton")),
        ["harvest"] = new(() => Player.AfterTutorial().WithBuilt(1, "garden1"), player => player.EnterVillage().Harvest("garden1"),
            () => TimeSpan.FromSeconds(OrdinaryBuilding.All[0].levels[0].productionPeriod),
            player => !InVillage(player).Sees("Plots/garden1/CollectButton")),
    };

    [Fact]
    public void ABoosterStartedWhileTheClockWasAYearAheadKeepsItsYearAndShowsItWhole()
    {
        using var player = Player.AfterTutorial();
        player.Time.Now += AYearAhead;
        player.StartBooster("GoldBooster").Quit();
        player.Time.Now -= AYearAhead;

        // The year is 365 days, 6 hours and 17 minutes, or 8766:17, and the booster's own minutes
        // bring it into the twenties.
        Assert.Matches("^8766:2[0-9]:[0-5][0-9]$", player.Launch().Reads("GoldBoosterButton"));
        Assert.True(BoostController.Instance.IsIncomeBoostActive);
    }

    /// <summary>
    /// The timer's text can carry markup, which would break the anchored patterns:
    /// "&lt;b&gt;01:00&lt;/b&gt;" becomes "01:00".
    /// </summary>
    static string OvenTime(Player player) => Regex.Replace(player.Reads("Oven/Timer"), "<[^>]+>", "");

    /// <summary>
    /// C# works out the arguments before the call, so seen is read while the popup is still open,
    /// and only then is it closed. This lets a check be one expression and still leave the field
    /// clear.
    /// </summary>
    static bool Closing(Player player, bool seen, string closeButton)
    {
        player.Tap(closeButton);
        return seen;
    }

    /// <summary>
    /// The player may come back in the village or on the field, so the village is entered only when
    /// its exit button isn't in sight.
    /// </summary>
    static Player InVillage(Player player) => player.Sees("VillageExitButton") ? player : player.EnterVillage();

    static Player InMine(Player player) => player.WithUnlocked("MineButton").TapInRow("MineButton");
}
