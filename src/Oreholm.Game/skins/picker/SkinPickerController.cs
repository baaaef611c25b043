namespace Oreholm.Game.Skins;

/// <summary>The skins window, and the worn skin's look and bonus.</summary>
public sealed class SkinPickerController : Component
{
    public required Node skinsOpenButton;
    public required ScrollView list;
    public required Image characterImage;

    /// <summary>One for each skin, by id.</summary>
    public required SkinPickerItem[] skinPickerItems;

    /// <summary>The marks of a new skin on the two buttons that lead to the window.</summary>
    public required Node inventoryAlert, skinButtonAlert;

    bool wearsHelmet;

    static SkinsProgress Progress => SkinsProgress.Instance;

    public void ActivateSkin(int id, SkinStatus status)
    {
        DrawCharacter();
        SkinsEffects.EquipSkin(Progress.SkinPresets[id].bonus);
    }

    public void DeactivateSkin(int id, SkinStatus status) => SkinsEffects.UnequipSkin(Progress.SkinPresets[id].bonus);

    public void OnSkinVisibilityChanged(bool visible) => DrawCharacter();

    public void UpdateAlerts() => inventoryAlert.Active = skinButtonAlert.Active = Progress.HasNewSkins();

    public void OnOpen()
    {
        SortSkinPickers();
        list.NormalizedPosition = 1;
    }

    /// <summary>Only on opening, so that a row never moves from under the pointer.</summary>
    public void SortSkinPickers()
    {
        foreach (var item in skinPickerItems.OrderBy(item => item.skinPreset.Status)) item.Node.BringToFront();
    }

    // Before the hub puts the saved gear on.
    protected override void OnCreate()
    {
        Listen(EquipSlot.OnItemEquip, item => OnGearChanged(item, worn: true));
        Listen(EquipSlot.OnItemUnequip, item => OnGearChanged(item, worn: false));
    }

    protected override void OnStart()
    {
        var isOn = skinsOpenButton.Active = FeaturesState.Instance.SkinsOn;
        if (!isOn) Progress.ActiveSkin = 0;
        ActivateSkin(Progress.ActiveSkin, SkinStatus.Active);
        if (!isOn) return;

        Listen(SkinsProgress.OnVisibilityChanged, OnSkinVisibilityChanged);
        Listen(SkinsProgress.OnSkinEquiped, ActivateSkin);
        Listen(SkinsProgress.OnSkinUnequiped, DeactivateSkin);
        Listen(SkinsProgress.OnSkinOpened, (_, _) => UpdateAlerts());
        Listen(SkinsProgress.OnNewSkinView, _ => UpdateAlerts());
        UpdateAlerts();
    }

    void OnGearChanged(ItemSO item, bool worn)
    {
        if (item.type != ItemSO.Type.Head) return;
        wearsHelmet = worn;
        DrawCharacter();
    }

    void DrawCharacter()
    {
        var skin = Progress.SkinPresets[Progress.IsSkinVisible ? Progress.ActiveSkin : 0];
        characterImage.Sprite = (wearsHelmet ? skin.Hatless : null) ?? skin.Skin;
    }
}
