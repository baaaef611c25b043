/*
 * Hands out the gifts of a calendar that advances by one day with each consecutive launch date.
 * Load compares today with the stored date and then advances, keeps or ends the calendar;
 * TakeGifts checks for space, grants a day's gifts and marks them taken. The progress lives in the
 * settings as the last counted date, the number of launches and a count per day, where above 0
 * means still to be taken. When disabled, nothing is loaded, so Gifts stays empty and no day has
 * any.
 */
namespace Oreholm.Game;

/// <summary>A calendar of gifts for launches on consecutive days. The game keeps it switched off.</summary>
public sealed class DailyGiftController
{
    const string DateKey = "DailyGift.Date", LaunchKey = "DailyGift.DailyLaunch";

    public static readonly Signal<int> OnGiftTaken = new();

    readonly bool disabled;

    public DailyGiftController(bool disabled)
    {
        this.disabled = disabled;
        if (disabled) return;
        Load();
        GameController.OnGameReset.Add(Reset);
    }

    public static DailyGiftController Instance => App.Current.FindOrCreate(static () => new DailyGiftController(disabled: true));

    public List<DailyGifts> Gifts { get; private set; } = [];

    /// <summary>Today's place in the calendar, from 0.</summary>
    public int LaunchDay => Settings.GetInt(LaunchKey) - 1;

    public bool GiftsAvailable => !disabled && HasGifts(LaunchDay);

    static StoredSettings Settings => StoredSettings.Current;

    /// <summary>
    /// The lower bound matters: LaunchDay is -1 when no launch is counted, as after a missed day.
    /// </summary>
    public bool HasGifts(int day) => day >= 0 && day < Gifts.Count && Settings.GetInt(CountKey(day)) > 0;

    public void TakeGifts(int day)
    {
        if (!HasGifts(day)) return;
        var gifts = Gifts[day].Gifts;
        var items = gifts.Where(gift => gift.Class != DailyGiftClass.Income).Select(gift => (Item: ItemOf(gift), gift.Count));
        // Checked for all items together before anything is granted, so a full chest refuses the
        // whole day and the gifts can be taken later. Income needs no space and is left out above.
        if (!CharacterInventoryManager.Instance.Fits(items.Where(grant => grant.Item is not null)!))
        {
            GameController.Instance.Refuse("Notifications.NotEnoughSpaceChest");
            return;
        }
        gifts.ForEach(Grant);
        // Set before the signal, so that listeners find the day already taken.
        Settings.SetInt(CountKey(day), 0);
        OnGiftTaken.Raise(day);
    }

    static string CountKey(int day) => $"DailyGift.{day}";

    static ItemSO? ItemOf(DailyGift gift) => gift.Class == DailyGiftClass.Explosive ? ItemsUtils.Require("TNT") : gift.Item;

    static void Grant(DailyGift gift)
    {
        if (gift.Class == DailyGiftClass.Income) UserProgress.Current.AddCoins(MineController.CalculateGoldInMinutes(gift.Count));
        else if (gift.Class == DailyGiftClass.Explosive) MineController.Instance.AddTNT(gift.Count);
        else if (gift.Item is { } item) Rewards.Grant(item, gift.Count);
    }

    void Load()
    {
        Gifts = DailyGifts.All;
        var now = Clock.LocalNow.DateTime;
        // A missing or unreadable date counts as a first launch, and so does the "0" that Reset
        // writes.
        var isFirst = !long.TryParse(Settings.GetString(DateKey), out var stored) || stored == 0;
        if (isFirst) SetEveryCount(1);

        // Counts calendar dates, not 24 hours: from 23:50 to 00:10 is 1 day. A first launch is
        // treated as 1 too, which takes the launch count from 0 to 1 and LaunchDay to 0. A second
        // launch on the same date gives 0 and changes nothing.
        var daysAway = isFirst ? 1 : (now.Date - DateTime.FromBinary(stored).Date).Days;
        if (daysAway == 1)
        {
            Settings.SetString(DateKey, $"{now.ToBinary()}");
            Settings.SetInt(LaunchKey, Settings.GetInt(LaunchKey) + 1);
        }
        else if (daysAway != 0)
        {
            // A missed day ends the calendar.
            Settings.SetInt(LaunchKey, 0);
            SetEveryCount(0);
        }
    }

    void SetEveryCount(int count)
    {
        for (var day = 0; day < Gifts.Count; day++) Settings.SetInt(CountKey(day), count);
    }

    void Reset()
    {
        Settings.SetString(DateKey, "0");
        // Has to be cleared before Load, which adds 1 to it for the first day.
        Settings.SetInt(LaunchKey, 0);
        Load();
    }
}
