/*
 * Puts together the windows that spend bricks, and for collectibles also special blocks, on a
 * level. OrdinaryWindow and CollectibleWindow each create a controller and pass it to BuildWindow,
 * which stacks the shared rows, attaches the controller to the build button and ties its events to
 * bars, sounds and motions. Each then adds the component that runs its own kind of window, handing
 * it the popup, the parts and the same controller. While building goes on, onDelivered makes
 * Deliver throw a block at the site, and a success calls the celebrate callback.
 */
namespace Oreholm.Game;

// The two windows in which a level is built.
sealed partial class VillagePopups
{
    static readonly Clip Thud = new(0.18f, t => Pose.Rest.Scaled(1 + 0.012f * Ease.Arch(t), 1 - 0.02f * Ease.Arch(t)));

    BuildingPopup OrdinaryWindow(Action<BuildingInfo> celebrate)
    {
        var controller = new BuildingController();
        var production = Kit.Inset(
            Kit.Icon("icon_clock", 64).At(Anchor.Left, 64),
            Kit.Heading(48, TextAlign.Start).Sized(220, 70).Docked(Anchor.Left, 116).As(out var timer),
            Kit.VideoButton("SpeedUpButton", "Village.SpeedUp").Sized(420, 100).Docked(Anchor.Right, -12).As(out var speedUp))
            .Named("Production").Sized(RowWidth, 122).Mirroring();
        var popup = BuildWindow("BuildingPopup", controller, celebrate, production, null, out var parts);
        // The production row goes to the view as what is shown while producing, so the column's
        // height can change while the window is open, and FitsWindow follows it.
        var view = new ProductionView { shownWhileProducing = production.Node, timer = timer };
        var window = new BuildingPopup { popup = popup, parts = parts, controller = controller, productionView = view };
        popup.With(view).With(window);
        speedUp.Clicked += window.SpeedUp;
        return window;
    }

    CollectibleBuildingPopupHelper CollectibleWindow(Action<CollectibleBuildingInfo> celebrate)
    {
        var controller = new CollectibleBuildingController();
        // No sprite is given here, so the icon starts without one. The bar is short to leave room
        // for the stock: it runs from 104 to 544, and the stock label, 280 wide at the right of an
        // 840 row, starts at 560.
        var special = Supply("SpecialBlocks", null, Shapes.GoldFill, barWidth: 440);
        var stock = special.Row.AddChild(Kit.Heading(32).Sized(280, 60).Docked(Anchor.Right));
        controller.onResourcesProgressChanged += progress => special.Bar.SetProgress(progress);
        controller.onResourcesProgressTextChanged += text => special.Text.Text = text;
        var popup = BuildWindow("CollectiblePopup", controller, celebrate, null, special.Row, out var parts);
        // The level colours are fixed, but descFinal is a function, so that the theme is looked up
        // whenever the colour is asked for and not just once, when the window is built.
        return popup.Node.Add(new CollectibleBuildingPopupHelper
        {
            popup = popup,
            parts = parts,
            controller = controller,
            resourcePanel = special,
            stockText = stock,
            lvl0 = Colors.Rgb(0xded9c9),
            lvlOther = Colors.Rgb(0xd2c18b),
            lvlFinal = Colors.Rgb(0xf9c62f),
            descFinal = () => ThemeButton.IsOn ? Colors.Rgb(0xd05b05) : Look.Gold,
        });
    }

    /// <summary>
    /// Production and special are rows that only one kind of window has, and null leaves them out.
    /// The alert field must be set before this runs, because its delegate is added to onBuildFailed
    /// here.
    /// </summary>
    Popup BuildWindow<TLevel>(
        string name, ConstructionController<TLevel> controller, Action<TLevel> celebrate,
        IElement? production, IElement? special, out BuildPopupParts parts) where TLevel : BuildingLevel
    {
        var (now, next) = (Benefit("Village.Now", Look.Blue), Benefit("Village.Next", Look.Gold.Times(0.9f)));
        // Starting at 104, a bar of 840 - 110 = 730 ends at 834, just inside the row.
        var bricks = Supply("Bricks", Sprites["icon_bricks"], Shapes.GreenFill, barWidth: RowWidth - 110);
        var popup = Fitted(name,
            Stage(out var site, out var level),
            Kit.Body(34).Sized(RowWidth, 100).As(out var description),
            now.Row, production, next.Row, special, bricks.Row,
            Kit.ActionButton("BuildButton", "Village.HoldToBuild").Sized(660, 136).With(controller).Spending().As(out var button),
            Kit.Heading(44).Translating("Village.Finished").Sized(RowWidth, 80).As(out var finished));
        button.IsSilent = true;
        parts = new(Kit.TitleOf(popup), level, description, site, now, next, bricks, button, finished.Node);

        // A delivery without a block of its own is shown as bricks.
        controller.onDelivered += block => Deliver(block?.itemSprite ?? Sprites["icon_bricks"], button.Node, site.Node, popup.Node);
        controller.onProgressChanged += progress => bricks.Bar.SetProgress(progress);
        controller.onProgressTextChanged += text => bricks.Text.Text = text;
        controller.onBuildStarted += () => bricks.Icon.Node.Play(Motions.Pulse);
        // Playing null ends the pulse that onBuildStarted began.
        controller.onBuildStopped += () => bricks.Icon.Node.Play(null);
        controller.onBuildFailed += alert;
        controller.onBuildFailed += _ => button.Node.Play(Motions.Shake);
        controller.onBuildSucceeded += celebrate;
        controller.onBuildComplete += builtSfx.Play;
        return popup;
    }

    /// <summary>Throws a block from the button onto the building.</summary>
    void Deliver(Sprite block, Node button, Node site, Node layer)
    {
        const float Seconds = 0.32f;
        // One number drives the landing point, the lean of the arc and the spin, so they agree. At
        // 0.3 the block lands 78 to the right, bows out by up to 90 where the arch gives 1, and
        // turns by 90 in all.
        var scatter = Noise.At((int)Clock.Frame) - 0.5f;
        var target = site.WorldPosition + new Vector2(scatter * 260, -30);
        // This points backwards, from the target to a spot 70 above the button, because the icon
        // is placed at the target and moved away from it. At t = 0 the whole way is added, so it
        // starts at the button, and at t = 1 nothing is left of it.
        var way = button.WorldPosition + new Vector2(0, 70) - target;
        new Burst { Sprite = Sprites["fx_puff"], Count = 2, Life = 0.4f, Speed = 420, Lift = 90, ParticleSize = 32 }
            .On("Dust").PlayAt(layer, target);
        Kit.Icon(block, 64).PlayAt(layer, target, new(Seconds, t =>
            Pose.Rest.Moved(way.X * (1 - t) + scatter * 300 * Ease.Arch(t), way.Y * (1 - Ease.Out(t)) + 90 * Ease.Arch(t))
                .Turned(scatter * 300 * t)));
        site.Play(Thud);
        brickSfx.Play();
    }

    static SupplyRow Supply(string name, Sprite? sprite, Shape fill, float barWidth) => new(
        new Node(name,
            Kit.Icon(sprite, 84).Docked(Anchor.Left, 4).As(out var icon),
            Kit.Bar(barWidth, 62, fill, out var bar).Docked(Anchor.Left, 104).Captioned(36, out var text)).Sized(RowWidth, 80).Mirroring(),
        icon, bar, text);
}
