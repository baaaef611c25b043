namespace Oreholm.Game;

/// <summary>The skins' windows, their chest, and their visitor in the village.</summary>
public static class SkinsScene
{
    public static Node Build(MainScreen screen)
    {
        VisitorScene.Build(screen);
        return new Node("Skins", SkinsWindow.Build(screen), SkinChestWindow.Build(screen), NewSkinWindow.Build(screen), Offer(screen));
    }

    /// <summary>One skin in the light, over its name and what it does. It is 780 wide and 800 high.</summary>
    public static Node Card(out SkinCard card)
    {
        var node = new Node("SkinCard",
            Kit.Glory(660).At(0, 140),
            Kit.Picture(Shapes.Shadow).Sized(290, 90).At(0, -70),
            Kit.Icon(520).At(0, 150).Playing(Motions.Bob).As(out var icon),
            Kit.Heading(60).Sized(760, 82).At(0, -170).As(out var title),
            Kit.Body(38).Sized(740, 176).At(0, -304).As(out var description)).Sized(780, 800);
        card = new(icon, title, description);
        return node;
    }

    static RewardedSkinController Offer(MainScreen screen)
    {
        var popup = screen.AddPopup(Kit.Popup("SkinEventPopup", "SkinEvent.Title", 900, 1160,
            Card(out var card).Docked(Anchor.Top, 0, -80),
            Kit.VideoButton("WatchButton", "SkinEvent.Watch").Sized(560, 132).Docked(Anchor.Bottom, 0, 44).As(out var watch)));
        var offer = new RewardedSkinController(popup, card).On("RewardedSkinController");
        watch.Clicked += offer.OnShowRewardClick;
        return offer;
    }
}
