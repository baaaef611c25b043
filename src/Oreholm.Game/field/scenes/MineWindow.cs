/*
 * Builds the mine's popup and the smaller popup for a found gift, and hooks the row's MineButton
 * to open the mine. Build makes the cells, the countdown and the two buttons first, because
 * MinePanel and the buttons need references to them. Each cell receives its own Blast delegate,
 * which plays its bursts in one shared node. That node is returned without a parent, so the caller
 * has to place it in the tree for the blasts to have somewhere to play.
 */
namespace Oreholm.Game;

/// <summary>The mine: a rock face with nine boulders, and the free TNT under it.</summary>
public static class MineWindow
{
    /// <summary>
    /// The number of different boulder pictures, mine_boulder_0 to mine_boulder_2, not the number
    /// of cells, which is MinePanel.Cells.
    /// </summary>
    const int Boulders = 3;

    /// <summary>
    /// The order of drawing matters: the tiles go over the ink ground, the two posts over the
    /// tiles, and the lintel last, so that it covers the tops of the posts.
    /// </summary>
    static readonly Shape RockFace = new((canvas, rect) =>
    {
        const float Tile = 38, Beam = 30;
        canvas.Round(rect, 22, Look.Ink);
        var face = rect.Inset(8);
        using var paint = new SKPaint();
        for (var x = face.Left; x < face.Right; x += Tile)
        {
            for (var y = face.Top; y < face.Bottom; y += Tile)
            {
                // Further down, more brightness is taken away: about nothing where y is near 0,
                // and nearly 0.25 where y nears the bottom. The noise is looked up by the tile's
                // position, which varies the shade from tile to tile.
                paint.Color = Colors.Rgb(0x54486a).Times(0.85f + 0.2f * Noise.At((int)x, (int)y) - 0.25f * y / rect.Bottom);
                // Tiles that overrun the face are cropped to it. At 880 high the face is 864, so
                // 22 full rows take 836 and the last one is cut to 28.
                canvas.DrawRect(SKRect.Intersect(SKRect.Create(x, y, Tile, Tile), face), paint);
            }
        }
        canvas.Raised(rect with { Right = rect.Left + Beam + 12 }, Look.DarkWood.Lighter(0.1f), radius: 14, lip: 6);
        canvas.Raised(rect with { Left = rect.Right - Beam - 12 }, Look.DarkWood.Lighter(0.1f), radius: 14, lip: 6);
        canvas.Raised(rect with { Bottom = rect.Top + Beam + 20 }, Look.Wood.Times(0.8f), radius: 14, lip: 6);
    });

    public static Node Build(MainScreen screen)
    {
        var settings = Tables.Load<MineSettings>("Mine");
        var blasts = new Node("MineBlasts").InFront(Layers.Toasts);
        // The query is lazy: the cells are built when the grid below spreads them. Enumerating it
        // a second time would build a second set of buttons and cells.
        var cells = Enumerable.Range(0, MinePanel.Cells).Select(index => Cell(index, blasts));
        var clock = Kit.Bar(860, 64, Shapes.GoldFill, out var bar).Named("Countdown").Captioned(38, out var time);
        var timer = clock.Node.Add(
            new CountdownTimer { Id = "TNT", Length = TimeSpan.FromSeconds(settings.TimeoutSeconds), TimeText = time, timerProgressor = bar });
        // The bar's full scale is the same number of seconds as the timer's Length, so the two
        // must change together.
        bar.Max = settings.TimeoutSeconds;

        // Both buttons are given the same timer that drives the countdown, so a claim and a
        // reduction act on one state. The out variables filled here are used by the panel further
        // down.
        var popup = screen.AddPopup(Kit.Popup("MinePopup", "Mine.Title", 1000, 1540,
            Kit.Mirrored(
                Kit.Counter("item_dynamite", 220, out var tnt).Named("TNTCounter").At(Anchor.TopLeft, 166, -124)
                    .With(new Animator(("Empty", Motions.Shake)).As(out var counterAnimator)),
                Kit.Body(34).Translating("Mine.Hint").Sized(610, 104).Docked(Anchor.TopRight, -26, -72)),
            Kit.Picture(RockFace, "RockFace").Sized(890, 880).Docked(Anchor.Top, 0, -192)
                .Holding(Kit.Grid(3, new(250), 14, [.. cells]).At(0, -20)),
            Kit.Heading(38).Translating("Mine.NextFree").Sized(860, 52).At(Anchor.Bottom, 0, 330),
            clock.At(Anchor.Bottom, 0, 250),
            Kit.Mirrored(
                Kit.IconTextButton("GetTNTButton", ButtonFace.Green, "item_dynamite").With(new GetTNTButton(timer, settings))
                    .Sized(420, 140).Docked(Anchor.Bottom, -220, 44).As(out var free),
                Kit.VideoButton("ReduceTimerButton", "Mine.Reduce").With(new ReduceTNTTimer(timer, clock.Node))
                    .Sized(420, 140).Docked(Anchor.Bottom, 220, 44))));
        free.Label.Translating("Mine.Free");

        var panel = popup.Node.Add(new MinePanel { TNTCounter = tnt, counterAnimator = counterAnimator, PopupPanel = GiftPopup(screen) });
        // Hooked to Shown rather than to the button's click, so the panel is brought up to date
        // however the popup is opened.
        popup.Shown += panel.ShowMinePanel;
        screen.RowButton("MineButton").Clicked += popup.Show;
        return blasts;
    }

