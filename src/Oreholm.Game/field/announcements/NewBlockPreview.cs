/*
 * Shows a popup when MergeController signals a newly reached level. UpdatePreview fills the popup,
 * pauses the toasts and keeps the level, which OnClick passes on through OnBricksMerge once the
 * popup is hidden.
 */
namespace Oreholm.Game;

/// <summary>Announces a block level that has been reached for the first time.</summary>
public sealed class NewBlockPreview : Component
{
    /// <summary>Raised with the level when the announcement is closed.</summary>
    public static readonly Signal<int> OnBricksMerge = new();

    public required Popup panel;
    public required Image icon;
    public required Label title, description, longDescription;
    public required PlaySfx sfx;

    int currentBrickLvl;

    public void UpdatePreview(bool isNew, int level)
    {
        // Drops the signal's (false, 0) form, and a level outside the catalogue, for which
        // GetPresset gives null.
        if (!isNew || MergeController.Instance.GetPresset(level) is not { } preset) return;
        UserProgress.Current.AddBlockToSeen(preset.Item);
        icon.Sprite = preset.Icon;
        title.Translating(preset.Item.localizationKey);
        description.Translating(preset.Item.localizationDescriptionKey);
        longDescription.Translating(preset.Item.localizationLongDescriptionKey);
        currentBrickLvl = level;
        ToastNotifier.PauseAll();
        panel.Show();
        sfx.Play();
    }

    public void OnClick()
    {
        // Until the tutorial is passed, closing the popup leaves the toasts paused.
        if (UserProgress.Current.TutorialPassed) ToastNotifier.UnpauseAll();
        panel.Hide();
        OnBricksMerge.Raise(currentBrickLvl);
    }

    protected override void OnStart() => Listen(MergeController.UnlockedNewLevel, UpdatePreview);
}
