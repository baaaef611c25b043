/*
 * Checks the mine, where TNT opens rocks that hide gifts, and the free TNT with its countdown.
 * InMine brings a player to the open mine and can first force the gift type by rewriting the
 * chances. The tests then tap cells and buttons, often with a kill and launch between, to show
 * that costs, untaken gifts and the countdown are saved. The chance table and the gift generator
 * are also tested directly.
 */
namespace Oreholm.Tests;

public class MineTests
{
    /// <summary>
    /// Each chance takes a stretch after the one before, upper end included: with 20, 30, 50 the
    /// value 20 gives index 0 and 20.1 gives 1. A value past the sum, above 100 or below zero gives
    /// -1. With 50, -20, 30 the stretches end at 50, 30 and 60, so 55 falls to index 2.
    /// </summary>
    [Theory]
    [InlineData(new[] { 20f, 30, 50 }, 20, 0)]
    [InlineData(new[] { 20f, 30, 50 }, 20.1f, 1)]
    [InlineData(new[] { 10f, 0, 40 }, 30, 2)]
    [InlineData(new[] { 10f, 0, 40 }, 80, -1)]
    [InlineData(new[] { 60f, 60, 10 }, 100, 1)]
    [InlineData(new[] { 60f, 60, 10 }, 101, -1)]
    [InlineData(new float[0], 0, -1)]
    // A negative chance takes its share back from the ones after it.
    [InlineData(new[] { 50f, -20, 30 }, 40, 0)]
    [InlineData(new[] { 50f, -20, 30 }, 55, 2)]
    [InlineData(new[] { 50f, -20, 30 }, 70, -1)]
    [InlineData(new[] { -20f, 50 }, 25, 1)]
    [InlineData(new[] { -20f, 50 }, 40, -1)]
    [InlineData(new[] { -20f, 50 }, -10, -1)]
    public void ChancesLieEndToEnd(float[] chances, float value, int expected) =>
        Assert.Equal(expected, new PercentDistribution(chances).GetValue(value));

    [Fact]
    public void EveryRockHidesAGiftAndNoneMoreThanTwice()
    {
        using var player = Player.AfterTutorial();
        // One draw could pass by luck, so the rule is tried on fifty sets of nine.
        for (var i = 0; i < 50; i++)
        {
            var gifts = MineController.Instance.GenerateGifts(9, 2);
            Assert.DoesNotContain(null, gifts);
            // A kind is type and count together, so the same type may come more often with
            // different counts.
            Assert.InRange(gifts.CountBy(gift => (gift!.Type, gift.Count)).Max(kind => kind.Value), 1, 2);
        }
    }

    [Fact]
    public void ARockCostsOneTNTOnceAndMoneyIsMinutesOfIncome()
    {
        using var player = InMine(Player.AfterTutorial().WithBlocks(5).WithItems(("TNT", 2)), MineGiftType.Money);
        // The gift's count is in minutes, so its worth is income per second * 60 * count.
        var worth = UserProgress.Current.CoinsPerSecond * 60 * (ulong)MineController.Instance.At(0)!.Count;

        player.Tap("MineCell0");
        Assert.Equal(CounterText.UpdateText(worth), player.Reads("MineCell0"));
        // Tapping the opened rock again must neither pay twice nor use the second TNT.
        player.WithBalances(gold: 0).Tap("TakeButton").Tap("MineCell0");
        Assert.Equal((worth, "1"), (UserProgress.Current.Coins, player.Reads("TNTCounter")));
        // The second rock takes the last TNT, so the third can't open.
        Assert.False(player.Tap("MineCell1").Tap("TakeButton").Tap("MineCell2").Sees("MineGiftPopup"));
    }

