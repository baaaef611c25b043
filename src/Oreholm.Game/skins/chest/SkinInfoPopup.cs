namespace Oreholm.Game.Skins;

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
