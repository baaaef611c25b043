/*
 * Checks the request for a review and the reminders that bring a player back. The review tests
 * follow the message and the sheet on the screen, with a service that works and with one that
 * fails at a chosen step. The reminder tests call the generator directly for texts and times, and
 * run the hub's routine to see what reaches the journal.
 */
namespace Oreholm.Tests;

public class ReviewAndReminderTests
{
    [Fact]
    public void TheReviewSheetComesWithItsMessageAndBothGoWithTheAnswer()
    {
        using var player = Player.AfterTutorial().With(InAppReviewManager.Instance.ShowReview).Wait(2.3);
        Assert.False(player.Sees("ReviewMessage"));
        // The message appears between 2.3 and 2.6 seconds after the request. No star is chosen
        // yet, so the answer can't be sent.
        Assert.Equal((true, false), (player.Wait(0.3).Sees("ReviewMessage"), player.CanTap("SendButton")));

        // The later star replaces the earlier one, so 4 is what gets reported.
        player.Tap("Star5").Tap("Star4").Tap("SendButton").Wait(0.3);
        Assert.Equal((false, false), (player.Sees("ReviewMessage"), player.Sees("Review")));

        player.With(InAppReviewManager.Instance.ShowReview).Wait(3).Tap("LaterButton");
        // Putting the review off adds no event, so the one from the first round stays alone.
        Assert.Equal(["rated stars=4"], player.Events.Where(line => line.StartsWith("rated")));
        Assert.False(player.Sees("ReviewMessage"));
    }

    [Theory]
    [InlineData(ReviewErrorCode.ErrorRequestingFlow, ReviewErrorCode.NoError)]
    [InlineData(ReviewErrorCode.NoError, ReviewErrorCode.ErrorLaunchingFlow)]
    public void AFailedReviewTakesItsMessageAwayAndIsNotFinished(ReviewErrorCode request, ReviewErrorCode launch)
    {
        using var player = new Player { IsDevBuild = true };
        player.Services = services => services with { Review = new Failing(request, launch) };
        player.PastTutorials().Launch();
        // Fails the test if a failed review is ever reported as finished.
        InAppReviewManager.OnReviewFinished.Add(() => Assert.Fail("It did not finish."));

        Assert.False(player.With(InAppReviewManager.Instance.ShowReview).Wait(3).Sees("ReviewMessage"));
        // The log names the error of the step that failed; the launch counts only when the request
        // went well.
        Assert.Contains($"{(request == ReviewErrorCode.NoError ? launch : request)}", player.Logger.Lines);
    }

    /// <summary>
    /// 10 coins a second for 3,600 seconds make 36,000, and the 20 hours of boost make it four
    /// times as much. The spaces around 0 keep it from matching a digit inside another number.
    /// </summary>
    [Theory]
    [InlineData(10, 0, "36,0k")]
    [InlineData(10, 20, "144,0k")]
    [InlineData(0, 0, " 0 ")]
    public void TwoOfTheSixRemindersEstimateTheGold(ulong income, int boostHours, string estimate)
    {
        using var player = Player.AfterTutorial();
        UserProgress.Current.CoinsPerSecond = income;
        MergeController.Instance.IncomeBoostExpirationTimer = Clock.UtcNow.AddHours(boostHours);

        // The text is drawn at random, so 200 draws are made to let all six turn up.
        var reminders = Enumerable.Range(0, 200).Select(_ => NotificationsGenerator.GeneratePickGoldReminder()).Distinct().ToList();
        Assert.Equal((6, 2), (reminders.Count, reminders.Count(reminder => reminder.description.Contains(estimate))));
    }

    /// <summary>
    /// A reminder is due ten hours ahead unless that falls in the night. 12.5 gives 22.5, which
    /// stands; 13.5 gives 23.5 and 21.5 gives 31.5, and both move to 34, ten o'clock the next
    /// morning.
    /// </summary>
    [Theory]
    [InlineData(21.5, 34)]
    [InlineData(3, 13)]
    [InlineData(12.5, 22.5)]
    [InlineData(13.5, 34)]
    public void AReminderIsMovedOutOfTheNight(double hourNow, double hourDue)
    {
        using var player = new Player().Start();
        var midnight = player.Time.Now.UtcDateTime.Date;
        player.Time.Now = midnight.AddHours(hourNow);
        Assert.Equal(midnight.AddHours(hourDue), NotificationsGenerator.GetDateTime());
    }

    [Fact]
    public void TheHubsRoutineSchedulesOneReminderAMinuteAhead()
    {
        using var player = Player.AfterTutorial();
        player.Hub.StartRoutine(GameController.ScheduleReminder());

        // Single also fails if the routine schedules a second reminder within the six seconds.
        var reminder = Assert.Single(player.Wait(6).Journal.Entries, entry => entry.Channel == "reminder");
        Assert.Equal(("game_channel0", "2030-03-04T12:01:05"), (reminder.Name, reminder.Parameters[^1].Value));
    }

    sealed class Failing(ReviewErrorCode request, ReviewErrorCode launch) : IReviewService
    {
        public Task<ReviewInfo> RequestReviewFlow() => Task.FromResult(new ReviewInfo(request));
        public Task<ReviewErrorCode> LaunchReviewFlow(ReviewInfo info) => Task.FromResult(launch);
    }
}
