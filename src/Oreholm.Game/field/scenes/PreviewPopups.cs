namespace Oreholm.Game;

/// <summary>The two announcements: a new block and a new item.</summary>
public static class PreviewPopups
{
    public static Node Build(MainScreen screen)
    {
        var sfx = PlaySfx.Of("discovery");
        var blockPopup = screen.AddPopup(Announcement("NewBlockPopup", "Preview.NewBlock", out var blockIcon, out var blockName, out var blockOk));
        var itemPopup = screen.AddPopup(Announcement("NewItemPopup", "Preview.NewItem", out var itemIcon, out var itemName, out var itemOk));
        var block = new NewBlockPreview { panel = blockPopup, icon = blockIcon, title = blockName, sfx = sfx };
        var afterimage = new ImageFader();
        screen.Node.AddChild(Kit.Icon((Sprite?)null, 340).Named("Afterimage").At(0, 96).InFront(Layers.Toasts).With(afterimage).Hidden());
        var item = new NewItemPreview { panel = itemPopup, icon = itemIcon, title = itemName, sfx = sfx, imageFader = afterimage };
        blockOk.Clicked += block.OnClick;
        itemOk.Clicked += item.OnClick;
        return new Node("Previews", sfx).With(block).With(item);
    }

    static Popup Announcement(string name, string title, out Image icon, out Label caption, out KitButton ok) =>
        Kit.Dialog(name, title, 860, 960,
            Kit.Glory(640).At(0, 110),
            Kit.Icon((Sprite?)null, 340).At(0, 110).Playing(Motions.Bob).As(out icon),
            Effects.Sparkles().At(0, 110),
            Kit.Heading(58).Sized(740, 80).At(0, -180).As(out caption),
            Kit.ActionButton("OkButton", "Common.Great").Sized(400, 124).Docked(Anchor.Bottom, 0, 44).As(out ok));
}
