/*
 * Builds the popup that fills a break: an animated ride behind a countdown, a progress bar, a
 * caption and a skip button. Build makes the popup first, because the Intermission component needs
 * its countdown and bar, and then wires the skip button and the taps to that component. The moving
 * scenery keeps no state: DrawTrack and DrawGlints work out each position afresh from
 * Clock.RealTime.
 */
namespace Oreholm.Game;

/// <summary>A mole rides a mine cart through a crystal cave, and hops when it is tapped.</summary>
public static class IntermissionScene
{
    // A piece of track and the cart are pictured in one frame, so they line up when drawn at one size.
    const float PieceSize = 1000, PiecesPerSecond = 1.7f;
    const int PieceVoxels = 16, PiecesEachWay = 3;

    // Where one voxel along the track leads on screen.
    static readonly Vector2 Along = new(0.866f, 0.5f);
    /// <summary>
    /// The pieces repeat in this order for as long as the ride lasts; at 1.7 pieces a second the
    /// seven of them come round about every 4.1 seconds.
    /// </summary>
    static readonly string[] Route =
        ["ride_track", "ride_crystals", "ride_track", "ride_lantern", "ride_gold", "ride_track", "ride_mushrooms"];

    /// <summary>
    /// One loop lasts as long as one piece takes to pass, about 0.59 seconds, so the jolts keep
    /// step with the track. The absolute value keeps the cart from sinking below its rest.
    /// </summary>
    static readonly Clip Rattle = new(1 / PiecesPerSecond, t => Pose.Rest.Moved(0, 7 * MathF.Abs(Ease.Wobble(t, 1.5f))), Loops: true);
    static readonly Clip Hop = new(0.5f, t => Pose.Rest.Moved(0, 130 * Ease.Arch(t)).Turned(7 * Ease.Wave(t)));

    static readonly Shape Cave = new((canvas, rect) => canvas.Round(rect, 0, Colors.Rgb(0x46357c), Colors.Rgb(0x1d1838)));

    public static Intermission Build(bool rewarded)
    {
        var popup = Kit.Dialog("IntermissionPopup", "Intermission.Title", 1000, 1330,
            Kit.Picture(Shapes.Rounded, "Border").Tinted(Look.Ink).Sized(884, 884).Docked(Anchor.Top, 0, -66).Holding(
                new Button().On("Ride",
                    Kit.Picture(Cave).Stretched(),
                    new Drawing(DrawGlints).On("Glints").Stretched(),
                    new Drawing(DrawTrack).On("Track").Sized(PieceSize).At(0, 70),
                    new Node("Cart", Kit.Icon("ride_cart", PieceSize).Playing(Rattle)).At(0, 70).As(out var cart))
                    .Stretched(10).Clipping().As(out var ride)),
            Kit.Bar(740, 52, Shapes.GoldFill, out var bar).At(Anchor.Bottom, 52, 222),
            Kit.Picture(ButtonFace.Purple.Normal, "Countdown").Sized(116).At(Anchor.Bottom, -366, 222)
                .Holding(Kit.Text(60).Stretched(10, 4, 10, 16).As(out var countdown)),
            Kit.Body(38).Translating(rewarded ? "Intermission.Rewarded" : "Intermission.Break").Sized(860, 130).At(Anchor.Bottom, 0, 88));

        var intermission = new Intermission
        {
            seconds = rewarded ? Intermission.RewardedSeconds : Intermission.InterstitialSeconds,
            popup = popup,
            countdown = countdown,
            bar = bar,
        }.On("Intermission", popup).Stretched().InFront(Layers.Intermission);

        // The button can only be added now, since its action belongs to the component that was
        // built around the popup.
        popup.Window!.AddChild(Kit.CloseButton(intermission.Skip).Named("SkipButton"));
        var hopSound = intermission.Node.AddChild(PlaySfx.Of("ride_hop", 0.1f));
        ride.Clicked += () =>
        {
            // The hop plays on the outer Cart node and the rattle on the icon inside it, so the
            // two motions add up and a tap doesn't end the rattle.
            cart.Play(Hop);
            hopSound.Play();
            Effects.Sparkles().PlayAt(ride.Node, cart.WorldPosition);
            intermission.Click();
        };
        // Unlike the hop, which Of tells to wait for a call, this effect keeps playOnAwake and so
        // plays as soon as it is enabled.
        intermission.Node.AddChild(new PlaySfx { clips = [Sounds["ride_start"]] }.On("Jingle"));
        return intermission;
    }

    // The cart stands still and the track slides under it, its far end first so that nearer pieces cover it.
    static void DrawTrack(Painter painter, SKRect rect, SKColor tint)
    {
        var baked = Sprites[Route[0]].Baked;
        // The length of a piece in baked pixels is scaled by drawn height over baked height, so
        // neighbours meet at whatever size the track is drawn. The first piece's measure serves
        // for the whole route.
        var step = Along * PieceVoxels * baked.PixelsPerVoxel * rect.Height / baked.Height;
        var travelled = Clock.RealTime * PiecesPerSecond;
        // With 10.4 pieces travelled this draws pieces 7 to 14, from 3.4 steps behind the middle
        // to 3.6 ahead of it.
        for (var piece = (long)travelled - PiecesEachWay; piece <= travelled + PiecesEachWay + 1; piece++)
        {
            var (place, offset) = (rect, step * (float)(piece - travelled));
            place.Offset(offset.X, offset.Y);
            // Adding the length keeps the index from going negative at the start, where piece -3
            // becomes entry 4.
            Sprites[Route[(piece + Route.Length) % Route.Length]].Draw(painter, place, tint);
        }
    }

    // Far crystals, which drift by more slowly than the track.
    static void DrawGlints(Painter painter, SKRect rect, SKColor tint)
    {
        for (var i = 0; i < 26; i++)
        {
            var depth = 0.3f + 0.7f * Noise.At(i, 0);
            var drift = Clock.RealTime * depth * 0.09;
            var x = rect.Right - rect.Width * (float)((Noise.At(i, 1) + drift) % 1);
            // The drift is scaled by the slope of the track, so in a square picture the crystals
            // move parallel to it; the remainder brings those that leave back in at the opposite
            // edge.
            var y = rect.Bottom - rect.Height * (float)((Noise.At(i, 2) + drift * Along.Y / Along.X) % 1);
            var half = depth * (16 + 6 * Ease.Wave((float)(Clock.RealTime % 1) + Noise.At(i, 3)));
            var color = Colors.Rgb(0x9fd8ff).WithAlpha((byte)(200 * depth));
            Sprites["fx_sparkle"].Draw(painter, new(x - half, y - half, x + half, y + half), color);
        }
    }
}
