/*
 * Runs the furnace as a timed station: TimedStation holds the job, and this class supplies the
 * recipes, the matching, the stored state, the timer display and the sounds. Melt starts a job
 * through StartJob, and the overrides OnJobStarted, OnJobFinished and OnCollected report its
 * stages. The running job is stored in MergeController and the finished output in UserProgress. A
 * rewarded video can end the job early. The crackle's volume tells whether the furnace is open:
 * full when it is, low when it is not.
 */
namespace Oreholm.Game.KitbagInventory;

/// <summary>The furnace. Its inputs are the ore and the fuel.</summary>
public sealed class MeltingMenuGrid : TimedStation<MeltRecipeGrid>
{
    const float DistantVolume = 0.3f, KindlingSeconds = 1.2f;

    public static readonly Signal OnMeltingCompleted = new(), OnFunaceOpened = new();

    public required FillingCountdown meltingTimer;

    public override InventoryType Screen => InventoryType.Oven;
    public bool MeltingInProgress => Job is not null;

    protected override string TitleTerm => IsImproved ? "UpFurnace.Name" : "OvenPopup.Title";
    protected override List<MeltRecipeGrid> AllRecipes => MeltRecipeGrid.All;
    /// <summary>
    /// The reduction is used as a fraction, not as a number out of a hundred: 0.25 gives a factor
    /// of 0.75.
    /// </summary>
    protected override float TimeFactor => 1 - Hub.ReduceMeltingPercentage;

    protected override (DateTime End, string? RecipeName) StoredJob
    {
        get => (MergeController.Instance.MeltingTimer, MergeController.Instance.MeltingRecipeName);
        set => (MergeController.Instance.MeltingTimer, MergeController.Instance.MeltingRecipeName) = value;
    }

    protected override (string? Name, int Count) StoredOutput
    {
        get => (UserProgress.Current.MeltedItem.name, UserProgress.Current.MeltedItem.count);
        set => UserProgress.Current.MeltedItem = new(value.Name, value.Count);
    }

    static AudioSource Crackle => Hub.workFurnanceSfx.source;

    public void CheckRecipes() => Recheck();

    public void Melt() => StartJob();

    public void OnSpeeUpButtonClick()
    {
        // Without a job there is nothing to speed up, so no video is asked for.
        if (Job is null) return;
        Crackle.Pause();
        AdsController.Instance.ShowRewardedAd(OnAdsDidFinish, "FurnaceSpeed");
    }

    /// <summary>A video ends the job with one unit more. The unit is due even when the job has ended by itself meanwhile.</summary>
    public void OnAdsDidFinish()
    {
        // The job may end while the video plays, so it is checked again here. If it still runs,
        // Finish gets the extra unit; otherwise the output waiting in the slot is delivered again
        // with one more, 2 becoming 3, and stored.
        if (Job is not null) Finish(extra: 1);
        else if (resultSlot.currentItem is { } output)
        {
            Deliver(output, resultSlot.currentItemAmount + 1);
            StoreOutput();
        }
    }

    public override void OnOpen()
    {
        base.OnOpen();
        Crackle.Volume = 1;
        OnFunaceOpened.Raise();
    }

    public override void OnClose()
    {
        base.OnClose();
        Crackle.Volume = DistantVolume;
    }

    protected override MeltRecipeGrid? Match(ItemSO?[] placed) =>
        MeltRecipeGrid.Matching(placed[0], placed[1], inputs[1].currentItemAmount);

    protected override void DrawProgress(float progress, TimeSpan left) => meltingTimer.Show(progress, left);

    protected override void OnJobStarted(MeltRecipeGrid recipe)
    {
        AnalyticsInitializer.SendEvent("furnanceItemMelt", ("name", recipe.output.name), ("amount", recipe.outputAmount));
        Report("Start", recipe.output);
        Hub.startFurnanceSfx.Play();
        // The volume may still be at the distant level, so it is raised before the crackle begins.
        // The delay lets the kindling sound play first.
        Crackle.Volume = 1;
        Hub.workFurnanceSfx.PlayDelayed(KindlingSeconds);
    }

    protected override void OnJobFinished(MeltRecipeGrid recipe)
    {
        Report("End", recipe.output);
        Crackle.Pause();
        OnMeltingCompleted.Raise();
    }

    protected override void OnCollected(Item output)
    {
        Report("Get", output.itemSO);
        Log.Info("MeltedItem to null");
    }

    protected override void OnStart()
    {
        base.OnStart();
        Log.Info($"furnance FurnaceObtained {IsImproved} on {FeaturesState.Instance.FurnaceOfferOn}");
        Crackle.Volume = DistantVolume;
        // A job carried over from an earlier session crackles again at once, but only if its end
        // still lies ahead. The volume is set first, so it begins quietly.
        if (Job is not null && StoredJob.End > Clock.UtcNow) Hub.workFurnanceSfx.PlayDelayed(0);
    }

    static void Report(string state, ItemSO output) => RemoteAnalytics.LogEvent("Ingot_Smelt", ("State", state), ("ID", output.name));
}
