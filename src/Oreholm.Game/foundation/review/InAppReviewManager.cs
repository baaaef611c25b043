namespace Oreholm.Game;

/// <summary>Asks the player to rate the game, with a message of its own on screen while the review sheet is.</summary>
public sealed class InAppReviewManager : SceneSingleton<InAppReviewManager>
{
    const float Delay = 2.5f;

    /// <summary>Raised when the flow has run to its end, and not when one of its steps has failed.</summary>
    public static readonly Signal OnReviewFinished = new();

    public required Label messageText;
    public required Node message;

    static IReviewService Service => GameServices.Current.Review;

    public void ShowReview()
    {
        // Starts over if one is under way.
        Clear();
        Active = true;
        OnReviewFinished.Add(Clear);
        After(Delay, () =>
        {
            messageText.Translating("Tutorial.RateGame");
            message.Active = true;
            RateReview();
        });
    }

    public void RateReview()
    {
        try
        {
            StartRoutine(RunFlow(Service.RequestReviewFlow()));
        }
        catch (Exception exception) when (exception is not ContentException)
        {
            Log.Fault(exception);
            FinishReview();
        }
    }

    public void FinishReview() => OnReviewFinished.Raise();

    public void Clear()
    {
        message.Active = Active = false;
        OnReviewFinished.Remove(Clear);
    }

    IEnumerable<Wait> RunFlow(Task<ReviewInfo> request)
    {
        while (!request.IsCompleted) yield return Wait.Frame;
        var error = request.IsCompletedSuccessfully ? request.Result.Error : ReviewErrorCode.ErrorRequestingFlow;
        if (error == ReviewErrorCode.NoError)
        {
            var launch = Service.LaunchReviewFlow(request.Result);
            while (!launch.IsCompleted) yield return Wait.Frame;
            error = launch.IsCompletedSuccessfully ? launch.Result : ReviewErrorCode.ErrorLaunchingFlow;
        }

        if (error == ReviewErrorCode.NoError) FinishReview();
        else
        {
            Log.Info($"{error}");
            Clear();
        }
    }
}
