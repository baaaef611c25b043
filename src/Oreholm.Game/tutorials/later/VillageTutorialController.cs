/*
 * Yields the steps that lead the player into the village, along its spline camera and through
 * building the garden and the watchtower. Apart from Enter, the public methods are lazy iterators:
 * code between two yields runs when the next step is asked for, so stage reports, popup changes
 * and camera placement happen in their turn. Build makes the hold steps and Pan the camera moves,
 * and both read live state through lambdas.
 */
namespace Oreholm.Game;

/// <summary>The steps of both village tutorials that take place in the village.</summary>
public sealed class VillageTutorialController
{
    const int BlocksForTheTower = 30;
    const float GrowingSeconds = 4;

    public required SplineSnapping splineSnapping;
    public required Button villageButton, exitButton, gardenButton, collectGoodsButton, watchTowerButton;
    public required Node goodsCounter, bricksCounter;
    public required GoodsProductionBehaviour goodsProductionBehaviour;
    public required BuildingPopup gardenPopup;
    public required CollectibleBuildingPopupHelper watchTowerPopup;
    public required Popup maskotMessage, gardenBuiltWindow, watchTowerBuiltWindow, informationalPopup;
    public required BuildingInfo gardenBuildInfo;
    public required CollectibleBuildingInfo watchTowerInfo;

    /// <summary>
    /// An ordinary method, not an iterator, so the button row is reset as soon as it is called. The
    /// step waits for OnVillageEnable, which ShowVillage does not raise when it refuses entry, so a
    /// refused tap does not complete it.
    /// </summary>
    public Step Enter(string message)
    {
        ButtonsScrollController.Instance.Reset();
        return Step.Tap(Aim.At(villageButton), message, Cue.Raised(ShowVillage.OnVillageEnable));
    }

    public IEnumerable<Step> Welcome()
    {
        const string Tour = "Village.TutorialTour";
        var camera = splineSnapping;
        (camera.positionOnSpline, camera.blocked) = (camera.leftSplineEnd, true);
        maskotMessage.Show();
        yield return Step.Dismiss(maskotMessage);

        Tutorial.Stage(32);
        Tutorial.Stage(33);
        // The aim lies below the goal, so Pan ends once the position has fallen to rightSplineEnd
        // + 0.05 or less.
        yield return Pan(to: camera.rightSplineEnd + 0.05f, aimingAt: camera.rightSplineEnd - 0.3f, rate: 0.3f, Tour);
        yield return Step.Pause(1, Tour);

        Tutorial.Stage(34);
        // Here the aim lies above the goal, so Pan ends at 1.2 or more.
        yield return Pan(to: 1.2f, aimingAt: 1.21f, rate: 3);
        yield return Step.Pause(0.5f);
    }

    public IEnumerable<Step> BuildGarden()
    {
        yield return Step.Click(Aim.At(gardenButton), "Tutorial.BuildGarden");

        Tutorial.Stage(35);
        // This Until replaces the IsBuilt test that Build sets, so the step gives way at the first
        // progress. The next one has the same aims but another message, and lasts until the level
        // is built.
        yield return Build(gardenBuildInfo, gardenPopup.parts, "Tutorial.OpenGarden") with { Until = () => gardenBuildInfo.Completion > 0 };
        yield return Build(gardenBuildInfo, gardenPopup.parts, "Tutorial.GardenInProgress");
        yield return Step.Dismiss(gardenBuiltWindow);

        gardenPopup.popup.Hide();
        Tutorial.Stage(36);
    }

    public IEnumerable<Step> Harvest()
    {
        yield return Step.Pause(GrowingSeconds, "Tutorial.BuiltGarden");

        goodsProductionBehaviour.OnSpeedUpAdsDidFinish();
        // The button must be active before the player can be asked to click it, so the click step
        // comes after this wait.
        yield return Step.Await(() => collectGoodsButton.Active, "Tutorial.BuiltGarden") with { Seconds = 1 };
        yield return Step.Click(Aim.At(collectGoodsButton), "Tutorial.CollectGoods");

        Tutorial.Stage(36);
        yield return Step.Read(Aim.At(goodsCounter), "Tutorial.AboutGoods");

        Tutorial.Stage(37);
        yield return Step.Read(Aim.At(bricksCounter), "Tutorial.AboutBricks");

        Tutorial.Stage(38);
        yield return Step.Click(Aim.At(exitButton), "Tutorial.LeaveVillage");
    }

    public IEnumerable<Step> ShowFarIslands()
    {
        const string Tour = "Village.TutorialFarIslands";
        Tutorial.Stage(48);
        // A floor, not a gift: 12 blocks become 30, while 45 stay 45.
        VillageProgress.Instance.BuildingBlocks = Math.Max(VillageProgress.Instance.BuildingBlocks, BlocksForTheTower);
        (splineSnapping.positionOnSpline, splineSnapping.blocked) = (0.75f, true);

        Tutorial.Stage(49);
        // The distance to the aim shrinks from 2.25 to 1.02 at rate 0.15, which takes about 5.3
        // seconds. The pan back goes from 0.83 to 0.06 at rate 1.2, in about 2.2.
        yield return Pan(to: 1.98f, aimingAt: 3, rate: 0.15f, Tour);
        yield return Step.Pause(0.5f, Tour);

        Tutorial.Stage(50);
        yield return Pan(to: 1.21f, aimingAt: 1.15f, rate: 1.2f);
        yield return Step.Pause(1);

        Tutorial.Stage(51);
    }

    public IEnumerable<Step> BuildWatchTower()
    {
        watchTowerButton.Interactable = true;
        yield return Step.Click(Aim.At(watchTowerButton), "Village.TutorialWatchtower");

        Tutorial.Stage(53);
        Tutorial.Stage(52);
        // The last argument lights the special resources' row too; without it, as for the garden,
        // Build falls back to the bricks' row. Needs turns false when bricks are lacking and no
        // blocks are left, or when the tower lacks resources and the chest holds none.
        yield return Build(watchTowerInfo, watchTowerPopup.parts, "Village.TutorialMoreBlocks", watchTowerPopup.resourcePanel.Row);

        Tutorial.Stage(54);
        yield return Step.Dismiss(watchTowerBuiltWindow);

        Tutorial.Stage(55);
        watchTowerPopup.popup.Hide();
        informationalPopup.Hide();
    }

    // Unshaded, because the building's growth is the thing to see.
    static Step Build(BuildingLevel level, BuildPopupParts parts, string message, Node? specialBlocks = null) =>
        new(Gesture.Hold, message,
            Aim.At(parts.Button), Aim.At(parts.Bricks.Row).OnlyLit, Aim.At(specialBlocks ?? parts.Bricks.Row).OnlyLit)
        {
            Until = () => level.IsBuilt,
            Needs = () => (!level.LacksBricks || VillageProgress.Instance.BuildingBlocks > 0)
                && level is not CollectibleBuildingInfo { LacksResources: true, ResourcesInChest: 0 },
            Shaded = false,
        };

    /// <summary>The camera's target eases toward a point beyond the one that it is to reach, so that it gets there.</summary>
    Step Pan(float to, float aimingAt, float rate, string? message = null) =>
        Step.Await(() => (splineSnapping.positionOnSpline - to) * (aimingAt - to) >= 0, message) with
        {
            EachFrame = () =>
                splineSnapping.positionOnSpline += (aimingAt - splineSnapping.positionOnSpline) * Math.Min(1, rate * Clock.Delta),
        };
}
