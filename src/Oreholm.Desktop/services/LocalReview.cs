namespace Oreholm.Desktop;

/// <summary>In place of a store's review, a sheet in the game whose answer goes to the journal.</summary>
sealed class LocalReview(IJournal journal) : IReviewService
{
    public Task<ReviewInfo> RequestReviewFlow() => Task.FromResult(new ReviewInfo());

    public Task<ReviewErrorCode> LaunchReviewFlow(ReviewInfo info)
    {
        var answer = new TaskCompletionSource<ReviewErrorCode>();
        App.Current.Root.AddChild(ReviewScene.Sheet()).Answered += stars =>
        {
            if (stars > 0) journal.Write("review", "rated", ("stars", stars));
            answer.SetResult(ReviewErrorCode.NoError);
        };
        return answer.Task;
    }
}
