namespace Oreholm.Game;

/// <summary>Announces an item that the player has not had before, or a station that they have just made.</summary>
public sealed class NewItemPreview : Component
{
    public required Popup panel;
    public required Image icon;
    public required Label title;
    public required PlaySfx sfx;

    /// <summary>The item lingers for a moment after its window has gone.</summary>
    public required ImageFader imageFader;

    public void UpdatePreview(ItemSO? item)
    {
        if (item is null) return;
        imageFader.Active = false;
        icon.Sprite = imageFader.image.Sprite = item.itemSprite;
        title.Translating(item.localizationKey);
        panel.Show();
        sfx.Play();
    }

    public void OnClick()
    {
        imageFader.Active = true;
        imageFader.Fade();
        panel.Hide();
        ToastNotifier.UnpauseAll();
    }

    protected override void OnStart()
    {
        Listen(UserProgress.ButtonUnlocked, UpdatePreview);
        Listen(UserProgress.OnNewItemSeen, UpdatePreview);
        Listen(PremiumStoreManager.OnNewItemShow, UpdatePreview);
    }
}
