/*
 * Plays the chest's opening on three faces of one popup, one visible at a time. ShowClosed sets up
 * the offer; Open fills in the item, locks the buttons and starts the Opening routine, which fills
 * the bar, swaps to the open face and gives the button back with its grab text. Both entry points
 * stop running routines first, or a late step of an earlier opening would overwrite the new face.
 */
namespace Oreholm.Game;

/// <summary>The mystery chest's popup, from the offer through the straining lid to the item.</summary>
public sealed class MysteryChestPopup : Component
{
    const float StrainSeconds = 0.85f, RevealSeconds = 0.5f;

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
        // The bar is drawn at elapsed time over 0.85, so 0.425 seconds in it stands at half. The
        // loop ends without drawing a full bar, because the open face replaces it at that moment.
        for (var time = 0f; time < StrainSeconds; time += Clock.Delta)
        {
            scrollbar.SetProgress(time / StrainSeconds, instant: true);
            yield return Wait.Frame;
        }
        Show(chestOpen);
        openSfx.Play();
        yield return Wait.Seconds(RevealSeconds);
        // Only this button comes back; the close button stays hidden until the next ShowClosed.
        getButton.Interactable = true;
        getButton.Label.Shouting("MysteryChest.GrabItem");
    }
}
