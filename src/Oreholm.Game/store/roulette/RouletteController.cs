namespace Oreholm.Game.Roulette;

/// <summary>Draws a prize by weight, and shows it as the last of a strip of pictures that slows to a stop.</summary>
public sealed class RouletteController : Component
{
    public byte itemsToShow = 7;
    public float animationTime = 3;
    public required IRouletteView view;

    List<RoulettePrizePreset> prizes = [];
    int[] weights = [];

    /// <summary>The strip of the last run.</summary>
    public List<RoulettePrizePreset> PrizesToShow { get; private set; } = [];

    /// <summary>Takes the weights as they are now. Call it again when they have changed.</summary>
    public void Init(List<RoulettePrizePreset>? collection)
    {
        prizes = collection ?? prizes;
        weights = [.. prizes.Select(prize => prize.Weight)];
    }

    /// <summary>The prize is known at once. The callback runs when the strip stops.</summary>
    public RoulettePrizePreset Run(Action onStopped) => RunTo(prizes[RandomUtils.GetRandomWeightedIndex(weights)], onStopped);

    public RoulettePrizePreset RunTo(RoulettePrizePreset prize, Action onStopped)
    {
        // The last prize of a collection is only ever seen when it is won.
        PrizesToShow = [.. Enumerable.Range(1, itemsToShow - 1).Select(_ => prizes[Dice.Range(0, prizes.Count - 1)]), prize];
        StopAllRoutines();
        StartRoutine(Spin(onStopped));
        return prize;
    }

    IEnumerable<Wait> Spin(Action onStopped)
    {
        var (last, passed) = (PrizesToShow.Count - 1, 0);
        view.Begin(PrizesToShow);
        // Real time: a prize chest bought from over the open chest spins while game time stands still.
        for (var time = 0f; time < animationTime; time += Clock.RealDelta)
        {
            var place = last * Ease.Out(time / animationTime);
            view.MoveTo(place);
            if ((int)MathF.Round(place) != passed) NextItem(passed = (int)MathF.Round(place));
            yield return Wait.Frame;
        }
        End(onStopped);
    }

    void NextItem(int index) => view.NextItem(index);

    void End(Action onStopped)
    {
        view.MoveTo(PrizesToShow.Count - 1);
        view.End(PrizesToShow[^1]);
        onStopped();
    }
}

/// <summary>What a roulette looks and sounds like.</summary>
public interface IRouletteView
{
    void Begin(IReadOnlyList<RoulettePrizePreset> strip);

    /// <summary>Puts a place of the strip, which may lie between two pictures, under the pointer.</summary>
    void MoveTo(float place);

    /// <summary>Another picture has come under the pointer.</summary>
    void NextItem(int index);

    void End(RoulettePrizePreset prize);
}
