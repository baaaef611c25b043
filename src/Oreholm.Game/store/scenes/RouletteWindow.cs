/*
 * Shows the drawing of a prize. The private constructor builds the popup and its
 * RouletteController, and Build returns the parts for the caller to keep, while the controller
 * holds this object as its IRouletteView. Begin lays out the cards, MoveTo slides them, NextItem
 * marks a step with sound and pointer, and End shows the prize. Begin must come before End, which
 * finds the winning card by the name that Begin gave it.
 */
namespace Oreholm.Game;

/// <summary>A chest that rattles over a reel of prizes, and bursts when the reel stops.</summary>
public sealed class RouletteWindow : IRouletteView
{
    const float Pitch = 196, Seconds = 3.6f;
    const byte Pictures = 22;

    // So that the reel has no ends to be seen.
    const int Spare = 2;

    /// <summary>
    /// The turn grows from 2 to 11 while t * t makes the swings come ever faster. The clip lasts as
    /// long as the controller's animationTime, and the flash starts at 0.85 of it, about 3.06
    /// seconds in, to peak at the end.
    /// </summary>
    static readonly Clip Rattle = new(Seconds, t => Pose.Rest.Turned((2 + 9 * t) * Ease.Wave(t * t, 22) * Ease.Between(t, 0, 0.1f))
        .Scaled(1 + 0.2f * Ease.In(t)).Flashed(Ease.Between(t, 0.85f, 1)));

    static readonly Clip Flick = new(0.2f, t => Pose.Rest.Turned(-28 * (1 - Ease.Out(t))));
    /// <summary>
    /// Ends at 0.35 of full opacity, so the losing cards can still be seen.
    /// </summary>
    static readonly Clip Dim = new(0.3f, t => Pose.Rest.Faded(1 - 0.65f * t));

    readonly PlaySfx tick = PlaySfx.Of("roulette_tick", 0.04f), fanfare = PlaySfx.Of("roulette_win");
    readonly Node stage, reel, pointer, shining;
    readonly Image chest, prizeIcon;
    readonly Label prizeName, amount;
    readonly RoulettePopup parts;

    RouletteWindow(MainScreen screen, string name, string title, Sprite picture, SKColor backdrop)
    {
        var popup = screen.AddPopup(Kit.Dialog(name, title, 940, 1260,
            Showcase.Stage(backdrop, rays: 640).Sized(820, 510).Docked(Anchor.Top, 0, -84).Holding(
                Kit.Icon(picture, 360).Named("Chest").As(out chest),
                new Node("Shining",
                    Kit.Glory(900),
                    Kit.Icon(320).Named("Prize").Playing(Motions.Bob).As(out prizeIcon),
                    Kit.Text(88).Named("Amount").Tinted(Look.Yellow).Sized(300, 116).At(200, -160).As(out amount),
                    Effects.Sparkles()).As(out shining)).Node.As(out stage),
            Kit.Heading(52).Named("PrizeName").Sized(800, 70).At(Anchor.Top, 0, -646).As(out prizeName),
            Kit.Picture(Shapes.Sunken, "Reel").Tinted(Look.Ink).Sized(820, 236).At(Anchor.Top, 0, -858).Holding(
                new Node("Viewport", new Node("Strip").As(out reel)).Stretched(8).Clipping(),
                Kit.Picture(Shapes.Highlight).Sized(Pitch + 6, 222),
                Kit.Icon("roulette_pointer", 76).Named("Pointer").At(Anchor.Top, 0, 44).Pivoted(Anchor.Top).Node.As(out pointer)),
            Kit.ActionButton("GetButton", "MysteryChest.Waiting").Sized(480, 132).Docked(Anchor.Bottom, 0, 44).As(out var get),
            tick, fanfare));
        // Added once the tree above has filled the fields that the view's methods use.
        var roulette = popup.Node.Add(new RouletteController { view = this, itemsToShow = Pictures, animationTime = Seconds });
        parts = new(popup, roulette, get, get.Label);
    }

    public static RoulettePopup Build(MainScreen screen, string name, string title, Sprite chest, SKColor backdrop) =>
        new RouletteWindow(screen, name, title, chest, backdrop).parts;

    /// <summary>For a chest of the store.</summary>
    public static RoulettePopup Build(MainScreen screen, string name, string packId)
    {
        var pack = PremiumShopUtils.Require(packId);
        var window = Build(screen, name, pack.LocalizationKey, pack.Icon, pack.Backdrop);
        Kit.TitleOf(window.popup).Shouting(pack.LocalizationKey);
        return window;
    }

    public void Begin(IReadOnlyList<RoulettePrizePreset> strip)
    {
        (shining.Active, chest.Active) = (false, true);
        chest.Node.Play(Rattle);
        prizeName.Translating("Roulette.GoodLuck");
        reel.DestroyChildren();
        // With 22 prizes the places run from -2 to 23. The viewport is 804 wide, so a card in the
        // middle has two neighbours in sight on each side, and past the last prize only the spares
        // supply them.
        for (var place = -Spare; place < strip.Count + Spare; place++)
        {
            // The prize won is the last of the strip. The test is on the place, not the prize, so
            // a spare that repeats a prize isn't marked as won.
            var won = place == strip.Count - 1;
            // Spares borrow from the strip: with 22 prizes, place -2 shows strip[2] and place 23
            // shows strip[1]. The strip must not be empty, or this divides by zero.
            var prize = strip[Math.Abs(place) % strip.Count];
            reel.AddChild(Kit.Card(
                Kit.Icon(PictureOf(prize, won), 132).At(0, 8),
                Kit.Amount(42, AmountOf(prize)).Docked(Anchor.BottomRight, -12, 10))
                .Named(won ? "Won" : "Passing").Sized(Pitch - 14, 200).At(place * Pitch, 0));
        }
    }

    /// <summary>
    /// Shifts the strip the opposite way, which brings the card at that place to the middle: place
    /// 21 puts the reel at -4116.
    /// </summary>
    public void MoveTo(float place) => reel.Position = new(-place * Pitch, 0);

    public void NextItem(int index)
    {
        tick.Play();
        pointer.Play(Flick);
    }

    public void End(RoulettePrizePreset prize)
    {
        (prizeIcon.Sprite, amount.Text) = (PictureOf(prize, won: true), AmountOf(prize));
        (shining.Active, chest.Active) = (true, false);
        shining.Play(Motions.PopIn);
        prizeName.Translating(prize.ItemSo.localizationKey).Node.Play(Motions.Bump);
        foreach (var card in reel.Children) card.Play(card.Name == "Won" ? Motions.Bump : Dim);
        // The chest is already inactive here, so the burst plays on the stage and takes only the
        // sprite from it.
        new Burst { ChipsOf = chest.Sprite, Count = 36, Life = 1.1f, Speed = 1000, Lift = 600, Gravity = 2200, ParticleSize = 48 }
            .On("Splinters").PlayAt(stage, shining.WorldPosition);
        fanfare.Play();
    }

    /// <summary>
    /// Where the special picture is missing, the item's own sprite is used, for the winner and the
    /// passing cards alike.
    /// </summary>
    static Sprite PictureOf(RoulettePrizePreset prize, bool won) => (won ? prize.AltImage : prize.BlurredImage) ?? prize.ItemSo.itemSprite;

    /// <summary>
    /// Without a dynamic amount the text is empty, whatever Count says.
    /// </summary>
    static string AmountOf(RoulettePrizePreset prize) => prize.DynamicAmount ? $"{prize.Count}" : "";
}
