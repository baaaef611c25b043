namespace Oreholm.Game;

/// <summary>Celebrates a finished level, and tells the offers when the player has dismissed it.</summary>
public abstract class BuiltWindow(Signal<int, string> buildEnded) : Component
{
    public required Popup popup;
    public required Label title, benefit;
    public required BuildingIconSetter image;

    BuildingLevel? info;

    public void BuildEnded()
    {
        popup.Hide();
        if (info is not null) Log.Guard(() => buildEnded.Raise(info.BuildingBlocksCost, info.name), "Exception on BuildEnded");
    }

    protected void Show(BuildingLevel level)
    {
        info = level;
        title.Translating(level.Building.locTitle);
        benefit.Bind(() => BuildingBenefit.Describe(level));
        image.buildingInfo = level;
        image.SetIcon();
        popup.Show();
    }
}

public sealed class BuildEndedEventController() : BuiltWindow(OnBuildEnded)
{
    /// <summary>Raised with the level's price as written, and its name.</summary>
    public static readonly Signal<int, string> OnBuildEnded = new();

    public void Enable(BuildingInfo level) => Show(level);
}

public sealed class BuiltPopupHelper() : BuiltWindow(OnBuildEnded)
{
    /// <summary>Raised with the level's price in building blocks as written, and its name.</summary>
    public static readonly Signal<int, string> OnBuildEnded = new();

    public required Image imageBG;

    /// <summary>Behind an ordinary level, and behind a building's last.</summary>
    public required Sprite[] spritesBG;

    public void Init(CollectibleBuildingInfo level)
    {
        imageBG.Sprite = spritesBG[level.isFinalLvl ? 1 : 0];
        Show(level);
    }
}
