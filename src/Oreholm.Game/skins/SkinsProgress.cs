/*
 * Stores the player's skin state and answers questions about it by combining the saved ids with
 * the preset table. Statuses are worked out at each call, so they follow the fields at once. Chest
 * and village rewards both enter through OpenSkin, which marks a skin as owned and new, while
 * EquipSkin changes the worn one. Static signals then tell the picker, the preview and the chest's
 * tiles to update.
 */
using System.Text.Json.Serialization;

namespace Oreholm.Game.Skins;

/// <summary>Which skins are owned, new and worn. Every change is saved at once. Skin 0 is owned without being listed.</summary>
public sealed class SkinsProgress() : StoredRecord<SkinsProgress>("SkinsProgress")
{
    public const int None = -1;

    public static readonly Signal<bool> OnVisibilityChanged = new();
    public static readonly Signal<int> OnNewSkinView = new();
    public static readonly Signal<int, SkinStatus> OnSkinOpened = new(), OnSkinEquiped = new(), OnSkinUnequiped = new();

    // The stored record, in its stored order.
    [JsonInclude] int activeSkin, lastVillagePoint = None;
    [JsonInclude] bool isSkinVisible = true;
    [JsonInclude] List<int> availableSkins = [], newSkins = [];

    public static SkinsProgress Instance => Loaded;

    public List<SkinPreset> SkinPresets => SkinPreset.All;

    /// <summary>
    /// Setting it runs the whole of EquipSkin, signals and events included, even for the skin
    /// already worn.
    /// </summary>
    public int ActiveSkin { get => activeSkin; set => EquipSkin(value); }

    /// <summary>Where the village's last visitor stood.</summary>
    public int LastVillagePoint { get => lastVillagePoint; set => Change(ref lastVillagePoint, value); }

    /// <summary>Whether the character has the worn skin's look. Its bonus holds either way.</summary>
    public bool IsSkinVisible
    {
        get => isSkinVisible;
        set
        {
            Change(ref isSkinVisible, value);
            OnVisibilityChanged.Raise(value);
        }
    }

    public IReadOnlyList<int> NewSkinsIds => newSkins;

    public bool HasNewSkins() => newSkins.Count > 0;

    /// <summary>
    /// The worn skin reads as Active, not Available, so a test for ownership has to be "not
    /// Unavailable".
    /// </summary>
    public SkinStatus GetSkinStatus(int id) =>
        id == activeSkin ? SkinStatus.Active : id == 0 || availableSkins.Contains(id) ? SkinStatus.Available : SkinStatus.Unavailable;

    public SkinPreset? SkinPresetById(int id) => SkinPresets.ElementAtOrDefault(id);

    public int GetNextChestSkinId() => NextLocked(SkinType.Chest);

    public int GetNextRewardedSkinId() => NextLocked(SkinType.Rewarded);

    /// <summary>
    /// With two chest skins owned and one of them worn, this gives 2. The chest's tiles use it as
    /// their index into Chances.
    /// </summary>
    public int GetAvailableChestSkinCount() =>
        SkinPresets.Count(skin => skin is { Type: SkinType.Chest, Status: not SkinStatus.Unavailable });

    public bool IsVillageEventAvailable() => GetNextRewardedSkinId() != None;

    public void EquipSkin(int id)
    {
        // Goes out before the field changes, so the old bonus comes off first. The equip signal
        // has to follow the assignment, because the picker draws whatever ActiveSkin then holds.
        OnSkinUnequiped.Raise(activeSkin, SkinStatus.Available);
        activeSkin = id;
        Save();
        OnSkinEquiped.Raise(id, SkinStatus.Active);
        AnalyticsInitializer.SendEvent("skinsSet", ("id", id));
        RemoteServicesInitializer.LogEvent("Skins_Set", ("ID", $"{id}"));
    }

    public void OpenSkin(int id)
    {
        // Also stops None, which finds no preset, so a reward with no locked skin left does
        // nothing.
        if (availableSkins.Contains(id) || SkinPresetById(id) is not { } skin) return;
        availableSkins.Add(id);
        if (!newSkins.Contains(id)) newSkins.Add(id);
        Save();
        // Raised once the id is listed, so tiles that redraw now already count this skin as owned.
        OnSkinOpened.Raise(id, SkinStatus.Available);
        var source = skin.Type == SkinType.Chest ? "IAP" : "RV";
        AnalyticsInitializer.SendEvent("skinsGet", ("id", id), ("type", source));
        RemoteServicesInitializer.LogEvent("Skins_Get", ("ID", $"{id}"), ("Type", source));
    }

    public void OnSkinChestReceived() => OpenSkin(GetNextChestSkinId());

    public void OnRewardedSkinReceived() => OpenSkin(GetNextRewardedSkinId());

    public void OnNewSkinViewed(int id)
    {
        newSkins.Remove(id);
        Save();
        OnNewSkinView.Raise(id);
    }

    // A save may name a skin that the table no longer has: that one can be neither worn nor looked at.
    protected override void OnLoaded()
    {
        // Sets the field directly, so loading raises no equip signals.
        if (SkinPresetById(activeSkin) is null) activeSkin = 0;
        newSkins.RemoveAll(id => SkinPresetById(id) is null);
    }

    /// <summary>
    /// Takes the first match in table order: with chest skins 2, 4 and 5 and only 2 owned, it
    /// returns 4.
    /// </summary>
    int NextLocked(SkinType type) => SkinPresets.Find(skin => skin.Type == type && skin.Status == SkinStatus.Unavailable)?.Id ?? None;
}
