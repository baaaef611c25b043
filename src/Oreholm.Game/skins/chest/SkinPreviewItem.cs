namespace Oreholm.Game.Skins;

/// <summary>A tile of the skin chest's popup: one chest skin, with its chance while it is locked.</summary>
public sealed class SkinPreviewItem(SkinPreset preset) : Component
{
    public required Label buttonText, chance;
    public required Node chanceGO;

    /// <summary>Dresses the tile as owned or not, and for its chance.</summary>
    public required Action<bool, int> showState;

    public void OnInfoClick() => SkinChestController.Instance.InfoPopup.Open(preset.Id);

    /// <summary>Any skin that is opened changes the chances of the others.</summary>
    public void OnSkinBought(int id, SkinStatus status) => Redraw();

    protected override void OnCreate() => Listen(SkinsProgress.OnSkinOpened, OnSkinBought);

    protected override void OnEnable() => Redraw();

    void Redraw()
    {
        var owned = preset.Status != SkinStatus.Unavailable;
        var percent = owned ? 0 : preset.Chances[SkinsProgress.Instance.GetAvailableChestSkinCount()];
        buttonText.Translating(owned ? "SkinChest.Title5" : "SkinChest.Title4");
        chanceGO.Active = !owned;
        chance.Text = $"{percent}%";
        showState(owned, percent);
    }
}
