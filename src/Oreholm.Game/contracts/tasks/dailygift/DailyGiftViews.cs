/*
 * Puts the daily gifts held by DailyGiftController on screen. The button reads GiftsAvailable when
 * it is created and again after each OnGiftTaken signal, while the panel redraws from the launch
 * day's entry whenever it is enabled and passes the taking back to the controller.
 */
namespace Oreholm.Game;

/// <summary>Shows its node only while today's gifts wait.</summary>
public sealed class DailyGiftButton : Component
{
    public void Refresh() => Active = DailyGiftController.Instance.GiftsAvailable;

    protected override void OnCreate()
    {
        Refresh();
        Listen(DailyGiftController.OnGiftTaken, _ => Refresh());
    }
}

/// <summary>Today's one or two gifts.</summary>
public sealed class DailyGiftPanel : Component
{
    public required Image FirstGiftImage, SecondGiftImage;
    public required Label firstAmount, secondAmount;

    static DailyGiftController Calendar => DailyGiftController.Instance;

    public void TakeGifts() => Calendar.TakeGifts(Calendar.LaunchDay);

    protected override void OnEnable()
    {
        var gifts = Calendar.Gifts[Calendar.LaunchDay].Gifts;
        Show(gifts[0], FirstGiftImage, firstAmount);
        // The first gift is read without a check, so a day needs at least one; the second picture
        // appears for a count of exactly 2.
        SecondGiftImage.Active = gifts.Count == 2;
        if (SecondGiftImage.Active) Show(gifts[1], SecondGiftImage, secondAmount);
    }

    static void Show(DailyGift gift, Image image, Label amount)
    {
        image.Sprite = gift.Image;
        amount.Text = Rewards.AmountText(gift.Count, isIncome: gift.Class == DailyGiftClass.Income);
    }
}
