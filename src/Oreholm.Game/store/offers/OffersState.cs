/*
 * Keeps the offers' counts, flags and dates in one stored record, shared through Instance. Setters
 * hand their field to Change, which saves the record, so a field written directly stays unsaved
 * until a later change. The two daily counts each go with a date, and start again from 0 once that
 * date isn't today.
 */
using System.Text.Json.Serialization;

namespace Oreholm.Game.Offers;

/// <summary>The stored counters that decide when offers come. Every change saves the record.</summary>
public sealed class OffersState() : StoredRecord<OffersState>("OffersState")
{
    public static readonly Signal OnFurnaceObtained = new(), OnBrewingObtained = new();

    // The stored record, in its stored order.
    [JsonInclude] bool furnaceObtained, furnaceShowNeeded;
    [JsonInclude] int totalMelts, totalCrafts;
    [JsonInclude] bool brewingObtained, brewingShowNeeded;
    [JsonInclude] int totalBrews, brewingOpen, seenBoosterOffers;
    [JsonInclude] string? seenBoosterDT = "", rwChestLastSeenDT = "";
    [JsonInclude] int rwChestDailySeenCount;

    public static OffersState Instance => Loaded;

    // A feature that is switched off hides its flags, but doesn't erase them.
    public bool FurnaceObtained
    {
        get => Features.FurnaceOfferOn && furnaceObtained;
        set => Obtain(ref furnaceObtained, value, OnFurnaceObtained);
    }

    public bool BrewingObtained
    {
        get => Features.BrewingOfferOn && brewingObtained;
        set => Obtain(ref brewingObtained, value, OnBrewingObtained);
    }

    public bool FurnaceShowNeeded { get => Features.FurnaceOfferOn && furnaceShowNeeded; set => Change(ref furnaceShowNeeded, value); }
    public bool BrewingShowNeeded { get => Features.BrewingOfferOn && brewingShowNeeded; set => Change(ref brewingShowNeeded, value); }

    public int TotalMelts { get => totalMelts; set => Change(ref totalMelts, value); }
    public int TotalCrafts { get => totalCrafts; set => Change(ref totalCrafts, value); }
    public int TotalBrews { get => totalBrews; set => Change(ref totalBrews, value); }
    public int BrewingOpen { get => brewingOpen; set => Change(ref brewingOpen, value); }

    public DateTime SeenBoosterTimer
    {
        get => StoredDate.Read(seenBoosterDT);
        set => Change(ref seenBoosterDT, StoredDate.Write(value));
    }

    public DateTime RwChestLastSeenDT
    {
        get => StoredDate.Read(rwChestLastSeenDT);
        set => Change(ref rwChestLastSeenDT, StoredDate.Write(value));
    }

    /// <summary>Today's booster offers.</summary>
    public int SeenBoosterOffers
    {
        get
        {
            Log.Info($"SeenBoosterTimer={seenBoosterDT}");
            Log.Info($"SeenBoosterOffers={seenBoosterOffers}");
            // Reading can write: with 4 offers stored under yesterday's date, the setter stamps
            // today, stores 0, and 0 is returned. This doesn't loop, because the setter reads the
            // date and not this count.
            if (!IsToday(SeenBoosterTimer)) SeenBoosterOffers = 0;
            return seenBoosterOffers;
        }
        set
        {
            if (!IsToday(SeenBoosterTimer)) SeenBoosterTimer = Clock.UtcNow;
            Change(ref seenBoosterOffers, value);
            Log.Info($"SeenBoosterOffers={seenBoosterOffers}");
            Log.Info($"SeenBoosterTimer={seenBoosterDT}");
        }
    }

    /// <summary>Today's rewarded chests. Any write counts one more, whatever is written.</summary>
    public int RwChestDailySeenCount
    {
        get => IsToday(RwChestLastSeenDT) ? rwChestDailySeenCount : rwChestDailySeenCount = 0;
        // The right side is worked out first, so the old date still decides whether to start over:
        // 3 from yesterday gives 0 + 1 = 1, and a second write today gives 2. The count goes
        // straight to its field, and the date's setter then saves both through Change.
        set => (rwChestDailySeenCount, RwChestLastSeenDT) = (RwChestDailySeenCount + 1, Clock.UtcNow);
    }

    static FeaturesState Features => FeaturesState.Instance;

    /// <summary>
    /// Compares calendar days in UTC, so the daily counts start over at midnight UTC.
    /// </summary>
    static bool IsToday(DateTime date) => date.Date == Clock.UtcNow.Date;

    /// <summary>
    /// Tests the stored field, not the property, so a flag hidden by a switched-off feature isn't
    /// announced twice. Setting false does nothing, and the value is stored before listeners hear
    /// of it.
    /// </summary>
    void Obtain(ref bool obtained, bool value, Signal announcement)
    {
        if (obtained || !value) return;
        Change(ref obtained, true);
        announcement.Raise();
    }
}
