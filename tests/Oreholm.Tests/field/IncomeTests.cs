/*
 * Plays the income side of the game through a scripted player: boosters that raise income, damage
 * and block level, and the reward for time spent away. Tests chain taps, waits, kills, quits and
 * relaunches, then compare progress with values worked out from the income per second. Expected
 * absence rewards mostly come from WelcomeBackController.RewardFor, which has a table test of its
 * own, so AssertPaid checks the minutes counted and not the formula. Booster tests rely on ten
 * minutes per video.
 */
namespace Oreholm.Tests;

/// <summary>The boosters and the welcome back.</summary>
public class IncomeTests
{
    /// <summary>
    /// Looked up again at each use, so that an assertion after a launch reads the progress that is
    /// current by then.
    /// </summary>
    static UserProgress Progress => UserProgress.Current;

    [Fact]
    public void BoostersRaiseTheirStatsSurviveACrashAndEndOnTime()
    {
        using var player = Player.AfterTutorial().WithBlocks(3);
        var income = Progress.CoinsPerSecond;
        // A skipped video must start nothing, hence the unchanged income, damage of 3 and bonus of
        // 0.
        player.Tap("GoldBoosterButton").Tap("GoldBooster/VideoButton").SkipVideo().Tap("BoostPopup/CloseButton").Wait(2);
        Assert.Equal((income, 3, 0), Stats());

        // Six of the ten minutes pass while the game is dead, so all three boosters still have
        // about four left.
        player.StartBooster("GoldBooster").StartBooster("AttackBooster").StartBooster("MineBooster").Kill().Wait(minutes: 6).Launch();
        Assert.Equal((2 * income, 6, 2), Stats());
        // The welcome-back counts the time away from the last moment that the game was seen running.
        player.Tap("CollectButton");
        var before = Progress.Coins;
        // Stops at the first payment, so the difference is one payout: three seconds of doubled
        // income.
        player.WaitUntil(() => Progress.Coins > before);
        Assert.Equal(2 * 3 * income, Progress.Coins - before);

        // An offer may add to a booster that runs; its own button can't.
        Assert.False(player.Tap("GoldBoosterButton").CanTap("AttackBooster/VideoButton"));
        // The attack booster goes from about 4 minutes left to 14. After 12 more the other two
        // have ended and it still doubles the damage; the last 2 use it up.
        player.With(BoostController.Instance.OnDamageAdsDidFinish).Frame(12 * 60);
        Assert.Equal((income, 6, 0), Stats());
        Assert.False(player.Frame(2 * 60).App.Find<BoostController>()!.HasActiveBoosters());
        Assert.Single(player.Events, "Booster_Use Type=AttackBooster State=End");

        (ulong, int, int) Stats() => (Progress.CoinsPerSecond, player.Hub.Damage, player.Hub.DefaultBlockLevelBonus);
    }

    [Fact]
    public void AVideoAddsTenMinutesToWhatIsLeftAndTheButtonCountsItDownThroughARestart()
    {
        // Three minutes are left after the seven away. The video makes them 13, and nine more away
        // leave 4:00.
        using var player = Player.AfterTutorial().WithBlocks(3).StartBooster("GoldBooster").Quit().Wait(minutes: 7).Launch();
        player.With(BoostController.Instance.OnIncomeAdsDidFinish).Quit().Wait(minutes: 9).Launch();
        // Less the frame or two that the launch and the video take.
        Assert.Matches("^0(4:00|3:59)$", player.Reads("GoldBoosterButton"));

        // Five minutes outlast the four that were left, so the video counts from zero and not from
        // a negative remainder: 10:00, not 9:00.
        player.Quit().Wait(minutes: 5).Launch().With(BoostController.Instance.OnIncomeAdsDidFinish);
        Assert.Matches("^(10:00|09:59)$", player.Reads("GoldBoosterButton"));
    }

    /// <summary>
    /// With no boost, 30 minutes at 10 a second give 30 * 60 * 10 / 10 = 1800. 900 minutes count as
    /// 600, a negative absence pays 0, and a product too large for ulong stops at its maximum.
    /// </summary>
    [Theory]
    [InlineData(30, -5, 10, 1800)]
    [InlineData(120, 8, 20, 17_280)]
    [InlineData(900, 0, 10, 36_000)]
    [InlineData(-50, 8, 10, 0)]
    [InlineData(600, 0, ulong.MaxValue, ulong.MaxValue)]
    public void AnAbsencePaysATenthForAtMostTenHours(double away, double boostLeft, ulong income, ulong expected) =>
        Assert.Equal(expected, WelcomeBackController.RewardFor(away, boostLeft, income));

