namespace Oreholm.Game;

/// <summary>A row of a popup that is shown only when it has something to say.</summary>
public sealed record TextRow(Node Row, Label Text);

/// <summary>A bar for one of the things that a level takes.</summary>
public sealed record SupplyRow(Node Row, Image Icon, ProgressBar Bar, Label Text);

/// <summary>The widgets that the build popups of both kinds of building have.</summary>
public sealed record BuildPopupParts(
    Label Title, Label Level, Label Description, BuildingSite Site, TextRow Now, TextRow Next,
    SupplyRow Bricks, KitButton Button, Node Finished);

/// <summary>The window in which a building is built. One serves all the buildings of its kind.</summary>
public abstract class BuildPopup<TLevel> : Component where TLevel : BuildingLevel
{
    public required Popup popup;
    public required BuildPopupParts parts;
    public required ConstructionController<TLevel> controller;

    VillageBuilding<TLevel>? building;

    public bool IsShowing(VillageBuilding other) => popup.IsVisible && building == other;

    public void Open(VillageBuilding<TLevel> chosen)
    {
        building = chosen;
        popup.Show();
    }

    protected abstract void Show(VillageBuilding<TLevel> shown, bool isNewLevel);

    protected override void OnAttach() => Node.Add(new Watch(Refresh, UserProgress.ProgressUpdate));

    static void Describe(TextRow row, TLevel? level)
    {
        row.Row.Active = level is not null;
        if (level is not null) row.Text.Bind(() => BuildingBenefit.Describe(level));
    }

    void Refresh()
    {
        var (current, next) = (building!.Current, building.Next);
        var isNewLevel = controller.buildingInfo != next;
        controller.buildingInfo = next;
        parts.Level.Translating("Village.Level", (current?.level ?? -1) + 1);
        parts.Site.Show(building);
        Describe(parts.Now, current);
        Describe(parts.Next, next);
        (parts.Finished.Active, parts.Button.Active, parts.Bricks.Row.Active) = (next is null, next is not null, next is not null);
        // The controller moves the bars, but they must not glide over from another level's count.
        if (isNewLevel && next is not null) parts.Bricks.Bar.SetProgress(next.LacksBricks ? next.CurrentBricksProgress : 1, instant: true);
        Show(building, isNewLevel);
    }
}

public sealed class BuildingPopup : BuildPopup<BuildingInfo>
{
    public required ProductionView productionView;

    public void Open(OrdinaryBuilding chosen, GoodsProductionBehaviour? production)
    {
        productionView.production = production;
        Open(chosen);
    }

    public void SpeedUp() => productionView.production!.SpeedupTimer();

    protected override void Show(VillageBuilding<BuildingInfo> shown, bool isNewLevel)
    {
        parts.Title.Translating(shown.locTitle);
        parts.Description.Translating(shown.locDescription);
        if (shown.Next is not { } next) return;
        parts.Bricks.Row.Active = !next.requiresEmeralds;
        var term = next.requiresEmeralds ? "Village.Buy" : next.level == 0 ? "Village.HoldToBuild" : "Village.HoldToUpgrade";
        parts.Button.Label.Translating(term, next.RequiredBricksAmount);
    }
}

public sealed class CollectibleBuildingPopupHelper : BuildPopup<CollectibleBuildingInfo>
{
    public required SupplyRow resourcePanel;

    /// <summary>Tells how many of the special block the chest holds.</summary>
    public required Label stockText;

    /// <summary>The level label's colours: before the first level, on the way, and at the top.</summary>
    public required SKColor lvl0, lvlOther, lvlFinal;

    /// <summary>The description's colour on a finished building.</summary>
    public required Func<SKColor> descFinal;

    protected override void Show(VillageBuilding<CollectibleBuildingInfo> shown, bool isNewLevel)
    {
        var info = shown.Next ?? shown.Current!;
        parts.Level.Color = info.level == 0 ? lvl0 : info.isMax ? lvlFinal : lvlOther;
        parts.Title.Translating(shown.locTitle + ".3D");
        parts.Description.Bind(() =>
        {
            var text = TextUtils.GetTranslationForLabel(shown.locDescription + ".3D");
            return info.isMax ? $"<color={descFinal()}>{text}</color>" : text;
        });
        parts.Button.Label.Translating(info.isFirstLvl ? "Village.HoldToBuild" : "Village.HoldToUpgrade");

        resourcePanel.Row.Active = info is { IsBuilt: false, neededResource: not null };
        if (!resourcePanel.Row.Active) return;
        resourcePanel.Icon.Sprite = info.neededResource!.itemSprite;
        if (isNewLevel) resourcePanel.Bar.SetProgress(info.CurrentResourcesProgress, instant: true);
        stockText.Translating("Village.InChest", info.ResourcesInChest);
    }
}
