namespace Oreholm.Driver;

public sealed partial class Player
{
    public SkinsProgress Skins
    {
        get
        {
            App.MakeCurrent();
            return SkinsProgress.Instance;
        }
    }

    /// <summary>Opens skins, and sits through the presentation of the last.</summary>
    public Player WithSkins(params int[] ids) => With(() => Array.ForEach(ids, Skins.OpenSkin)).GreetNewSkin();

    /// <summary>Drops a skin chest on the field.</summary>
    public Player WithSkinChest() => WithSpecialChest(BrickType.Skin, LandingSeconds);

    public Player GreetNewSkin() => WaitUntil(() => CanTap("NewSkinPopup/OkButton")).Tap("NewSkinPopup/OkButton");

    public Player OpenSkins() => Tap("ChestButton").Tap("SkinsButton");

    /// <summary>In the skins window.</summary>
    public Player WearSkin(int id) => Tap($"SkinsPopup/Skin{id}/WearButton");

    public Player CloseSkins() => Tap("SkinsPopup/CloseButton").CloseChest();

    /// <summary>Goes into the village, and out and in again until it has a visitor.</summary>
    public Player EnterVillageUntilVisited()
    {
        for (var tries = 0; !EnterVillage().Sees("Visitor"); LeaveVillage())
            if (++tries > 40) throw new TimeoutException("No visitor comes.");
        return this;
    }

    public Player SwipeToVisitor() => SwipeTo(Find("Visitor"));
}
