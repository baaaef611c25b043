/*
 * Builds the village as a hidden view under the main screen's node, and returns the controllers on
 * a second node of their own, so that hiding the view leaves them alone. One alert delegate goes
 * to the popups, the world and the market, which is why it is finished before any of them is made.
 * The world must also come before the returned node, because the state updater takes the list of
 * productions that the world's constructor fills. Loader adds a separate overlay for the change of
 * screens.
 */
namespace Oreholm.Game;

/// <summary>The village: its screen, the way into it, and the controllers that run while it is closed.</summary>
public static class VillageScene
{
    // Above the plots' markers and below the main screen's popups. The balances stay in sight over the village's own.
    const int FooterLayer = 3, PopupLayer = 4, HeaderLayer = 5;

    /// <summary>
    /// The factor falls from 0.8 at t = 0 through 0.4 halfway to 0 at t = 1, so the mist never
    /// starts fully opaque.
    /// </summary>
    static readonly Clip Clearing = new(0.2f, t => Pose.Rest.Faded(0.8f * (1 - t)));

    public static Node Build(MainScreen screen)
    {
        var alerts = new NotificationHelperExt(
            Alert(VillageAlert.NeedBricks, "Village.NeedBricks", "icon_bricks"),
            Alert(VillageAlert.NeedEmeralds, "Village.NeedEmeralds", "icon_emerald"),
            Alert(VillageAlert.NeedGoods, "Village.NeedGoods", "icon_goods"),
            Alert(VillageAlert.GoodsStorageLimit, "Village.StorageFull", "icon_goods"));
        Action<string> alert = alerts.ShowNotificationWithName;
        // Adding to a delegate makes a new one. The sound has to be joined here, before alert is
        // handed out, or the receivers would keep a silent version.
        alert += _ => GameController.Instance.purchaseDeclineSfx.Play();

        var popups = new VillagePopups(alert);
        var world = new VillageWorld(popups, alert);
        var market = popups.Node.AddChild(MarketWindow.Build(alert));

        // The market announces the blocks that it gives by itself.
        var bricksToast = new VillageNotificationHelper(VillageProgress.BricksAmount, Sprites["icon_bricks"]);
        market.Shown += () => bricksToast.Enabled = false;
        // Without this second handler, one visit to the market would silence the bricks' toasts
        // for good.
        market.Hidden += () => bricksToast.Enabled = true;

        var view = new VillageView(screen.View);
        screen.Node.AddChild(view.On("VillageView",
            alerts.On("Alerts"),
            world.Camera,
            new Node("Footer",
                Kit.FeatureButton("VillageExitButton", "icon_pickaxe", "Village.Exit", view.Close).At(Anchor.Bottom, -377, 124),
                Kit.FeatureButton("MarketButton", "icon_goods", "Village.Market", market.Show).At(Anchor.Bottom, 377, 124),
                Sea.Curtain()).Stretched().Mirroring().InFront(FooterLayer),
            popups.Node.InFront(PopupLayer),
            new Node("Header",
                Balance("GoodsCounter", "icon_goods", -335, new SetGoodsText())
                    .With(new VillageNotificationHelper(VillageProgress.GoodsAmount, Sprites["icon_goods"])),
                Balance("EmeraldsCounter", "icon_emerald", -5, new EmeraldsCounter())
                    .With(new VillageNotificationHelper(VillageProgress.EmeraldsAmount, Sprites["icon_emerald"])).As(out var emeralds),
                Balance("BricksCounter", "icon_bricks", 355, new BuildingBlocksCounter()).With(bricksToast))
                    .Stretched().Mirroring().InFront(HeaderLayer))
            .Stretched().Hidden()).Node.SiblingIndex = screen.View.SiblingIndex + 1;
        StoreScene.AddEntrance(emeralds.Node);

        var entrance = screen.RowButton("VillageButton");
        // The row button must come with a child named "Alert", since the result of Find is used
        // without a check.
        entrance.With(new ShowVillage()).With(new VillageAlertsController(entrance.Node.Find("Alert")!));

        return new Node("Village",
            new VillageGameState().On("VillageGameState"),
            new VillageProgress().On("VillageProgress"),
            new VillageBonusController().On("VillageBonusController"),
            new VillageStateUpdater(world.Productions).On("VillageStateUpdater"));
    }

    /// <summary>A breath of mist over the change of screens.</summary>
    public static OnEnableBehaviour Loader(MainScreen screen)
    {
        var loader = new OnEnableBehaviour();
        // The overlay is added hidden. Whoever holds the returned behaviour only switches it on,
        // and onEnable sees to switching it off.
        loader.onEnable = loader.SwitchOffWithDelay;
        screen.Node.AddChild(Drawing.Fill(SKColors.White).On("VillageLoader").With(new Daylight()).With(loader).Entering(Clearing)
            .Stretched().InFront(FooterLayer).Hidden());
        return loader;
    }

    /// <summary>
    /// The term is translated inside the lambda, when the notification's data is asked for, and not
    /// once while the scene is built.
    /// </summary>
    static NotificationDataWithName Alert(string name, string term, string icon) =>
        new(name, () => new(TextUtils.GetTranslationForLabel(term), Sprites[icon]));

    static Image Balance(string name, string icon, float x, Component counter)
    {
        var pill = Kit.Counter(icon, 300, out var value).Named(name).At(Anchor.Top, x, -72);
        // The counter goes on the label and not on the pill, because a component such as
        // SetGoodsText requires a Label on its own node.
        value.With(counter);
        return pill;
    }
}
