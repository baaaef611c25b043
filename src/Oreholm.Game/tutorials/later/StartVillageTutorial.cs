namespace Oreholm.Game;

/// <summary>Leads the player into the village, once they own the building blocks to found it.</summary>
public sealed class StartVillageTutorial : Tutorial
{
    public required VillageTutorialController village;

    static bool IsDue => !Progress.VillageTutorialPassed && Progress.BuildingBlocks >= ShowVillage.BlocksNeeded;

    public void StartTutorial()
    {
        if (IsDue) AskForTurn();
    }

    public override IEnumerable<Step> Steps()
    {
        if (!IsDue) yield break;
        TutorialFlags.VillageTutorialInProgress.Value = true;
        LockDragging(true);
        yield return village.Enter("Tutorial.OpenVillage") with { Needs = () => IsDue };

        EndVillage();
        foreach (var step in village.Welcome().Concat(village.BuildGarden()).Concat(village.Harvest())) yield return step;

        Progress.VillageTutorialPassed = true;
        InAppReviewManager.Instance.ShowReview();
        Stage(39);
        GameServices.Current.Attribution.TrackEvent("t9fu2x");
    }

    // The village stays shut until its tutorial is passed.
    public override void GiveUp() => Progress.VillageTutorialPassed = true;

    public override void Release()
    {
        LockDragging(false);
        TutorialFlags.VillageTutorialInProgress.Value = village.splineSnapping.blocked = false;
    }

    protected override void OnStart()
    {
        if (!Progress.VillageTutorialPassed) Listen(UserProgress.OnBricksAmountUpdated, StartTutorial);
        StartTutorial();
    }

    /// <summary>The part on the main screen is over.</summary>
    static void EndVillage()
    {
        Stage(31);
        LockDragging(false);
    }
}
