namespace Oreholm.Game;

/// <summary>The order for a collectible building's next level, which is open once the player has reached that level's block.</summary>
public sealed class CollectibleOrderItem(CollectibleBuilding building) : Component
{
    public required CollectibleBuildingPopupHelper buildPopup;
    public required InformationalPopup informationalPopup;
    public required NeedToAchievePopup needToAchievePopup;
    public required Button button;

    /// <summary>The block that the order asks for, on its tag, and the lock that stands in for it.</summary>
    public required Image icon;
    public required Node orderTag, lockMark, arrow;

    CollectibleBuildingInfo? currentInfo => building.Current;
    CollectibleBuildingInfo? nextInfo => building.Next;

    static bool IsSwitchedOn => FeaturesState.Instance.CltblOrderOn;

    public bool IsResourceReached() => nextInfo is null || MergeController.Instance.MaxOpenLevel >= nextInfo.blockLevel;

    public void ActivateItem()
    {
        if (!IsSwitchedOn) return;
        var (isReached, isTaught) = (IsResourceReached(), UserProgress.Current.CollectibleVillageTutorialPassed);
        if (isTaught) button.Interactable = true;
        orderTag.Active = nextInfo is not null;
        icon.Active = isReached || currentInfo is not null;
        icon.Sprite = MergeController.Instance.GetPresset(nextInfo?.blockLevel ?? 0)?.Icon;
        lockMark.Active = !isReached;
        arrow.Active = isReached && isTaught && nextInfo is not null;
    }

    /// <summary>When a level has been built and the next is out of reach, there is nothing left to do in the build popup.</summary>
    public void UpdateItem()
    {
        if (IsResourceReached() || !buildPopup.IsShowing(building)) return;
        buildPopup.popup.Hide(instant: true);
        informationalPopup.Show(currentInfo!);
    }

    public void OnClick()
    {
        if (!IsSwitchedOn) return;
        if (IsResourceReached()) buildPopup.Open(building);
        else if (nextInfo!.isFirstLvl) needToAchievePopup.Show(nextInfo);
        else informationalPopup.Show(currentInfo!);
    }

    protected override void OnAttach() => Node.Add(new Watch(ActivateItem, UserProgress.ProgressUpdate));

    protected override void OnCreate()
    {
        button.Clicked += OnClick;
        foreach (var level in building.levels) level.onBuiltEvent += UpdateItem;
    }
}
