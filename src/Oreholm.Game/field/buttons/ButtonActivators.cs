namespace Oreholm.Game;

/// <summary>A button that is unlocked under the name of an item, which its node carries too.</summary>
public class ButtonActivator : UnlockButton
{
    public void Activate(bool active)
    {
        Show(active);
        UserProgress.Current.OnButtonUnlock(ItemsUtils.Require(Node.Name));
    }
}

/// <summary>The button of a station that is made on the workbench, and that the store may improve.</summary>
public sealed class ButtonItemActivator : ButtonActivator
{
    public Sprite? imprActiveSprite;

    public bool IsImproved { get; private set; }

    protected override Sprite Picture => IsActive && IsImproved ? imprActiveSprite ?? activeSprite : activeSprite;

    public void OnImprovement()
    {
        IsImproved = true;
        Activate(true);
    }

    protected override void OnStart()
    {
        if (StationUpgrade.All.FirstOrDefault(upgrade => upgrade.Button == Node.Name) is { } upgrade)
        {
            IsImproved = upgrade.IsObtained;
            Listen(upgrade.Obtained, OnImprovement);
        }
        base.OnStart();
    }
}

/// <summary>The button of a place that opens when its building in the village is finished.</summary>
public sealed class ButtonBuildingActivator : UnlockButton
{
    /// <summary>What the button stands for: its own name, and any further parts of its feature.</summary>
    public required string[] names;

    IEnumerable<BuildingButton> buildings => VillageProgress.Instance.buildings
        .Where(level => names.Contains(level.unlocks)).Select(level => new BuildingButton(level.unlocks!, level));

    public void Activate(string name)
    {
        Show(true);
        UserProgress.Current.OnButtonUnlock(name);
    }

    // Levels that are built already are followed too: after a restart they are built anew.
    protected override void OnStart()
    {
        foreach (var (name, info) in buildings)
        {
            if (info.IsBuilt) Activate(name);
            info.onBuiltEvent += () => Activate(name);
        }
        base.OnStart();
    }

    /// <summary>A name, and the building level that unlocks it.</summary>
    sealed record BuildingButton(string name, BuildingInfo info);
}
