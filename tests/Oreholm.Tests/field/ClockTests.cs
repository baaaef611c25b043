namespace Oreholm.Tests;

/// <summary>A device clock that is set back, or years ahead, while the game is closed.</summary>
public class ClockTests
{
    [Theory]
    [InlineData(-20)]
    [InlineData(20)]
    public void AClockThatJumpsYearsPaysNothingNegativeAndIsForgivenOncePutRight(int years)
    {
        using var player = InMine(Player.AfterTutorial().WithBlocks(3, 4).StartBooster("GoldBooster"))
            .Tap("GetTNTButton").Tap("MinePopup/CloseButton");
        var (coins, income, jump) = (UserProgress.Current.Coins, UserProgress.Current.CoinsPerSecond / 2, years * 365.25 * 24 * 60);

        player.Quit().Wait(minutes: jump).Launch().Wait(3);
        Assert.Equal(years > 0, player.Sees("WelcomeBackPopup"));
        if (years > 0) player.Tap("CollectButton");
        var tenHoursAtATenth = income * 3600;
        Assert.InRange(UserProgress.Current.Coins, coins, coins + (years > 0 ? tenHoursAtATenth : 0) + 10 * 2 * income);

        // Set back, the countdowns grow by as much; years ahead, they are over.
        InMine(player);
        Assert.Equal(years > 0, player.CanTap("GetTNTButton"));
        Assert.Matches(years > 0 ? "^00:00:00$" : "^17[0-9]{4}:[0-5][0-9]:[0-5][0-9]$", player.Reads("Countdown"));
        Assert.Equal(years < 0, BoostController.Instance.IsIncomeBoostActive);

        // Put right, the booster goes on to its end, and the countdown from where it was unless it had finished.
        player.Tap("MinePopup/CloseButton").Quit().Wait(minutes: -jump).Launch();
        Assert.InRange(BoostController.Instance.Income.Remaining, TimeSpan.FromMinutes(9), Booster.Length);
        if (years < 0) player.Tap("CollectButton");
        // The seconds that are stored are single floats, which are only good to a minute over twenty years.
        Assert.Matches(years > 0 ? "^00:00:00$" : "^(23:59|24:00):[0-5][0-9]$", InMine(player).Reads("Countdown"));
    }

    static Player InMine(Player player) => player.WithUnlocked("MineButton").TapInRow("MineButton");
}
