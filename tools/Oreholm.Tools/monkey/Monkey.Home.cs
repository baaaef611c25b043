namespace Oreholm.Tools;

// Now and then the monkey must find its way to a field that answers, through any tutorial, by pointer and without a restart.
sealed partial class Monkey
{
    const int MostStepsHome = 2500;

    static readonly string[] WaysOut = ["CloseButton", "OkButton", "TakeButton", "CollectButton", "VillageExitButton"];

    int stepsHomeward, stepsOfErrand;
    string? errand;

    (int Weight, Action Move)[] Groping => field ??= [(8, Tap), (6, Work), (4, Drag), (2, Hold), (1, Swipe), (3, Wait)];

    /// <summary>Heads for the field, and from there for a place in the row of buttons, or for a spell of mining.</summary>
    void SetOut()
    {
        // The way home leads straight through a tutorial, which deserves some mischief first.
        if (player.IsInTutorial && !random.OneIn(8)) return;
        stepsHomeward = 1;
        var places = player.App.Find<ButtonsScrollController>()!.parent.Children;
        errand = random.Pick([.. places.Select(place => place.Name), "VillageButton", "TapButton", "TapButton", "TapButton"]);
        stepsOfErrand = 30;
    }

    void RunErrand()
    {
        if (--stepsOfErrand == 0) errand = null;
        if (errand == "TapButton") Work();
        else if (TryTap(Aim(node => node.Name == errand))) errand = null;
        else if (!TryTap(Aim(node => node.Name.EndsWith("ArrowButton")))) Tap();
        else player.Wait(0.5);
    }

    void HeadHome()
    {
        if (++stepsHomeward > MostStepsHome) throw new BrokenException($"There is no way back to the field in {MostStepsHome} steps.");
        if (player.IsGuided) Work();
        else if (!player.IsInTutorial && Reach(player.Hub.tapButton.Node) is { } button)
        {
            if (FieldAnswers(button)) stepsHomeward = 0;
        }
        else if (!random.OneIn(4) && Aim(node => Array.Exists(WaysOut, node.Name.EndsWith)) is { } way)
        {
            Do($"leave by {way}").TapAt(way.Point);
        }
        else Choose(Groping)();
    }

    /// <summary>Whether time runs, a tap mines or strikes, and a block can be lifted. After a kill that takes a moment.</summary>
    bool FieldAnswers(Target button)
    {
        var hub = player.Hub;
        if (Clock.TimeScale != 1) throw new BrokenException("Time stands still on the field.");
        var before = (hub.tapCounter, hub.CurrentMonsterHp, hub.freeCoords.Count);
        Do("try the field").TapAt(button.Point);
        var tapCounts = before != (hub.tapCounter, hub.CurrentMonsterHp, hub.freeCoords.Count) || !hub.HasEmptySpace();
        if (!tapCounts || hub.blockDragging || hub.blockChestDragging || !UserProgress.Current.TutorialPassed)
        {
            player.Wait(0.2);
            return false;
        }
        if (Aim(node => node.Get<BrickController>() is { Open: true, landing: false }) is not { } block) return true;
        player.PressAt(block.Point);
        var lifted = BrickController.draggingObject is not null;
        player.Release();
        return lifted;
    }
}
