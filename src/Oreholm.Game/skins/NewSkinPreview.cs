namespace Oreholm.Game.Skins;

/// <summary>Presents every newly opened skin. It can't be closed before the skin has stepped out.</summary>
public sealed class NewSkinPreview : Component
{
    public const float RattleSeconds = 1.5f, BurstSeconds = 1, RiseSeconds = 1.5f, RewardedSeconds = 2;

    public required Popup panel;
    public required SkinCard card;
    public required PlaySfx sfx, sfx1;
    public required Button closeButton;

    /// <summary>The closed chest, its bursting, the skin as a shape against the light, and the skin in full with its texts.</summary>
    public required Node chest, chestOpenEffect, skinOpenEffect, skin;

    /// <summary>The stage that a chest stands on.</summary>
    public required Node bg;
    public required Image silhouette;
    public required ImageFader imageFader;

    public void UpdatePreview(int id, SkinStatus status)
    {
        var preset = SkinPreset.All[id];
        var fromChest = preset.Type == SkinType.Chest;
        card.Show(preset);
        silhouette.Sprite = imageFader.image.Sprite = preset.Skin;
        closeButton.Interactable = imageFader.Active = false;
        chest.Active = chestOpenEffect.Active = skinOpenEffect.Active = skin.Active = false;
        bg.Active = fromChest;
        panel.Show();
        (fromChest ? sfx : sfx1).Play();
        StopAllRoutines();
        StartRoutine(Present(fromChest));
    }

    public void OnClick()
    {
        imageFader.Active = true;
        imageFader.Fade();
        panel.Hide();
        ToastNotifier.UnpauseAll();
        SkinChestController.Instance.ClosePopup();
    }

    protected override void OnCreate() => Listen(SkinsProgress.OnSkinOpened, UpdatePreview);

    IEnumerable<Wait> Present(bool fromChest)
    {
        if (fromChest)
        {
            chest.Active = true;
            yield return Wait.RealSeconds(RattleSeconds);
            chestOpenEffect.Active = skinOpenEffect.Active = true;
            yield return Wait.RealSeconds(BurstSeconds);
            chest.Active = false;
            yield return Wait.RealSeconds(RiseSeconds);
            chestOpenEffect.Active = false;
        }
        else
        {
            skinOpenEffect.Active = true;
            yield return Wait.RealSeconds(RewardedSeconds);
        }
        skin.Active = closeButton.Interactable = true;
    }
}
