namespace Oreholm.Game.Skins;

/// <summary>A skin's picture, name and description, as every popup about one skin shows them.</summary>
public sealed record SkinCard(Image Icon, Label Title, Label Description)
{
    public void Show(SkinPreset skin)
    {
        Icon.Sprite = skin.Skin;
        Title.Translating(skin.TitleLocalizationKey);
        Description.Bind(() => skin.Description);
    }
}
