namespace Oreholm.Game;

/// <summary>Keeps the label on its node showing the goods against their limit.</summary>
public sealed class SetGoodsText : Component
{
    protected override void OnAttach() => Node.Add(new Watch(Show, UserProgress.ProgressUpdate));

    void Show() => Node.Require<Label>().Text = $"{VillageProgress.Instance.Goods}/{VillageGameState.Instance.MaxGoodsAmount}";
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
