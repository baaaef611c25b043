/*
 * Shows each booster twice, as a chip in the header and as a card in the popup, both made from the
 * same Entry. Build creates the BoostController, lists its boosters with their click handlers, and
 * builds the popup before the chips, since a chip's click opens it. Each chip and card gets its
 * own BoosterView on the shared Booster, whose showRunning callback switches the look between idle
 * and running.
 */
namespace Oreholm.Game;

/// <summary>The three boosters' buttons in the header, and the popup in which they are started.</summary>
public static class BoostersScene
{
    public static BoostController Build(MainScreen screen)
    {
        var boosts = new BoostController();
        // The order here is the order of both the chips and the cards. The block booster's factor
        // is taken from BlockLevels, so the text follows the rule when that number changes.
        Entry[] entries =
        [
            new(boosts.Income, boosts.OnIncomeBoostButtonClick, "icon_coin", "x2", "BoostPopup.Income"),
            new(boosts.Damage, boosts.OnDamageBoostButtonClick, "icon_sword", "x2", "BoostPopup.Damage"),
            new(boosts.Block, boosts.OnBlockBoostButtonClick, "icon_block_up", $"+{BoostController.BlockLevels}", "BoostPopup.Block"),
        ];
        var popup = screen.AddPopup(Kit.Popup("BoostPopup", "BoostPopup.Title", 1000, 1200,
            Kit.Body(38).Translating("BoostPopup.DoubleText").Sized(860, 110).At(Anchor.Top, 0, -116),
            Kit.Column(18, [.. entries.Select(Card)]).Docked(Anchor.Bottom, 0, 28)));
        screen.BoosterRow.Holding(Kit.Row(10, [.. entries.Select(entry => Chip(entry, popup))]).Mirroring().Docked(Anchor.Left));
        return boosts.On("BoostController");
    }

    static KitButton Chip(Entry entry, Popup popup)
    {
        // Factor and timer lie on nearly the same spot, so just one of them may be active at a
        // time. A click opens the popup and starts nothing by itself.
        var chip = Kit.Button($"{entry.Booster.Name}Button", ButtonFace.Purple, popup.Show,
            Kit.Icon(entry.Icon, 62).At(Anchor.Left, 46),
            Kit.Text(44, entry.Factor).Stretched(80, 0, 14, 0).As(out var factor),
            Kit.Text(34).Stretched(78, 0, 12, 0).As(out var timer)).Sized(200, 104);
        chip.Content.Mirroring();
        // The tuple sets face, factor and timer together: a running booster has a green face and
        // its timer, an idle one a purple face and its factor.
        return chip.With(new BoosterView(entry.Booster)
        {
            expirationTimer = timer,
            showRunning = running =>
                (chip.Face, factor.Active, timer.Active) = (running ? ButtonFace.Green : ButtonFace.Purple, !running, running),
        });
    }

    static Image Card(Entry entry)
    {
        // Made ahead of the card, because the card's layout holds it and the callback below starts
        // and resets it.
        var arrow = new BoosterArrowFill();
        var card = Kit.Card(
            Kit.Slot(220,
                Kit.Glory(220).As(out var glory),
                Kit.Icon(entry.Icon, 136).At(0, 14),
                Kit.Text(60, entry.Factor).Tinted(Look.Yellow).Sized(120, 76).At(Anchor.BottomRight, -56, 40)).At(Anchor.Left, 136, 4),
            Kit.Heading(40).Translating(entry.Term).Sized(600, 60).At(Anchor.TopRight, -326, -56),
            Kit.VideoButton("VideoButton", "BoostPopup.Start", entry.OnClick)
                .Sized(300, 120).At(Anchor.Right, -176, -48).As(out var video),
            new Node("Time",
                Kit.Icon("icon_clock", 52).At(-116, 28),
                Kit.Heading(42).Sized(150, 56).At(-6, 28).As(out var timer),
                Kit.Picture(Sprites["icon_hurry"], "Arrow").Sized(64, 40).At(110, 28).With(arrow),
                Kit.Bar(276, 40, Shapes.GoldFill, out var bar).At(0, -34)).At(-38, -48).As(out var time))
            .Named(entry.Booster.Name).Sized(890, 290).Mirroring();
        // While the booster runs, its video button takes no clicks. The time stays visible when
        // idle, at half strength, so the card keeps its shape.
        return card.With(new BoosterView(entry.Booster)
        {
            expirationTimer = timer,
            timeProgressor = bar,
            showRunning = running =>
            {
                (video.Interactable, glory.Active, time.Alpha) = (!running, running, running ? 1 : 0.5f);
                // The arrow has to be told of both changes, or it would go on filling after the
                // booster has ended.
                if (running) arrow.StartArrow();
                else arrow.ResetArrow();
            },
        });
    }

    sealed record Entry(Booster Booster, Action OnClick, string Icon, string Factor, string Term);
}
