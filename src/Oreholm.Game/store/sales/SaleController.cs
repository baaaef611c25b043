namespace Oreholm.Game;

/// <summary>One sale runs at any moment. This file is how they follow each other; the other is what the player sees of them.</summary>
public sealed partial class SaleController : SceneSingleton<SaleController>
{
    const string AdsOff = PremiumItemId.off_ads_90, Dragonslayer = PremiumItemId.dragonslayer_chest_sale;

    public static readonly Signal<SalePreset?> OnSaleExpired = new();
    public static readonly Signal<SalePreset> OnSaleRun = new();

    /// <summary>How many interstitials lead to the ads-off sale.</summary>
    public int showInterval = 2;

    readonly List<SalePreset> presets = [.. Tables.Load<SaleCollection>("SaleCollection").objects.OrderBy(sale => sale.Index)];
    SalePreset? currentSale;
    DateTime saleExpirationTime;
    bool isAdsAvailable;

    /// <summary>A sale that is set while the last one's time still runs inherits that time.</summary>
    public SalePreset CurrentSale
    {
        get => currentSale ?? presets[0];
        set
        {
            currentSale = value;
            if (saleExpirationTime <= Clock.UtcNow) saleExpirationTime = Clock.UtcNow.AddSeconds(value.Duration);
            Progress.ActiveSale = value.Id;
            MergeController.Instance.UpdateSaleExpirationTimer(saleExpirationTime);
            Log.Guard(GameController.Instance.SaveGame);
            Log.Guard(Draw, "Sale text update error ");
        }
    }

    public PremiumStorePreset currentStoreItem => PremiumShopUtils.Require(CurrentSale.Id);
    public int interstitialShownCount { get; private set; }

    static UserProgress Progress => UserProgress.Current;

    /// <summary>Callers that mean the running sale to count as expired mark it so first.</summary>
    public void RunNextSale()
    {
        Progress.LastUnfinishedSale = "";
        OnSaleExpired.Raise(currentSale);
        Begin(Following(CurrentSale).FirstOrDefault(sale => sale.Id != AdsOff) ?? presets[SaleCollection.RestartPosition]);
        OnSaleRun.Raise(CurrentSale);
    }

    /// <summary>Interrupts the rotation, which later goes on after the sale that was running.</summary>
    public void RunSale(string id)
    {
        if (Find(id) is not { } sale) return;
        Progress.LastUnfinishedSale = CurrentSale.Id;
        Begin(sale);
    }

    public void DevNextSale()
    {
        if (RemoteServicesInitializer.Instance.isDevBuild) RunNextSale();
    }

    public void OnInterstitialAdsFinished()
    {
        if (++interstitialShownCount < showInterval || !IsRunning) return;
        interstitialShownCount = 0;
        if (CurrentSale.Id == AdsOff || !isAdsAvailable || Progress.IsSaleExpired(AdsOff) || Find(AdsOff) is not { } sale) return;
        Begin(sale);
        adsSalePopup.Show();
    }

    /// <summary>Runs the clocks, and answers with what the main screen's shows.</summary>
    public string UpdateSaleExpirationTimer()
    {
        var left = saleExpirationTime - Clock.UtcNow;
        DrawTime(left);
        if (currentSale is not null && left <= TimeSpan.Zero) Expire();
        return mainTimer.Text;
    }

    protected override void OnStart()
    {
        isAdsAvailable = !Progress.IsItemPurchased(AdsOff) && !Progress.IsItemPurchased(PremiumItemId.off_ads)
            && !Progress.IsSaleExpired(AdsOff);
        if (isAdsAvailable) Listen(AdsController.OnInterstitialAdsFinished, OnInterstitialAdsFinished);
        Listen(GameController.OnGameReset, StartOver);
        Restore();
    }

    protected override void OnUpdate() => UpdateSaleExpirationTimer();

    SalePreset? Find(string id) => presets.Find(sale => sale.Id == id);

    IEnumerable<SalePreset> Following(SalePreset sale) => presets.Skip(sale.Index + 1).Where(next => next.InRotation);

    SalePreset NextAfter(SalePreset sale) => Following(sale).FirstOrDefault() ?? presets[0];

    void Begin(SalePreset sale)
    {
        saleExpirationTime = Clock.UtcNow.AddSeconds(sale.Duration);
        CurrentSale = sale;
    }

    void Restore()
    {
        var (end, active) = (MergeController.Instance.SaleExpirationTimer, Find(Progress.ActiveSale));
        if (active is null) Begin(presets[0]);
        else if (end > Clock.UtcNow) (saleExpirationTime, CurrentSale) = (end, active);
        else
        {
            // The two sales that come only once are used up even when they end with the game closed.
            var usedUp = active.Id is AdsOff or Dragonslayer && end != DateTime.MinValue;
            if (usedUp) MarkExpired(active);
            Begin(usedUp && active.Id == AdsOff ? presets[SaleCollection.RestartPosition] : NextAfter(TakeInterrupted() ?? active));
        }
    }

    void Expire()
    {
        MarkExpired(CurrentSale);
        // The next sale runs for as long as the interrupted one would have.
        if (TakeInterrupted() is { } interrupted) CurrentSale = interrupted;
        CurrentSale = NextAfter(CurrentSale);
    }

    void MarkExpired(SalePreset sale)
    {
        isAdsAvailable &= sale.Id != AdsOff;
        Progress.OnSaleExpired(sale.Id);
        OnSaleExpired.Raise(currentSale);
    }

    SalePreset? TakeInterrupted()
    {
        var interrupted = Find(Progress.LastUnfinishedSale);
        Progress.LastUnfinishedSale = "";
        return interrupted;
    }

    void StartOver()
    {
        Progress.LastUnfinishedSale = "";
        Begin(presets[0]);
    }
}