    /// <summary>
    /// A quit greets from one minute on and a minimise from five, both limits included. A clock set
    /// back by 600 minutes greets nobody.
    /// </summary>
    [Theory]
    [InlineData(true, 0.9, false)]
    [InlineData(true, 1, true)]
    [InlineData(true, -600, false)]
    [InlineData(false, 4.9, false)]
    [InlineData(false, 5, true)]
    public void AShortAbsenceIsNotGreeted(bool quits, double minutes, bool greeted)
    {
        using var player = Player.AfterTutorial().WithBlocks(3);
        _ = quits ? player.Quit().Wait(minutes: minutes).Launch() : player.Minimise().Wait(minutes: minutes).Restore();
        Assert.Equal(greeted, player.Sees("WelcomeBackPopup"));
    }

    [Theory]
    [InlineData("field")]
    [InlineData("ChestButton")]
    [InlineData("SettingsButton")]
    [InlineData("VillageButton")]
    public void AfterAKillTheTimeThatWasPlayedIsNotPaidAgainOnAnyScreen(string opened)
    {
        using var player = Player.AfterTutorial().WithBlocks(3).WithBalances(buildingBlocks: 30).Relaunch();
        _ = opened switch
        {
            "field" => player,
            "VillageButton" => player.EnterVillage(),
            _ => player.Tap(opened),
        };
        // The three minutes played before the kill were already paid as they ran, so 10 are owed
        // and not 13.
        player.Wait(minutes: 3).Kill().Wait(minutes: 10).Launch();
        AssertPaid(player, minutes: 10);
    }

    [Theory]
    [InlineData("kill")]
    [InlineData("quit")]
    [InlineData("minimise")]
    public void AnAbsenceThatIsShownStaysOwedWithoutTheTimeThePopupStoodOpen(string leaving)
    {
        // The popup is left uncollected for two minutes. The reward then grows from 10 to 16
        // minutes, not 18.
        using var player = Player.AfterTutorial().WithBlocks(3).Quit().Wait(minutes: 10).Launch().Wait(minutes: 2);
        _ = leaving switch
        {
            "kill" => player.Kill().Wait(minutes: 6).Launch(),
            "quit" => player.Quit().Wait(minutes: 6).Launch(),
            _ => player.Minimise().Wait(minutes: 6).Restore(),
        };
        AssertPaid(player, minutes: 16);

        // Collecting clears the debt, so only the three minutes after the next kill count.
        player.Tap("CollectButton").Wait(minutes: 1).Kill().Wait(minutes: 3).Launch();
        AssertPaid(player, minutes: 3);
    }

    // A kill loses at most the seconds since the last exit was last written.
    static void AssertPaid(Player player, double minutes) =>
        Assert.InRange(player.App.Find<WelcomeBackController>()!.coinsToAdd, Paid(minutes),
            Paid(minutes + StoredSettings.IdleCommitInterval / 60));

    static ulong Paid(double minutes) => WelcomeBackController.RewardFor(minutes, 0, Progress.CoinsPerSecond);

    [Fact]
    public void AnAbsenceIsPaidOnceEvenIfThePlayerLeavesAgainAndIsDoubledOnceARun()
    {
        using var player = Player.AfterTutorial().WithBlocks(3).StartBooster("GoldBooster");
        // The running booster doubles the income, so half of it is the plain rate; 360 is a tenth
        // of an hour's seconds.
        var perHour = Progress.CoinsPerSecond / 2 * 360;
        Assert.InRange(player.Minimise().Wait(minutes: 60).Restore().App.Find<WelcomeBackController>()!.coinsToAdd, perHour, perHour + 1);

        // The second hour joins the uncollected first, and the video doubles both: 4 * perHour.
        // The margin leaves room for income earned meanwhile.
        player.Quit().Wait(minutes: 60).Launch().WithBalances(gold: 0).Tap("DoubleButton").WatchVideo();
        Assert.InRange(Progress.Coins, 4 * perHour, 4 * perHour + perHour / 10);

        // This return belongs to the same run as the doubling, so the button stays dead.
        Assert.False(player.Minimise().Wait(minutes: 10).Restore().CanTap("DoubleButton"));
        Assert.False(player.Tap("CollectButton").Kill().Launch().Sees("WelcomeBackPopup"));
    }
}
