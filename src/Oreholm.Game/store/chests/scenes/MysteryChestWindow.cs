/*
 * Lays out the three faces of the mystery chest's popup, and joins them to a MysteryChestPopup and
 * its controller. The faces are stretched over the same area and share one button that lies
 * outside them. Build doesn't choose a face; the view does that when it is told to show the offer
 * or open the chest. The clips here carry the chest from straining to burst, so their lengths
 * belong with the view's timings.
 */
namespace Oreholm.Game;

/// <summary>The mystery chest's popup and its opening.</summary>
public static class MysteryChestWindow
{
    const float StageHeight = 660;

    static readonly SKColor Dusk = Colors.Rgb(0x6a58d0);

    /// <summary>
    /// The tilt grows from 2 to 9 degrees, and the wave's input t * (1 + t) runs from 0 to 2,
    /// passing only 0.75 at half time, so the shaking quickens. The clip lasts 0.9 seconds against
    /// the view's 0.85 of straining, so it doesn't come to rest before the faces swap; lengthen
    /// both together.
    /// </summary>
    static readonly Clip Strain = new(0.9f, t => Pose.Rest.Turned((2 + 7 * t) * Ease.Wave(t * (1 + t), 4))
        .Scaled(1 + 0.2f * Ease.In(t), 1 + 0.08f * t).Flashed(0.7f * Ease.Between(t, 0.6f, 1)));

    /// <summary>
    /// Starts at one and a half times its size, so the open chest of 420 bursts in at 630, close to
    /// the 600 of the straining one, and then settles. The flash falls from 1 to 0 in the first 0.3
    /// seconds.
    /// </summary>
    static readonly Clip Recoil = new(0.6f, t => Pose.Rest.Scaled(1 + 0.5f * (1 - Ease.Out(t))).Flashed(1 - t * 2));

    // One flight out of the chest with two turns in it, and then the hovering that its parent's clip gives it.
    static readonly Clip Soar = new(0.7f, t =>
        Pose.Rest.Moved(0, -240 * (1 - Ease.Back(t))).Scaled(Ease.Back(t)).Turned(720 * (1 - Ease.Out(t))));

    public static MysteryChestController Build(MainScreen screen)
    {
        // Cards are 400 wide, so two of them and the row's gap of 20 fill the stage's 820. A third
        // would need 1240, more than the popup's 940.
        var chances = SpecialChestSettings.Current.Mystery.Chances.Select(Chance);
        var closed = new Node("Closed",
            ChestStage.Build(Dusk, StageHeight,
                ChestStage.Chest("chest_mystery", 600, ChestStage.Restless), ChestStage.Countdown(out var time)),
            Kit.Body(36).Translating("MysteryChest.Hint").Sized(800, 100).At(Anchor.Bottom, 0, 440),
            Kit.Row(20, [.. chances]).Mirroring().At(Anchor.Bottom, 0, 285)).Stretched();

        var opening = new Node("Opening",
            ChestStage.Build(Dusk, StageHeight, ChestStage.Chest("chest_mystery_ajar", 600, Strain), Effects.Sparkles()),
            Kit.Heading(52).Translating("MysteryChest.Straining").Sized(800, 76).At(Anchor.Bottom, 0, 410),
            Kit.Bar(720, 72, Shapes.GoldFill, out var bar).At(Anchor.Bottom, 0, 300)).Stretched();

        // The icon, title and stats are left blank here; the view's Open fills them before this
        // face is shown.
        var open = new Node("Open",
            ChestStage.Build(Dusk.Lighter(0.2f), StageHeight,
                ChestStage.Chest("chest_mystery_open", 420, Recoil),
                Kit.Glory(520).At(0, 120),
                new Node("Prize", Kit.Icon(300).Entering(Soar).As(out var icon)).At(0, 130).Playing(Motions.Bob),
                Effects.Shower(Sprites["fx_sparkle"], 30).At(0, -80)),
            Kit.Heading(60).Sized(800, 84).At(Anchor.Bottom, 0, 445).Entering(Motions.PopIn).As(out var title),
            Kit.Inset(Kit.Body(34).Stretched(20, 8, 20, 8).As(out var stats)).Sized(700, 216).At(Anchor.Bottom, 0, 285)).Stretched();

        var popup = screen.AddPopup(Kit.Popup("MysteryChestPopup", "MysteryChest.Title", 940, 1330, closed, opening, open,
            Kit.ActionButton("GetButton", "MysteryChest.Open").Sized(520, 124).Docked(Anchor.Bottom, 0, 32).As(out var get)));
        var (rattle, burst) = (PlaySfx.Of("chest_rattle"), PlaySfx.Of("chest_burst"));
        // The close button is looked up by its node's name, and the null check is waived, so that
        // name must keep matching. The particles are a delegate, so the chest button's position is
        // read when they play and not while the screen is being built.
        var controller = new MysteryChestController
        {
            chestPopup = popup,
            popupCountdown = time,
            view = new MysteryChestPopup
            {
                chestClose = closed,
                chestOpening = opening,
                chestOpen = open,
                closeButton = popup.Node.Find("CloseButton")!,
                particles = () => Effects.Shower(Sprites["fx_sparkle"], 18).InFront(Layers.Effects)
                    .PlayAt(screen.Footer, screen.ChestButton.Node.WorldPosition),
                getButton = get,
                scrollbar = bar,
                icon = icon,
                title = title,
                stats = stats,
                rattleSfx = rattle,
                openSfx = burst,
            },
        };
        // One button serves both to open the chest and to grab the item, so the controller has to
        // tell the two clicks apart.
        get.Clicked += controller.OnGetClick;
        return controller.On("MysteryChestController", rattle, burst).With(controller.view);
    }

    static Image Chance(MysteryChestSettings.Chance chance) => Kit.Card(
        Kit.Icon(chance.Icon, 112).At(Anchor.Left, 76, 4),
        Kit.Text(56).Bind(() => TextUtils.GetPercentageValue(chance.Percent)).Tinted(Look.Yellow).Sized(240, 70).At(62, 44),
        Kit.Body(30).Translating(chance.Term).Sized(240, 84).At(62, -32)).Named("Chance").Sized(400, 184);
}
