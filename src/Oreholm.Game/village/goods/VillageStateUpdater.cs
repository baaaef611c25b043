namespace Oreholm.Game;

/// <summary>Keeps an eye on the productions while the village is closed, so that its button can tell of a harvest.</summary>
public sealed class VillageStateUpdater(List<GoodsProductionBehaviour> productions) : Component
{
    const float CheckInterval = 10;

    public void Check()
    {
        if (!UserProgress.Current.VillageTutorialPassed) return;
        foreach (var production in productions) production.UpdateProductsTimer();
    }

    protected override void OnStart()
    {
        foreach (var production in productions) production.Restore();
        StartRoutine(KeepChecking());
    }

    IEnumerable<Wait> KeepChecking()
    {
        while (true)
        {
            Check();
            yield return Wait.Seconds(CheckInterval);
        }
    }
}