    static MineCell Cell(int index, Node blasts)
    {
        // Each row of three starts one picture later: cells 0 to 2 use 0, 1, 2, cells 3 to 5 use
        // 1, 2, 0, and cells 6 to 8 use 2, 0, 1. No picture repeats within a row or a column.
        var button = new Button().On($"MineCell{index}",
            Kit.Picture(Shapes.Sunken).Tinted(Look.Ink.WithAlpha(110)).Stretched(),
            Kit.Picture(Sprites[$"mine_boulder_{(index + index / 3) % Boulders}"], "Image").Sized(214).As(out var rock),
            Kit.Glory(250).As(out var glory),
            Kit.Picture(null, "ResourceImage").Sized(170).Playing(Motions.Bob).As(out var resource),
            Kit.Amount(46).As(out var amount)).Spending();
        // Only the boulder swells or shrinks under the pointer; the glory, the resource and the
        // amount keep their size. Every other state returns it to 1.
        button.StateChanged += state =>
            rock.Node.Scale = new(state switch { ButtonState.Hovered => 1.06f, ButtonState.Pressed => 0.94f, _ => 1 });
        return button.Node.Add(
            new MineCell { Index = index, rock = rock, resourceImage = resource, glory = glory.Node, text = amount, blastEffect = Blast });

        // Runs when the cell calls its blastEffect. The position is read at that moment, and the
        // bursts play in the shared node on the toasts' layer, not inside the button.
        void Blast()
        {
            var centre = button.Node.WorldPosition;
            new Burst { Sprite = Sprites["fx_puff"], Count = 18, Life = 0.7f, Speed = 800, ParticleSize = 190 }
                .On("Smoke").PlayAt(blasts, centre);
            new Burst { Sprite = Sprites["fx_puff"], Color = Look.Gold, Life = 0.4f, Speed = 700, ParticleSize = 150 }
                .On("Fire").PlayAt(blasts, centre);
            // The chips are cut from the picture the boulder has at the time of the blast, so the
            // rubble matches the rock.
            new Burst { ChipsOf = rock.Sprite, Count = 26, Life = 0.9f, Speed = 1000, Lift = 500, Gravity = 2200, ParticleSize = 44 }
                .On("Rubble").PlayAt(blasts, centre);
        }
    }

    /// <summary>
    /// Returns the component rather than the popup, because MinePanel works with the gift through
    /// it. The take button goes straight to TakeGift.
    /// </summary>
    static MineGiftPopup GiftPopup(MainScreen screen)
    {
        var popup = screen.AddPopup(Kit.Dialog("MineGiftPopup", "Mine.Found", 820, 920,
            Kit.Trophy(Kit.Icon(300).As(out var image), glory: 600).At(0, 110),
            Kit.Text(72).Named("Amount").Tinted(Look.Yellow).Sized(500, 96).At(0, -64).As(out var amount),
            Kit.Heading(52).Sized(700, 76).At(0, -166).As(out var title),
            Kit.FootButton("TakeButton", "Monsters.Take").As(out var take)));
        var gift = popup.Node.Add(new MineGiftPopup { title = title, amount = amount, image = image });
        take.Clicked += gift.TakeGift;
        return gift;
    }
}
