namespace Oreholm.Game;

/// <summary>Announces an item that the player has not had before, or a station that they have just made.</summary>
public sealed class NewItemPreview : Component
{
    public required Popup panel;
    public required Image icon;
    public required Label title;
    public required PlaySfx sfx;

    public void UpdatePreview(ItemSO? item)
    {
        if (item is null) return;
        icon.Sprite = item.itemSprite;
        title.Translating(item.localizationKey);
        panel.Show();
        sfx.Play();
    }

    public void OnClick()
    {
        panel.Hide();
        ToastNotifier.UnpauseAll();
    }

    protected override void OnStart()
    {
        Listen(UserProgress.ButtonUnlocked, UpdatePreview);
        Listen(UserProgress.OnNewItemSeen, UpdatePreview);
    }
}
