namespace Oreholm.Game;

/// <summary>Shows how a production stands: the time that is left, or the product that waits.</summary>
public sealed class ProductionView : Component
{
    public GoodsProductionBehaviour? production;
    public required Node shownWhileProducing;
    public required Label timer;
    public Node? shownWhenReady;

    protected override void OnEnable() => OnUpdate();

    protected override void OnUpdate()
    {
        shownWhileProducing.Active = production is { IsProducing: true };
        shownWhenReady?.Active = production is { HasProduct: true };
        if (shownWhileProducing.Active) timer.ShowTime(production!.remainingTime);
    }
}
