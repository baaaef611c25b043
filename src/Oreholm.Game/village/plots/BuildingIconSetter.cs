namespace Oreholm.Game;

/// <summary>Makes the picture on its node show a level of a building.</summary>
public class BuildingIconSetter : Component
{
    public enum buildingState { built, halfBuilt, empty }

    public BuildingLevel? buildingInfo;
    public buildingState iconState;

    public void SetIcon()
    {
        if (buildingInfo is not { } level) Log.Error("buildingInfo not set");
        else Node.Require<Image>().Sprite = iconState switch
        {
            buildingState.built => level.image,
            buildingState.halfBuilt => level.halfBuiltSprite,
            _ => level.emptyBuildingSprite,
        };
    }
}

/// <summary>Sets its picture by itself, each time that it is shown.</summary>
public sealed class CollectibleBuildingIconSetter : BuildingIconSetter
{
    protected override void OnEnable() => SetIcon();
}
