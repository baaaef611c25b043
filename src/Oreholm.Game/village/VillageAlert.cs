namespace Oreholm.Game;

/// <summary>The village's refusals, which are toasts.</summary>
public static class VillageAlert
{
    /// <summary>Names of the scene's alert entries.</summary>
    public const string NeedBricks = "Alert (Need Bricks)", NeedEmeralds = "Alert (Need Emeralds)",
        GoodsStorageLimit = "Alert (GoodsStorageLimit)", NeedGoods = "Alert (Need Goods)";

    const int PlainText = 5;

    public static void Refuse(string term, params object[] arguments)
    {
        ToastNotifier.Show(new(TextUtils.Format(term, arguments), variation: PlainText), Toasts.VillageAlerts);
        GameController.Instance.purchaseDeclineSfx.Play();
    }
}
