namespace Oreholm.Game;

public enum ReviewErrorCode { NoError, ErrorRequestingFlow, ErrorLaunchingFlow }

/// <summary>The answer to a request for a review, which is what launches it.</summary>
public sealed record ReviewInfo(ReviewErrorCode Error = ReviewErrorCode.NoError);

/// <summary>Asks the player to rate the game. Its tasks may end on any thread.</summary>
public interface IReviewService
{
    Task<ReviewInfo> RequestReviewFlow();

    /// <summary>Ends when the player has dealt with the sheet.</summary>
    Task<ReviewErrorCode> LaunchReviewFlow(ReviewInfo info);
}

/// <summary>Reminders that reach the player while the game is closed.</summary>
public interface INotificationService
{
    void Schedule(string title, string body, DateTime localDeliveryTime, string channel);
}
