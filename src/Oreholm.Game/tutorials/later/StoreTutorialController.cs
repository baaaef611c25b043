/*
 * Takes the player through buying one block in the shop: PurchaseBlock makes sure of the coins,
 * yields a single tap step, and has the panel hidden when the iterator is resumed after it.
 */
namespace Oreholm.Game;

/// <summary>The store tutorial inside the shop.</summary>
public static class StoreTutorialController
{
    public const int LevelToBuy = 5;
    const ulong Change = 100;

    public static IEnumerable<Step> PurchaseBlock()
    {
        var (shop, progress) = (StorePanel.Instance, UserProgress.Current);
        var row = shop.previews.Single(row => row.id == LevelToBuy);
        Tutorial.Stage(41);
        Log.Info("Buttons disabled");
        Log.Info($"{progress.Coins}");
        if (progress.Coins < row.Price)
        {
            Log.Info($"Need to add {row.Price - progress.Coins}");
            // Coins are raised to the price plus Change, not by the shortfall: at a price of 250,
            // a player with 40 ends up with 350.
            progress.Coins = Gold.Sum(row.Price, Change);
        }
        var buy = Step.Tap(Aim.InRow(row.buyButton, row), "Tutorial.BuyBlock", Cue.Raised(MergeController.Purchased));
        yield return buy with { Needs = GameController.Instance.HasEmptySpace };

        BlockBought();
    }

    static void BlockBought()
    {
        Tutorial.Stage(42);
        StorePanel.Instance.panel.Hide();
    }
}
