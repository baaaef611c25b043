/*
 * Runs the brewing stand on top of TimedStation, which calls the overrides here to match, draw and
 * report a job. A brew starts with Brew and ends through SetBrewingResult, which a finished video
 * can also call early. The running job and the waiting potion are kept in MergeController and
 * UserProgress, which StoredJob and StoredOutput read and write. Job decides which button shows
 * and which can be pressed.
 */
namespace Oreholm.Game.KitbagInventory;

/// <summary>The brewing stand. Its inputs are the fuel, then the left, centre and right ingredients.</summary>
public sealed class BrewingMenu : TimedStation<PotionRecipe>
{
    public static readonly Signal OnBrewingCompleted = new(), OnBrewingOpened = new();

    public required Button recipeButton;

    /// <summary>The first and the second half of the bar.</summary>
    public required ProgressBar[] progressBar;
    public required Label brewingTimer, potionTitle, potionDescription;
    public required PlaySfx brewSfx;

    /// <summary>
    /// True only while ClearGrid collects the potion. OnCollected reads it to leave out the "Get"
    /// report.
    /// </summary>
    bool handingBack;

    public sealed record SlotsGrid(StationSlot fuelSlot, StationSlot leftSlot, StationSlot centerSlot, StationSlot rightSlot)
    {
        public List<StationSlot> GetGrid() => [fuelSlot, leftSlot, centerSlot, rightSlot];
    }

    public static BrewingMenu Instance => Hub.brewingController;

    public override InventoryType Screen => InventoryType.Brewing;
    public bool BrewingInProgress => Job is not null;

    protected override string TitleTerm => IsImproved ? "UpBrewingstand.Name" : "BrewingStand.Title";
    protected override bool AnnouncesReturns => true;
    protected override List<PotionRecipe> AllRecipes => PotionRecipe.All;

    protected override (DateTime End, string? RecipeName) StoredJob
    {
        get => (MergeController.Instance.BrewingTimer, MergeController.Instance.BrewingRecipeName);
        set => (MergeController.Instance.BrewingTimer, MergeController.Instance.BrewingRecipeName) = value;
    }

    protected override (string? Name, int Count) StoredOutput
    {
        get => (UserProgress.Current.BrewedItem.name, UserProgress.Current.BrewedItem.count);
        set => UserProgress.Current.BrewedItem = new(value.Name, value.Count);
    }

    public void CheckPotions() => Recheck();

    /// <summary>
    /// The match is false both when no recipe is laid out as ghosts and when the placed items
    /// differ from it. It affects nothing but the log.
    /// </summary>
    public override void Recheck()
    {
        Log.Info("CheckPotions ");
        base.Recheck();
        if (!IsHelperRecipeMatch()) Log.Info("CheckPotions 0");
    }

    public void Brew() => StartJob();

    public void UpdateBrewTimer() => UpdateTimer();

    public void SetBrewingResult() => Finish();

    public override void ClearGrid()
    {
        // The potion has the first claim on the chest's room. Handed over like this, it isn't a potion that the player took.
        handingBack = true;
        try
        {
            // Collect raises its event before it returns, so the flag must be up by now. When the
            // chest lacks room it returns false, the potion stays, and the rest of the grid is
            // still cleared.
            resultSlot.Collect();
        }
        finally
        {
            handingBack = false;
        }
        base.ClearGrid();
    }

    public void EnableBrewing() => startButton.Interactable = true;

    public void DisableBrewing() => startButton.Interactable = false;

    // The two buttons share one place.
    public void EnableSpeedUp() => (speedUpButton.Active, startButton.Active) = (true, false);

    public void DisableSpeedUp() => (speedUpButton.Active, startButton.Active) = (false, true);

    /// <summary>
    /// There are four cases. Without a job the start button shows, enabled only on a match. With a
    /// job, a plain stand shows the speed-up button, while an improved one keeps the start button
    /// in view but disabled.
    /// </summary>
    public override void UpdateButtons()
    {
        if (Job is null && currentRecipe is not null) EnableBrewing();
        else DisableBrewing();
        if (Job is not null && !IsImproved) EnableSpeedUp();
        else DisableSpeedUp();
        recipeButton.Interactable = Job is null;
    }

    public void OnSpeedUpButtonClick()
    {
        if (Job is not null) AdsController.Instance.ShowRewardedAd(OnAdsDidFinish, "BrewingSpeed");
    }

    /// <summary>
    /// The brew may have ended by itself while the video ran. Finishing is then skipped, and unlike
    /// the furnace, the stand owes nothing extra.
    /// </summary>
    public void OnAdsDidFinish()
    {
        if (Job is not null) SetBrewingResult();
    }

    public override void OnOpen()
    {
        base.OnOpen();
        OnBrewingOpened.Raise();
    }

    protected override PotionRecipe? Match(ItemSO?[] placed) => PotionRecipe.Matching(placed);

    protected override void Redraw()
    {
        base.Redraw();
        // The running job comes first, then what the inputs match, then the ghosts, so a recipe
        // picked from the book is described before anything is placed.
        var potion = (Job ?? currentRecipe ?? helperRecipe)?.result;
        potionTitle.Shouting(potion?.localizationKey ?? "BrewingPopup.NoPotion");
        potionDescription.Translating(potion?.localizationDescriptionKey ?? "BrewingPopup.Hint");
    }

    protected override void DrawProgress(float progress, TimeSpan left)
    {
        // Each bar covers half of the job. At 0.25 they get 0.5 and -0.5, at 0.75 they get 1.5 and
        // 0.5, so SetProgress is handed values outside 0 to 1.
        progressBar[0].SetProgress(2 * progress, instant: true);
        progressBar[1].SetProgress(2 * progress - 1, instant: true);
        brewingTimer.ShowTime(left);
    }

    protected override void OnJobStarted(PotionRecipe recipe)
    {
        brewSfx.Play();
        Report("Start", recipe.id);
    }

    protected override void OnJobFinished(PotionRecipe recipe)
    {
        AnalyticsInitializer.SendEvent("brewingPotion", ("potion", recipe.id));
        Report("End", recipe.id);
        // Raised last, after both reports have gone out.
        OnBrewingCompleted.Raise();
    }

    protected override void OnCollected(Item output)
    {
        if (!handingBack) Report("Get", output.itemSO.name);
        Log.Info("BrewedItem set to null");
    }

    protected override void OnUpdate() => UpdateBrewTimer();

    static void Report(string state, string id) => RemoteServicesInitializer.LogEvent("Potion_Brew", ("State", state), ("ID", id));
}
