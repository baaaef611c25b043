namespace Oreholm.Game;

/// <summary>The mystery chest's popup, from the offer through the straining lid to the item.</summary>
public sealed class MysteryChestPopup : Component
{
    const float BarStep = 0.02f, StepSeconds = 0.01f, RevealSeconds = 0.5f;

    /// <summary>The popup's three faces, of which one is shown.</summary>
    public required Node chestClose, chestOpening, chestOpen;
    public required Node closeButton;
    public required KitButton getButton;
    public required ProgressBar scrollbar;
    public required Image icon;
    public required Label title, stats;
    public required PlaySfx rattleSfx, openSfx;

    /// <summary>Shows where the grabbed item went.</summary>
    public required Action particles;

    public void ShowClosed()
    {
        StopAllRoutines();
        Show(chestClose);
        closeButton.Active = getButton.Interactable = true;
        getButton.Label.Shouting("MysteryChest.Open");
    }

    public void Open(ItemSO item)
    {
        closeButton.Active = getButton.Interactable = false;
        getButton.Label.Shouting("MysteryChest.Waiting");
        icon.Sprite = item.itemSprite;
        title.Translating(item.localizationKey);
        stats.Bind(() => ItemDescription.Stats(item));
        StopAllRoutines();
        StartRoutine(Opening());
    }

    void Show(Node face) =>
        (chestClose.Active, chestOpening.Active, chestOpen.Active) = (face == chestClose, face == chestOpening, face == chestOpen);

    IEnumerable<Wait> Opening()
    {
        Show(chestOpening);
        rattleSfx.Play();
        scrollbar.SetValue(0, instant: true);
        while (scrollbar.Value <= 0.99f)
        {
            scrollbar.SetValue(scrollbar.Value + BarStep, instant: true);
            yield return Wait.Seconds(StepSeconds);
        }
        Show(chestOpen);
        openSfx.Play();
        yield return Wait.Seconds(RevealSeconds);
        getButton.Interactable = true;
        getButton.Label.Shouting("MysteryChest.GrabItem");
    }
}
