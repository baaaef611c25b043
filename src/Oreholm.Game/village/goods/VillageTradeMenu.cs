/*
 * Trades the village's goods for building blocks, emeralds or an item, with experience on top if
 * the offer has it. PerformExchange checks the price, gives the reward, raises onExchangeSucceeded
 * and takes the goods last, so a handler of that event still reads the balance from before
 * payment. A refusal, for lack of goods or of room in the chest, comes before anything is given or
 * taken.
 */
namespace Oreholm.Game;

/// <summary>Shows one offer of the market, and makes the trade.</summary>
public sealed class VillageTradeMenu(VillageTradeInfo tradeInfo) : Component
{
    public required Label title, priceText, amountText;
    public required Image picture;

    public event Action? onExchangeSucceeded, onExchangeFailed;

    public bool CanPay => VillageProgress.Instance.Goods >= tradeInfo.cost;

    public void PerformExchange()
    {
        if (!CanPay)
        {
            Log.Warning($"onExchangeFailed: Not enough goods! {VillageProgress.Instance.Goods} < {tradeInfo.cost}");
            onExchangeFailed?.Invoke();
            return;
        }
        // The first match wins: building blocks, then emeralds, then an item. Only the item can be
        // refused, and that return raises neither event.
        if (tradeInfo.bricksAsResource) GiveBricks();
        else if (tradeInfo.emeraldsAsResource) GiveEmeralds();
        else if (tradeInfo.resource is { } item && !TryGive(item)) return;

        if (tradeInfo.experienceForTransaction > 0)
        {
            Announce(tradeInfo.customResourceSprite);
            GameController.Instance.UpdateLevelExpirience(tradeInfo.experienceForTransaction);
        }
        onExchangeSucceeded?.Invoke();
        AnalyticsInitializer.SendEvent("villageItemsExchanged", ("reward", tradeInfo.RewardName));
        VillageGameState.Instance.SubstractGoods(tradeInfo.cost);
    }

    protected override void OnEnable()
    {
        (priceText.Text, amountText.Text) = ($"{tradeInfo.cost}", $"{tradeInfo.amount}");
        // An offer of the latest block may have no item at first, so SetResource must run before
        // this unless the offer has its own picture and caption.
        picture.Sprite = tradeInfo.customResourceSprite ?? tradeInfo.resource!.itemSprite;
        title.Translating(tradeInfo.locTitle ?? tradeInfo.resource!.localizationKey);
    }

    void GiveBricks()
    {
        Announce(tradeInfo.customResourceSprite);
        VillageGameState.Instance.AddBricks(tradeInfo.amount);
    }

    void GiveEmeralds()
    {
        VillageProgress.Instance.Emeralds += tradeInfo.amount;
        VillageProgress.ReportEmeralds("exchange", tradeInfo.amount);
    }

    /// <summary>Gives the whole amount, or none of it.</summary>
    bool TryGive(ItemSO item)
    {
        var chest = CharacterInventoryManager.Instance;
        Log.Info($"Perform exchange: {tradeInfo.amount} {item.name} {tradeInfo.cost}");
        // Room for the whole amount is tested first, because the rest that AddItemToInventory
        // returns is only logged.
        if (!chest.Fits((item, tradeInfo.amount)))
        {
            VillageAlert.Refuse("Notifications.NotEnoughSpaceChest");
            Log.Warning("onExchangeFailed 0: NotEnoughSpaceChest to add new item!");
            return false;
        }
        var (rest, _) = chest.AddItemToInventory(new Item(item), tradeInfo.amount);
        Log.Info($"Perform exchange 1 : {rest}");
        chest.SaveInventory();
        Announce(item.itemSprite);
        return true;
    }

    void Announce(Sprite? sprite) => ToastNotifier.Show(new($"{tradeInfo.amount}", sprite), Toasts.VillageHorizontalAlert);
}
