/*
 * Keeps one skin's row in step with SkinsProgress. Enabling the row paints its current status and
 * its new-skin alert, and the three signals repaint it through UpdateStatus. PickSkin only writes
 * the active id and paints nothing itself. A row with an alert also starts a routine that waits
 * until its button is seen in the scroll view.
 */
using System.Text.RegularExpressions;

namespace Oreholm.Game.Skins;

/// <summary>One row of the skins window.</summary>
public sealed partial class SkinPickerItem : Component
{
    const float GlanceSeconds = 1;

    public required SkinPreset skinPreset;
    public required Node alert;
    public required KitButton skinButton;
    public required Label skinDescription;

    /// <summary>Dresses the row for a status.</summary>
    public required Action<SkinStatus> showStatus;

    /// <summary>The row has no room for emphasis.</summary>
    public static string FormatString(string? text) => Tag().Replace(text ?? "", "");

    public void PickSkin() => SkinsProgress.Instance.ActiveSkin = skinPreset.Id;

    public void SetAlert(bool on) => alert.Active = on;

    public void UpdateStatus(int id, SkinStatus status)
    {
        // Each row hears these signals for other skins too, so without this test one change would
        // repaint the whole list.
        if (id != skinPreset.Id) return;
        skinButton.Interactable = status == SkinStatus.Available;
        skinButton.Label.Translating(status switch
        {
            SkinStatus.Active => "SkinWindow.Title2",
            SkinStatus.Available => "SkinWindow.Title3",
            _ => "SkinWindow.Title4",
        });
        showStatus(status);
    }

    public void OnBecameVisible()
    {
        Log.Info($"OnBecameVisible {skinPreset.Id}");
        SkinsProgress.Instance.OnNewSkinViewed(skinPreset.Id);
        // The skin is reported as viewed at once, but its alert stays for one more second.
        AfterReal(GlanceSeconds, () => SetAlert(false));
    }

    protected override void OnCreate()
    {
        skinDescription.Bind(() => FormatString(skinPreset.Description));
        Listen(SkinsProgress.OnSkinEquiped, UpdateStatus);
        Listen(SkinsProgress.OnSkinUnequiped, UpdateStatus);
        Listen(SkinsProgress.OnSkinOpened, UpdateStatus);
    }

    protected override void OnEnable()
    {
        UpdateStatus(skinPreset.Id, skinPreset.Status);
        SetAlert(SkinsProgress.Instance.NewSkinsIds.Contains(skinPreset.Id));
        if (alert.Active) StartRoutine(WaitToBeSeen());
    }

    IEnumerable<Wait> WaitToBeSeen()
    {
        var viewport = Node.GetInParents<ScrollView>()!.Node;
        // The wait comes before the test, so a row that is scrolled past between two checks
        // doesn't count as seen.
        do yield return Wait.RealSeconds(GlanceSeconds);
        while (!skinButton.Node.IsVisibleFrom(viewport.WorldRect));
        OnBecameVisible();
    }

    /// <summary>
    /// The match is lazy: "&lt;b&gt;Hat&lt;/b&gt;" becomes "Hat", where a greedy one would remove
    /// the whole text.
    /// </summary>
    [GeneratedRegex("<.*?>")]
    private static partial Regex Tag();
}
