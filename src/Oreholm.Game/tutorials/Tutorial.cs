namespace Oreholm.Game;

/// <summary>A list of steps, which the <see cref="TutorialGuide"/> leads the player through.</summary>
public abstract class Tutorial : Component
{
    protected static GameController Hub => GameController.Instance;
    protected static UserProgress Progress => UserProgress.Current;

    /// <summary>Reports that the player has come this far.</summary>
    public static void Stage(int stage) => AnalyticsInitializer.SendTutorialEvent(stage);

    /// <summary>What stands between two steps runs when the first of them is done.</summary>
    public abstract IEnumerable<Step> Steps();

    /// <summary>Undoes what the steps have locked. Called however the tutorial ends.</summary>
    public abstract void Release();

    /// <summary>A step has become impossible, and the rest is dropped.</summary>
    public virtual void GiveUp() { }

    protected static void LockDragging(bool locked) => Hub.blockDragging = Hub.blockChestDragging = locked;

    protected void AskForTurn() => TutorialGuide.Instance.Enqueue(this);
}
