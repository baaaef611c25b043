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

/// <summary>Tells of a skin that the chest's popup has a tile for.</summary>
public sealed class SkinInfoPopup(Popup popup, SkinCard card)
{
    public void Open(int id)
    {
        GameController.Instance.clickSfx.Play();
        card.Show(SkinPreset.All[id]);
        popup.Show();
    }

    public void Close() => popup.Hide();
}
