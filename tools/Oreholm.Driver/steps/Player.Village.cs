namespace Oreholm.Driver;

// A building is named by its key, as in "garden1".
public sealed partial class Player
{
    public SplineSnapping VillageCamera => App.Root.Find("VillageView")!.All<SplineSnapping>()[0];

    public IEnumerable<VillageBuilding> Buildings
    {
        get
        {
            App.MakeCurrent();
            return VillageBuilding.OfBothKinds;
        }
    }

    public VillageBuilding Building(string key) => Buildings.Single(building => building.key == key);

    public Player EnterVillage() => TapInRow("VillageButton");

    public Player LeaveVillage() => Tap("VillageExitButton");

    /// <summary>Drags the village to the right, or to the left by a negative distance, and stops before letting go.</summary>
    public Player SwipeVillage(float distance)
    {
        var from = new Vector2((App.Width - distance) / 2, App.Screen.Y - 200);
        return PressAt(from).MoveTo(from + new Vector2(distance, 0)).Wait(0.3).Release();
    }

    /// <summary>Swipes until a building is well in view, or the camera goes no further.</summary>
    public Player SwipeTo(string key) => SwipeTo(Find($"Plots/{key}"));

    public Player SwipeTo(Node plot)
    {
        const float InView = 380, LongestSwipe = 900;
        for (var before = float.NaN; plot.WorldPosition.X != before;)
        {
            var distance = App.Width / 2 - (before = plot.WorldPosition.X);
            if (MathF.Abs(distance) < InView) break;
            SwipeVillage(Math.Clamp(distance * 0.7f, -LongestSwipe, LongestSwipe));
        }
        return this;
    }

    /// <summary>Swipes to a building and taps it.</summary>
    public Player Visit(string key) => SwipeTo(key).TapAt(Find($"Plots/{key}").WorldPosition);

    public Player Harvest(string key) => SwipeTo(key).Tap($"Plots/{key}/CollectButton");

    /// <summary>In a building's popup: holds the button until the level is built, and dismisses the celebration.</summary>
    public Player FinishLevel() =>
        Press(Find("BuildButton")).WaitUntil(() => Sees("VillagePopups/OkButton"), mostSeconds: 300).Release()
            .Tap("VillagePopups/OkButton");

    /// <summary>Has the first levels of some buildings built, for nothing.</summary>
    public Player WithBuilt(int levels, params string[] keys) => With(() =>
    {
        foreach (var level in keys.SelectMany(key => Building(key).Levels.Take(levels))) level.SetIsBuilt(true);
        VillageBonusController.Instance.UpdateBonuses();
    });

    public Player WithWholeVillage() => WithBuilt(int.MaxValue, [.. Buildings.Select(building => building.key)]);
}
