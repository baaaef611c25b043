/*
 * Builds the popups that name the block level a collectible building waits for, either to be begun
 * or to be upgraded. Both end in a row from BlockToReach, whose picture and name stay blank until
 * the popup component's Show fills them in. The methods are static and need no controller or
 * alert, so VillagePopups can call them from its property initializers.
 */
namespace Oreholm.Game;

// The two windows of a collectible building that waits for a block level.
sealed partial class VillagePopups
{
    /// <summary>
    /// The term is fixed for each window, while the picture and the name are handed out. The texts
    /// start at 206, which is 18 past the slot's right edge at 18 + 170 = 188.
    /// </summary>
    static Image BlockToReach(string term, out Image picture, out Label name) => Kit.Inset(
        Kit.Slot(170, Kit.Icon(146).As(out picture)).Docked(Anchor.Left, 18),
        Kit.Body(32).Translating(term).Stretched(206, 14, 18, 92),
        Kit.Heading(46).Stretched(206, 112, 18, 18).As(out name)).Sized(RowWidth, 206).Mirroring();

    static InformationalPopup InformationalWindow()
    {
        var now = Benefit("Village.Now", Look.Blue);
        var popup = Fitted("InformationalPopup",
            Stage(out var site, out var level),
            Kit.Body(34).Sized(RowWidth, 60).As(out var description),
            now.Row,
            BlockToReach("Village.ReachToUpgrade", out var block, out var blockName));
        return popup.Node.Add(new InformationalPopup
        {
            popup = popup,
            title = Kit.TitleOf(popup),
            titleLvlText = level,
            descriptionText = description,
            bonusText = now.Text,
            site = site,
            blockImage = block,
            blockText = blockName,
        });
    }

    static NeedToAchievePopup NeedToAchieveWindow()
    {
        var popup = Fitted("NeedToAchievePopup",
            Kit.Picture(Lagoon, "Lagoon").With(new Daylight(0.2f)).Sized(RowWidth, 460).Holding(
                Kit.Icon(400).Tinted(Look.Blue.Lighter(0.2f))
                    .With(new CollectibleBuildingIconSetter().As(out var building)),
                Kit.Icon("icon_lock", 130).At(0, -40).Playing(Motions.Bob)),
            BlockToReach("Village.ReachToBuild", out var block, out var blockName));
        return popup.Node.Add(
            new NeedToAchievePopup { popup = popup, title = Kit.TitleOf(popup), blockText = blockName, image = block, icon = building });
    }
}
