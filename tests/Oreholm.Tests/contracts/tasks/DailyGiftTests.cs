/*
 * Checks the daily gift calendar, which is hidden by default and switched on by WithDailyGifts
 * after each launch, by letting hours pass while the game is shut.
 */
namespace Oreholm.Tests;

public class DailyGiftTests
{
    [Fact]
    public void TheCalendarIsSwitchedOffAndStoresNothing()
    {
        using var player = Player.AfterTutorial();
        Assert.False(player.Sees("DailyGiftButton"));
        Assert.DoesNotContain(player.Quit().Save.Values.Keys, key => key.StartsWith("DailyGift"));
    }

    [Fact]
    public void SwitchedOnItPaysOnceADayUntilADayIsMissed()
    {
        using var player = Player.AfterTutorial().WithDailyGifts().With(() => UserProgress.Current.CoinsPerSecond = 5);
        var days = DailyGiftController.Instance.Gifts;
        player.Tap("DailyGiftButton").Tap("TakeButton");
        // The gift's count is in minutes of income, here at 5 coins per second.
        Assert.Equal((ulong)days[0].Gifts[0].Count * 60 * 5, UserProgress.Current.Coins);
        Assert.False(player.Sees("DailyGiftButton") || After(hours: 1).Sees("DailyGiftButton"));

        After(hours: 24).Tap("DailyGiftButton").Tap("TakeButton");
        Assert.Equal(days[1].Gifts.Select(gift => gift.Count), [player.Holds("Log"), player.Holds("TNT")]);

        // The waits add up: the second look comes 72 hours after the last gift, so a missed day
        // stays closed until a restart.
        Assert.False(After(hours: 48).Sees("DailyGiftButton") || After(hours: 24).Sees("DailyGiftButton"));
        Assert.True(player.With(RestartButton.OnClick).Relaunch().WithDailyGifts().Sees("DailyGiftButton"));

        Player After(int hours) => player.Quit().Wait(minutes: hours * 60).Launch().WithDailyGifts();
    }
}
