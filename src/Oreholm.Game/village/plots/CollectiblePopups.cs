namespace Oreholm.Game;

/// <summary>Names the block that must be reached before a collectible building can be begun.</summary>
public sealed class NeedToAchievePopup : Component
{
    public required Popup popup;
    public required Label title, blockText;

    /// <summary>The block, and the building.</summary>
    public required Image image;
    public required CollectibleBuildingIconSetter icon;

    public void Show(CollectibleBuildingInfo level)
    {
        title.Translating(level.Building.locTitle);
        blockText.Translating(level.availAtResource.localizationKey);
        (image.Sprite, icon.buildingInfo) = (level.availAtResource.itemSprite, level);
        popup.Show();
    }
}

/// <summary>Tells what a built collectible level does, while the next one is out of reach.</summary>
public sealed class InformationalPopup : Component
{
    public required Popup popup;
    public required Label title, titleLvlText, descriptionText, bonusText, blockText;
    public required BuildingSite site;

    /// <summary>The block that the next level waits for.</summary>
    public required Image blockImage;

    public void Show(CollectibleBuildingInfo level)
    {
        var building = level.Building;
        title.Translating(building.locTitle);
        titleLvlText.Translating("Village.Level", level.level + 1);
        descriptionText.Translating(building.locDescription);
        bonusText.Translating("Village.Bonus", level.level + 1);
        site.Show(building);

        var block = ((CollectibleBuildingInfo)building.NextLevel!).availAtResource;
        blockText.Translating(block.localizationKey);
        blockImage.Sprite = block.itemSprite;
        popup.Show();
    }
}
