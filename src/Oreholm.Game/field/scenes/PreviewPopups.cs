/*
 * Builds two popups from one template, Announcement, and gives each a component that fills it and
 * answers its OK button. Both share one discovery sound, which lives on the returned node together
 * with the two components. Only the block's popup has descriptive notes.
 */
namespace Oreholm.Game;

/// <summary>The two announcements: a new block and a new item.</summary>
public static class PreviewPopups
{
    public static Node Build(MainScreen screen)
    {
        var sfx = PlaySfx.Of("discovery");
        var notes = new Node("Notes",
            Kit.Heading(38).Sized(740, 54).Docked(Anchor.Top).As(out var description),
            Kit.Body(34).Sized(720, 104).Docked(Anchor.Bottom).As(out var longDescription)).Sized(740, 160);
        var blockPopup = screen.AddPopup(
            Announcement("NewBlockPopup", "Preview.NewBlock", out var blockIcon, out var blockName, out var blockOk, notes));
        var itemPopup = screen.AddPopup(
            Announcement("NewItemPopup", "Preview.NewItem", out var itemIcon, out var itemName, out var itemOk));
        var block = new NewBlockPreview
        {
            panel = blockPopup,
            icon = blockIcon,
            title = blockName,
            description = description,
            longDescription = longDescription,
            sfx = sfx,
        };
        // The item's picture fades in a node outside the popup, so it can outlive the popup's
        // closing.
        var afterimage = screen.AddAfterimage("Afterimage", 340, y: 96);
        var item = new NewItemPreview { panel = itemPopup, icon = itemIcon, title = itemName, sfx = sfx, imageFader = afterimage };
        blockOk.Clicked += block.OnClick;
        itemOk.Clicked += item.OnClick;
        return new Node("Previews", sfx).With(block).With(item);
    }

    static Popup Announcement(string name, string title, out Image icon, out Label caption, out KitButton ok, Node? notes = null)
    {
        // Half the notes' height. Notes 160 high give 80: the dialog grows from 960 to 1120, and
        // the trophy and caption move up by 80 to clear them. Without notes it is 0 and an empty
        // node takes their place.
        var lift = (notes?.Size.Y ?? 0) / 2;
        return Kit.Dialog(name, title, 860, 960 + 2 * lift,
            Kit.SparklingTrophy(Kit.Icon(340).As(out icon), glory: 640).At(0, 110 + lift),
            Kit.Heading(58).Sized(740, 80).At(0, -180 + lift).As(out caption),
            (notes ?? new Node("Notes")).At(0, -220),
            Kit.FootButton("OkButton", "Common.Great").As(out ok));
    }
}
