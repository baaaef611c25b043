/*
 * Builds the victory popup and the controller that uses it. The popup sets two offers side by
 * side, the usual reward and the doubled one, both made by Column, and MonsterRewardPopup holds
 * their parts so that it can fill them in. The take and video buttons lead back to the controller,
 * which is returned on a node of its own.
 */
namespace Oreholm.Game;

/// <summary>The monsters' controller, and the popup that pays for a kill.</summary>
public static class MonstersScene
{
    public static MonstersController Build(MainScreen screen)
    {
        var popup = screen.AddPopup(Kit.Dialog("MonsterRewardPopup", "Monsters.Victory", 980, 1120,
            Kit.Glory(440).At(Anchor.Top, 0, -220),
            Kit.Icon(260).At(Anchor.Top, 0, -210).Rotated(-12).As(out var portrait),
            Kit.Heading(46).Sized(840, 64).At(Anchor.Top, 0, -396).As(out var message),
            Kit.Mirrored(
                Kit.Counter("icon_experience", 220, out var experience).At(Anchor.Top, 300, -220),
                Column(Kit.Inset(), -222, out var usual),
                Column(Kit.Inset(Kit.Picture(Shapes.Highlight).Stretched()), 222, out var upgraded)
                    .Holding(Kit.Text(56, "x2").Tinted(Look.Yellow).Sized(110, 76)
                        .At(Anchor.TopRight, -40, -18).Rotated(-12).Playing(Motions.Pulse)),
                Kit.ActionButton("TakeButton", "Monsters.Take").Sized(420, 124).Docked(Anchor.Bottom, -222, 36).As(out var take),
                Kit.VideoButton("DoubleButton", "Monsters.Double").Sized(420, 124).Docked(Anchor.Bottom, 222, 36).As(out var video))));

        // The controller comes after the popup because it holds the popup's component, and before
        // the click handlers because they call it.
        var monsters = new MonstersController
        {
            villageButton = screen.RowButton("VillageButton"),
            rewardPopup = popup.Node.Add(new MonsterRewardPopup
            {
                portrait = portrait,
                message = message,
                experience = experience,
                usual = usual,
                upgraded = upgraded,
            }),
        };
        // Handlers run in the order they are added, so the reward is handled before the
        // interstitial is asked for.
        take.Clicked += monsters.OnRewardGet;
        take.Clicked += () => AdsController.Instance.ShowInterstitial("BossWin");
        video.Clicked += monsters.OnRewardUpgrade;
        return monsters.On("MonstersController");
    }

    /// <summary>Says that a contract asks for this. Hidden at first.</summary>
    public static Node ContractMark() => Kit.Icon("icon_contracts", 72).Named("ContractGoal").Playing(Motions.Pulse).Hidden().Node;

    /// <summary>
    /// Fills a panel with a coin counter above a block and an item, and hands those parts out as a
    /// record for the popup. With x at -222 and 222, panels 420 wide stand 444 apart, which leaves
    /// a gap of 24.
    /// </summary>
    static Image Column(Image panel, float x, out MonsterRewardPopup.Column column)
    {
        var (block, item) = (Kit.Stack("Block", 176), Kit.Stack("Item", 176));
        // Each column needs its own mark, hung on the item's corner. It stays hidden until
        // something shows it through the column's goal.
        var goal = item.Node.AddChild(ContractMark().At(Anchor.TopLeft, 20, -20));
        panel.Holding(
            Kit.Counter("icon_coin", 290, out var coins).At(Anchor.Top, 10, -84),
            Kit.Row(16, block, item).At(Anchor.Bottom, 0, 124));
        column = new(coins, block, item, goal);
        return panel.Sized(420, 380).Docked(Anchor.Bottom, x, 184);
    }
}
