/*
 * Runs the furnace on top of TimedStation: Melt starts a job, and SetMeltingResult ends it, with a
 * spare unit when a video was watched. The job and the waiting output are kept in MergeController
 * and UserProgress through StoredJob and StoredOutput. Beside this, the class steers one crackling
 * sound, which starts with a job, pauses at its end or for a video, and is louder while the window
 * is open.
 */
namespace Oreholm.Game.KitbagInventory;

/// <summary>The furnace. Its inputs are the ore and the fuel.</summary>
public sealed class MeltingMenuGrid : TimedStation<MeltRecipeGrid>
{
    const float DistantVolume = 0.3f, KindlingSeconds = 1.2f;

    public static readonly Signal OnMeltingCompleted = new(), OnFunaceOpened = new();

    public required FillingCountdown meltingTimer;

    public sealed record SlotsGrid(StationSlot resource, StationSlot fuel);

    public SlotsGrid craftingSlots => field ??= new(inputs[0], inputs[1]);
    public override InventoryType Screen => InventoryType.Oven;
    public bool MeltingInProgress => Job is not null;

    protected override string TitleTerm => IsImproved ? "UpFurnace.Name" : "OvenPopup.Title";
    protected override List<MeltRecipeGrid> AllRecipes => MeltRecipeGrid.All;
    /// <summary>
    /// A reduction of 0.2 gives a factor of 0.8.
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

    public void UpdateMeltTimer() => UpdateTimer();

    public void SetMeltingResult(int extraAmount = 0) => Finish(extraAmount);

    /// <summary>
    /// A running job keeps everything in place. Otherwise the fuel, the ore and the output are
    /// handed back in that order, so the output gets the chest's room last.
    /// </summary>
    public override void ClearGrid()
    {
        if (Job is not null) return;
        DropFromPanel(craftingSlots.fuel);
        DropFromPanel(craftingSlots.resource);
        // Only this call reaches the overload below, as the inputs are typed StationSlot. It must
        // precede CheckRecipes, whose Recheck also collects the output but sends no "Get" report.
        DropFromPanel(resultSlot);
        CheckRecipes();
    }

    /// <summary>Gives the output back to the chest. Analytics hear of it only when it leaves this way.</summary>
    public void DropFromPanel(PickUpOnlySlot slot)
    {
        // The item is read first because Collect empties the slot. Nothing is reported when the
        // chest has no room for all of it.
        if (slot.currentItem is { } output && slot.Collect()) Report("Get", output.itemSO);
    }

    public override void CheckImprovements()
    {
        Log.Info("Check imp furnance");
        base.CheckImprovements();
    }

    public void OnSpeeUpButtonClick()
    {
        if (Job is null) return;
        // The fire is silenced for the video. Finishing the job leaves it paused, and HearAt
        // resumes it if the job is still running.
        Crackle.Pause();
        AdsController.Instance.ShowRewardedAd(OnAdsDidFinish, "FurnaceSpeed");
    }

    /// <summary>A video ends the job with one unit more. The unit is due even when the job has ended by itself meanwhile.</summary>
    public void OnAdsDidFinish()
    {
        if (Job is not null) SetMeltingResult(extraAmount: 1);
        else if (resultSlot.currentItem is { } output)
        {
            // Deliver sets the slot's whole content and doesn't add to it, so an output of 2 is
            // passed as 3. StoreOutput has to follow, or the saved count would stay at 2.
            Deliver(output, resultSlot.currentItemAmount + 1);
            StoreOutput();
        }
    }

    public override void OnOpen()
    {
        base.OnOpen();
        HearAt(1);
        OnFunaceOpened.Raise();
    }

    public override void OnClose()
    {
        base.OnClose();
        HearAt(DistantVolume);
    }

    /// <summary>
    /// The placed items carry no amounts, so the number of fuel units is passed separately.
    /// </summary>
    protected override MeltRecipeGrid? Match(ItemSO?[] placed) =>
        MeltRecipeGrid.Matching(placed[0], placed[1], craftingSlots.fuel.currentItemAmount);

    protected override void DrawProgress(float progress, TimeSpan left) => meltingTimer.Show(progress, left);

    protected override void OnJobStarted(MeltRecipeGrid recipe)
    {
        AnalyticsInitializer.SendEvent("furnanceItemMelt", ("name", recipe.output.name), ("amount", recipe.outputAmount));
        Report("Start", recipe.output);
        Hub.startFurnanceSfx.Play();
        Crackle.Volume = 1;
        // The steady crackle waits 1.2 seconds, which leaves the opening to the starting sound.
        Hub.workFurnanceSfx.PlayDelayed(KindlingSeconds);
    }

    protected override void OnJobFinished(MeltRecipeGrid recipe)
    {
        Report("End", recipe.output);
        Crackle.Pause();
        OnMeltingCompleted.Raise();
    }

    protected override void OnCollected(Item output) => Log.Info("MeltedItem to null");

    protected override void Wipe()
    {
        base.Wipe();
        // Stopped and not just paused, so a later Resume has no old job's sound to pick up.
        Crackle.Stop();
    }

    protected override void OnUpdate() => UpdateMeltTimer();

    protected override void OnStart()
    {
        base.OnStart();
        Log.Info($"furnance FurnaceObtained {IsImproved} on {FeaturesState.Instance.FurnaceOfferOn}");
        (Crackle.Loop, Crackle.Volume) = (true, DistantVolume);
        // A job restored from storage gets its sound back only if its end still lies ahead. One
        // that ran out meanwhile stays silent.
        if (Job is not null && StoredJob.End > Clock.UtcNow) Hub.workFurnanceSfx.PlayDelayed(0);
    }

    // A video that was closed early has left the fire silent.
    void HearAt(float volume)
    {
        Crackle.Volume = volume;
        // Without a job only the volume changes, so opening the window of an idle furnace starts
        // no sound.
        if (Job is not null) Crackle.Resume();
    }

    static void Report(string state, ItemSO output) =>
        RemoteServicesInitializer.LogEvent("Ingot_Smelt", ("State", state), ("ID", output.name));
}
