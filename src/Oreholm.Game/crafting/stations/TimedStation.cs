namespace Oreholm.Game.KitbagInventory;

/// <summary>
/// A station whose jobs take real time, open or closed. A job uses its inputs up as it starts and is stored with the field;
/// its output then waits in the result slot, and in the saved progress, until the chest has taken it.
/// </summary>
public abstract class TimedStation<TRecipe> : RecipeStation<TRecipe> where TRecipe : class, ITimedRecipe
{
    const int ImprovedSeconds = 5;

    public required Button startButton, speedUpButton;

    /// <summary>On the main screen: says that an output is waiting.</summary>
    public required Node alert;

    /// <summary>What is to be seen only while a job runs, here and on the main screen.</summary>
    public required Node[] signsOfWork;
    public required Image icon;
    public required Sprite defaultIcon, imprIcon;

    /// <summary>The recipe of the running job.</summary>
    public TRecipe? Job { get; private set; }
    public bool IsImproved { get; private set; }

    protected abstract List<TRecipe> AllRecipes { get; }
    protected abstract (DateTime End, string? RecipeName) StoredJob { get; set; }
    protected abstract (string? Name, int Count) StoredOutput { get; set; }

    /// <summary>The share of its usual time that a job takes.</summary>
    protected virtual float TimeFactor => 1;

    protected override bool HasLeftovers => Job is null && base.HasLeftovers;

    public override void ClearGrid()
    {
        if (Job is null) base.ClearGrid();
    }

    public override void UseRecipe(TRecipe recipe)
    {
        if (Job is null) base.UseRecipe(recipe);
    }

    /// <summary>From now on every job takes seconds. One that is running ends.</summary>
    public void OnImprovementActivation()
    {
        IsImproved = true;
        CheckImprovements();
        if (Job is not null) Finish();
        UpdateButtons();
    }

    /// <summary>Shows the station's name and picture, which an improvement changes.</summary>
    public virtual void CheckImprovements()
    {
        if (IsOpen) Chest.title.Translating(TitleTerm);
        icon.Sprite = IsImproved ? imprIcon : defaultIcon;
    }

    public override void OnOpen()
    {
        base.OnOpen();
        CheckImprovements();
    }

    public void ActivateSlots(bool active) => inputs.ForEach(slot => slot.interactable = active);

    public virtual void UpdateButtons()
    {
        startButton.Interactable = Job is null && currentRecipe is not null;
        speedUpButton.Interactable = Job is not null;
        speedUpButton.Active = !IsImproved;
    }

    protected abstract void OnJobStarted(TRecipe recipe);

    protected abstract void OnJobFinished(TRecipe recipe);

    protected abstract void OnCollected(Item output);

    protected abstract void DrawProgress(float progress, TimeSpan left);

    protected void StartJob()
    {
        if (Job is not null || currentRecipe is not { } recipe) return;
        RemoveIngredients();
        ReturnInputs();
        StoredJob = (Clock.UtcNow.AddSeconds((int)SecondsOf(recipe)), recipe.Name);
        Hub.SaveGame();
        SetJob(recipe);
        OnJobStarted(recipe);
    }

    protected void Finish(int extra = 0)
    {
        var recipe = Job!;
        Deliver(new(recipe.Yield.Item), recipe.Yield.Amount + extra);
        StoreOutput();
        StoredJob = (StoredJob.End, null);
        Hub.SaveGame();
        SetJob(null);
        OnJobFinished(recipe);
    }

    protected void StoreOutput()
    {
        StoredOutput = (resultSlot.currentItem?.itemSO.name ?? "", resultSlot.currentItemAmount);
        StoredSettings.Current.CommitSoon();
    }

    protected override void MatchInputs()
    {
        if (Job is null) base.MatchInputs();
        else Redraw();
    }

    protected override void Redraw()
    {
        UpdateButtons();
        alert.Active = resultSlot.currentItem is not null;
        foreach (var sign in signsOfWork) sign.Active = Job is not null;
        if (Job is null) DrawProgress(0, TimeSpan.Zero);
    }

    protected override void Wipe()
    {
        base.Wipe();
        StoreOutput();
        StoredJob = (StoredJob.End, null);
        Hub.SaveGame();
        SetJob(null);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Listen(GameController.OnInventorySynced, RestoreOutput);
        resultSlot.Collected += (output, _) =>
        {
            StoreOutput();
            OnCollected(output);
        };
    }

    protected override void OnStart()
    {
        base.OnStart();
        SetJob(AllRecipes.Find(recipe => recipe.Name == StoredJob.RecipeName));
        var upgrade = StationUpgrade.All.Single(upgrade => upgrade.Screen == Screen);
        if (upgrade.IsObtained) OnImprovementActivation();
        else Listen(upgrade.Obtained, OnImprovementActivation);
    }

    /// <summary>Draws the time that the job has left, or finishes it.</summary>
    protected void UpdateTimer()
    {
        if (Job is null) return;
        var end = Waits.End(Clock.UtcNow, StoredJob.End, TimeSpan.FromSeconds(SecondsOf(Job)));
        if (end != StoredJob.End)
        {
            StoredJob = (end, Job.Name);
            Hub.SaveGame();
        }
        var left = end - Clock.UtcNow;
        if (left > TimeSpan.Zero) DrawProgress(Math.Clamp(1 - (float)left.TotalSeconds / SecondsOf(Job), 0, 1), left);
        else if (resultSlot.currentItem is null) Finish();
    }

    float SecondsOf(TRecipe recipe) => TimeFactor * (IsImproved ? ImprovedSeconds : recipe.Minutes * 60);

    void SetJob(TRecipe? recipe)
    {
        Job = recipe;
        ActivateSlots(recipe is null);
        for (var i = 0; i < inputs.Count; i++) inputs[i].ShowStandIn(recipe?.Cells[i]);
        resultSlot.ShowStandIn(recipe?.Yield.Item, recipe?.Yield.Amount ?? 0);
        MatchInputs();
    }

    void RestoreOutput()
    {
        if (StoredOutput.Count <= 0 || Hub.RestoreItem(StoredOutput.Name) is not { } output) return;
        resultSlot.SetItemInSlot(output, StoredOutput.Count);
        alert.Active = true;
    }
}
