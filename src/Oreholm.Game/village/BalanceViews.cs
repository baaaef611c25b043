namespace Oreholm.Game;

/// <summary>Keeps the label on its node showing the goods against their limit.</summary>
public sealed class SetGoodsText : Component
{
    public void SetGoodsValue(int goods) => Show(goods, VillageGameState.Instance.MaxGoodsAmount);

    public void SetGoodsLimitValue(int limit) => Show(VillageProgress.Instance.Goods, limit);

    protected override void OnAttach() =>
        Node.Add(new Watch(() => SetGoodsValue(VillageProgress.Instance.Goods), UserProgress.ProgressUpdate));

    void Show(int goods, int limit) => Node.Require<Label>().Text = $"{goods}/{limit}";
}

/// <summary>Toasts each change of a balance while it is running.</summary>
public sealed class VillageNotificationHelper(SharedVariable<int> balance, Sprite iconSprite) : Component
{
    public void Reaction(int value, int previous)
    {
        if (!IsRunning) return;
        var change = value - previous;
        ToastNotifier.Show(new($"{change}", iconSprite, variation: change <= 0 ? 1 : 0), Toasts.VillageHorizontalAlert);
    }

    protected override void OnCreate() => Listen(balance.ChangedWithHistory, Reaction);
}
