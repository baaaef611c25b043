namespace Oreholm.Game;

/// <summary>Shows the current field's score, which changes without a word from the saved progress.</summary>
public class ScoreCounter : ProgressCounter
{
    protected GameState? currentGameState;

    protected override ulong Value => ulong.CreateSaturating(currentGameState?.Score ?? 0);

    // A restart puts a new state in the old one's place.
    public override void OnProgressUpdate()
    {
        Follow(UserProgress.Current.GetGameState(UserProgress.Current.CurrentGameId));
        base.OnProgressUpdate();
    }

    protected override void OnDestroy() => Follow(null);

    void Follow(GameState? state)
    {
        if (state == currentGameState) return;
        currentGameState?.StateUpdate -= OnProgressUpdate;
        currentGameState = state;
        currentGameState?.StateUpdate += OnProgressUpdate;
    }
}

public sealed class TopScoreCounter : ScoreCounter
{
    protected override ulong Value => ulong.CreateSaturating(currentGameState?.TopScore ?? 0);
}