    /// <summary>
    /// With two TNT the stack would keep its slot after one is used, so the gift has no room and
    /// both stay. A single TNT frees its slot.
    /// </summary>
    [Theory]
    [InlineData(2, 2, 0)]
    [InlineData(1, 0, 1)] // the last TNT leaves its slot to the gift
    public void NoTNTIsSpentOnAGiftThatAFullChestCannotTake(int tnt, int tntLeft, int gifts)
    {
        using var player = InMine(Player.AfterTutorial().WithBlockLevel(6).WithItems(("TNT", tnt)).WithFullChest(), MineGiftType.MaxBlock);
        player.Tap("MineCell0");
        // The popup is read only if it is seen, as && stops at false; the equality also demands
        // that no such notice comes when the gift fits.
        Assert.Equal(gifts == 0, player.Sees("NotificationPopup") && player.Reads("NotificationPopup").Contains(NoRoomInTheChest));
        player.Tap(gifts > 0 ? "TakeButton" : "NotificationPopup/OkButton").Kill().Launch();
        Assert.Equal((tntLeft, gifts), (player.Holds("TNT"), player.Holds("Iron Ore")));
    }

    [Fact]
    public void AnUntakenGiftWaitsThroughACrashAndIsGivenOnce()
    {
        using var player = InMine(Player.AfterTutorial().WithBlockLevel(6).WithItems(("TNT", 2)), MineGiftType.MaxBlock);
        // The first kill leaves the gift open and paid for, so TakeButton must be back after the
        // launch. The second shows that taking it was saved and doesn't repeat.
        player.Tap("MineCell0").Kill().Launch().Tap("TakeButton").Kill().Launch();
        Assert.Equal((1, 1, false), (player.Holds("TNT"), player.Holds("Iron Ore"), player.Sees("MineGiftPopup")));
    }

    [Fact]
    public void TheFreeTNTsCountdownSurvivesCrashesAndRunsWhileTheGameIsClosed()
    {
        using var player = InMine(Player.AfterTutorial());
        Assert.False(player.CanTap("ReduceTimerButton"));
        Assert.Equal("24:00:00", player.Tap("GetTNTButton").Reads("Countdown"));

        InMine(player.Kill().Launch());
        Assert.Equal((1, false), (player.Holds("TNT"), player.CanTap("GetTNTButton")));

        // A video takes five hours off: 24 - 5 - 16 leaves just under three.
        InMine(player.Tap("ReduceTimerButton").WatchVideo().Kill().Wait(minutes: 16 * 60).Launch());
        Assert.StartsWith("02:59:", player.Reads("Countdown"));
        // The second video takes off more than is left, which ends the countdown.
        Assert.True(player.Tap("ReduceTimerButton").WatchVideo().Frame().CanTap("GetTNTButton"));

        // A finished countdown stays finished when the clock goes back.
        Assert.True(InMine(player.Quit().Wait(minutes: -600).Launch()).CanTap("GetTNTButton"));
    }

    [Fact]
    public void TheFreeTNTWaitsForRoomInTheChestAndARestartClearsItsCountdown()
    {
        using var player = InMine(Player.AfterTutorial().WithFullChest()).Tap("GetTNTButton");
        Assert.Contains(NoRoomInTheChest, player.Reads("NotificationPopup"));
        player.Tap("NotificationPopup/OkButton");
        // Emptying the chest lets the TNT in and starts the countdown that the restart must then
        // clear.
        player.With(player.Chest.RemoveAll).Tap("GetTNTButton").Tap("MinePopup/CloseButton").With(RestartButton.OnClick);
        Assert.True(InMine(player).CanTap("GetTNTButton"));
    }

    static string NoRoomInTheChest => Player.Assets.Texts.Languages[0].Terms["Notifications.NotEnoughSpaceChest"];

    /// <summary>
    /// With a gift type, all chances in the live table become 0 but that of the first gift of the
    /// type, which gets 100. This happens before the mine is opened; with null the table is left as
    /// it is.
    /// </summary>
    static Player InMine(Player player, MineGiftType? onlyGift = null) => player.With(() =>
    {
        if (onlyGift is null) return;
        var table = Tables.Objects<MineGift>("MineGiftCollection");
        table.ForEach(gift => gift.Chance = 0);
        table.First(gift => gift.Type == onlyGift).Chance = 100;
    }).WithUnlocked("MineButton").TapInRow("MineButton");
}
