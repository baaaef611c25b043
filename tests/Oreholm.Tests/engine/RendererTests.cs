namespace Oreholm.Tests;

// A window's canvas keeps its picture, and each frame paints on it only where something changed. Whatever changed, the kept
// picture must end up as a whole drawing of the same moment would be, and must have been painted in part only.
public class RendererTests
{
    const int Width = 108, Height = 192;

    readonly App app = new(new(Player.Assets, new SimulatedTime(), 1, new MemoryLogger()));

    [Theory]
    [InlineData("moved")]
    [InlineData("hidden")]
    [InlineData("shown")]
    [InlineData("recoloured")]
    [InlineData("relabelled")]
    [InlineData("brought to the front")]
    [InlineData("moving in a clip")]
    public void AKeptPictureIsPaintedAgainWhereSomethingChangedAndNowhereElse(string change)
    {
        app.Resize(1080, 1920);
        var red = Square(SKColors.Red, -200, 300);
        var blue = Square(SKColors.Blue, -60, 240);
        var green = Square(SKColors.Lime, 200, -500);
        green.Node.Active = false;
        var number = new Label(new TextStyle(90)) { Text = "12" };
        app.Root.AddChild(number.On("Number").Sized(400, 160).At(0, -200));
        using var kept = new KeptPicture(app);
        app.Tick(0.1f);
        kept.Update(whole: true);
        Assert.Empty(kept.Update());

        Action act = change switch
        {
            "moved" => () => red.Node.Position += new Vector2(500, -900),
            "hidden" => () => red.Node.Active = false,
            "shown" => () => green.Node.Active = true,
            "recoloured" => () => blue.Color = SKColors.Yellow,
            "relabelled" => () => number.Text = "13",
            "brought to the front" => () => red.Node.BringToFront(),
            _ => () => red.Node.Play(new Clip(1, t => Pose.Rest.Moved(0, -1200 * t))),
        };
        act();
        app.Tick(0.5f);
        var changed = kept.Update();

        Assert.InRange(changed.Sum(part => part.Width * part.Height), 1, Width * Height / 2);
        Assert.Equal(WholePicture(kept.Viewport), Pixels(kept.Surface));
    }

    // What lies under moving things is kept apart and copied back under them. Through many frames of things that move all
    // the time, now and then, or come, go and change places, the see-through squares show any layer painted twice or missed.
    [Fact]
    public void UnderThingsThatKeepMovingTheKeptPictureStaysWhatAWholeDrawingIs()
    {
        app.Resize(1080, 1920);
        var random = new Random(11);
        var squares = Enumerable.Range(0, 12).Select(i => Square(
            new SKColor((byte)random.Next(256), (byte)random.Next(256), (byte)random.Next(256), (byte)(i % 3 == 0 ? 255 : 120)),
            random.Next(-500, 500), random.Next(-900, 900))).ToList();
        // One wanders over the others and one under them; one glows in its place over the middle, where the rest jump about.
        foreach (var (square, seconds) in new[] { (squares[0], 2f), (squares[9], 5f) })
        {
            square.Node.Size = new(400, 400);
            square.Node.Play(new Clip(seconds, t => Pose.Rest.Moved(500 * MathF.Sin(t * MathF.Tau), 900 * MathF.Cos(t * MathF.Tau)),
                Loops: true));
        }
        // A solid window over most of them, which now and then moves or goes, showing what moved under it meanwhile.
        var window = new Image(new Shape((canvas, rect) => canvas.DrawRect(rect, new SKPaint { Color = SKColors.Teal })));
        app.Root.AddChild(window.On("Window").Sized(700, 1000).At(0, 100));
        var hidden = squares[1].Node;
        hidden.Position = new Vector2(0, 100);
        hidden.Play(new Clip(1, t => Pose.Rest.Moved(60 * MathF.Sin(t * MathF.Tau), 0), Loops: true));
        var glow = squares[5].Node;
        (glow.Size, glow.Position) = (new(600, 900), Vector2.Zero);
        glow.Play(new Clip(1, t => Pose.Rest.Faded(0.6f + 0.4f * MathF.Sin(t * MathF.Tau)), Loops: true));
        squares[0].Node.BringToFront();
        glow.BringToFront();
        var number = new Label(new TextStyle(90)) { Text = "0" };
        app.Root.AddChild(number.On("Number").Sized(400, 160).At(0, -200));
        // Over all the rest, and large enough to be laid over what moves from the tiles' pictures of what lies above, until it
        // jumps away.
        var top = Square(new SKColor(250, 200, 40, 160), 100, 100);
        top.Node.Size = new(500, 500);
        // Large enough that a frame's changes are a small part of it, which is repainted over the backdrop.
        using var kept = new KeptPicture(app, times: 3);
        kept.Update(whole: true);
        var repainted = 0L;

        for (var frame = 1; frame <= 400; frame++)
        {
            var square = squares[random.Next(2, 5)];
            // Most frames change nothing else, so that what changed has stood still long enough to be kept below.
            switch (frame % 40 == 0 ? 4 : random.Next(40))
            {
                case 0: square.Node.Position = new Vector2(random.Next(-500, 500), random.Next(-700, 700)); break;
                case 1: square.Node.Active = !square.Node.Active; break;
                case 2: square.Node.BringToFront(); break;
                case 3: number.Text = $"{frame}"; break;
                case 4: square.Color = square.Color.WithRed((byte)random.Next(256)); break;
                case 5: window.Node.Position = new Vector2(random.Next(-200, 200), random.Next(-300, 300)); break;
                case 6: window.Node.Active = !window.Node.Active; break;
                case 7: top.Node.Position = new Vector2(random.Next(-300, 300), random.Next(-400, 400)); break;
            }
            app.Tick(1 / 60f);
            var parts = kept.Update();
            repainted += parts.Sum(part => (long)part.Width * part.Height);
            // What lies above moving things is laid over them from a see-through picture, which may round otherwise.
            Assert.True(Differing(WholePicture(kept.Viewport, kept.Size), Pixels(kept.Surface), by: 1) == 0, $"The kept picture of frame {frame} differs.");
        }
        Assert.InRange(repainted, 1, 400L * kept.Size.Width * kept.Size.Height / 3);
    }

    // A tile keeps what lies below a thing that moves over it even while that thing is away. Something that comes in under
    // it on a frame drawn whole, and stands still, must be in that tile when the thing comes back.
    [Fact]
    public void WhatComesInOnAFrameDrawnWholeIsInTheTilesUnderWhatLaterMovesOverIt()
    {
        app.Resize(1080, 1920);
        var under = new Node("Under");
        app.Root.AddChild(under);
        var mover = Square(SKColors.Red, -300, 600);
        using var kept = new KeptPicture(app, times: 3);
        kept.Update(whole: true);

        for (var frame = 0; frame < 5; frame++) Frame(() => mover.Node.Position += new Vector2(1, 0));
        Frame(() => mover.Node.Position = new Vector2(300, -600));
        for (var frame = 0; frame < 40; frame++) Frame(() => { });
        // Most of the screen changes, so the frame is drawn whole.
        Frame(() => under.AddChild(Drawing.Fill(SKColors.Blue).On("Large").Sized(1000, 1700)));
        for (var frame = 0; frame < 40; frame++) Frame(() => { });
        Frame(() => mover.Node.Position = new Vector2(-300, 600));

        Assert.Equal(0, Differing(WholePicture(kept.Viewport, kept.Size), Pixels(kept.Surface), by: 1));

        void Frame(Action change)
        {
            change();
            app.Tick(1 / 60f);
            kept.Update();
        }
    }

    // Something that goes under a window is hidden where it is, but where it was it must still be painted over.
    [Fact]
    public void WhatGoesUnderAWindowIsPaintedOverWhereItWas()
    {
        app.Resize(1080, 1920);
        var red = Square(SKColors.Red, -350, -700);
        var window = new Image(new Shape((canvas, rect) => canvas.DrawRect(rect, new SKPaint { Color = SKColors.Teal })));
        app.Root.AddChild(window.On("Window").Sized(700, 1000).At(0, 100));
        using var kept = new KeptPicture(app);
        kept.Update(whole: true);

        red.Node.Position = new Vector2(0, 100);
        kept.Update();

        Assert.Equal(WholePicture(kept.Viewport), Pixels(kept.Surface));
    }

    // What moves half under a window is painted again only where it shows, and the kept picture stays a whole drawing, while
    // something above the window moves too.
    [Fact]
    public void WhatMovesHalfUnderAWindowIsPaintedOnlyBesideIt()
    {
        app.Resize(1080, 1920);
        var red = Square(SKColors.Red, -300, 0);
        var window = new Image(new Shape((canvas, rect) => canvas.DrawRect(rect, new SKPaint { Color = SKColors.Teal })));
        app.Root.AddChild(window.On("Window").Sized(700, 1000).At(0, 100));
        var blue = Square(SKColors.Blue, 0, 100);
        using var kept = new KeptPicture(app, times: 3);
        kept.Update(whole: true);

        for (var frame = 0; frame < 40; frame++)
        {
            red.Node.Position += new Vector2(frame < 20 ? 3 : -3, 2);
            blue.Node.Position += new Vector2(0, frame < 20 ? 5 : -5);
            app.Tick(1 / 60f);
            var changed = kept.Update();
            // Of the red square only a strip about 100 units wide shows, left of the window; the blue one shows whole.
            var area = kept.Viewport.PixelScale * kept.Viewport.PixelScale;
            var (strip, square) = (130 * 320 * area, 320 * 320 * area);
            Assert.InRange(changed.Sum(part => part.Width * part.Height), square, strip + square);
            if (frame % 10 == 9) Assert.Equal(0, Differing(WholePicture(kept.Viewport, kept.Size), Pixels(kept.Surface), by: 0));
        }
    }

    // A window of another size is drawn whole, and what it measured of the smaller one must not lead its later repaints.
    [Fact]
    public void AfterAResizeTheKeptPictureIsPaintedAgainWhereThingsAreNow()
    {
        app.Resize(1080, 1920);
        var red = Square(SKColors.Red, -200, 300);
        Square(SKColors.Blue, -60, 240);
        using var renderer = new Renderer();
        using (var small = SKSurface.Create(new SKImageInfo(Width / 2, Height / 2)))
            renderer.Update(app, small.Canvas, Viewport.Fit(app.Screen, Width / 2, Height / 2), whole: true, SKColors.Black);

        var viewport = Viewport.Fit(app.Screen, Width, Height);
        using var kept = SKSurface.Create(new SKImageInfo(Width, Height));
        renderer.Update(app, kept.Canvas, viewport, whole: true, SKColors.Black);
        red.Node.Position += new Vector2(500, -900);
        renderer.Update(app, kept.Canvas, viewport, whole: false, SKColors.Black);

        Assert.Equal(WholePicture(viewport), Pixels(kept));
    }

    // Art that stands still is copied from a picture made for its pixels; once it is shown at another size, or another
    // art is, that picture must not be what is copied.
    [Theory]
    [InlineData("resized")]
    [InlineData("moved a third of a pixel")]
    [InlineData("swapped")]
    public void ArtThatChangesIsNotCopiedFromWhatItWas(string change)
    {
        app.Resize(1080, 1920);
        var art = new Image(Player.Assets.Sprites["character_default"]);
        app.Root.AddChild(art.On("Art").Sized(500).At(0, 100));
        using var kept = new KeptPicture(app);
        kept.Update(whole: true);
        kept.Update(whole: true);

        Action act = change switch
        {
            "resized" => () => art.Node.Size = new(380, 380),
            "moved a third of a pixel" => () => art.Node.Position += new Vector2(1080f / Width / 3, 0),
            _ => () => art.Sprite = Player.Assets.Sprites["icon_pickaxe"],
        };
        act();
        // Until it has stood still for a while, art counts as moving, and is copied for whole pixels.
        for (var frame = 0; frame < 40; frame++) kept.Update(whole: true);

        // A copy may differ from a picture resampled in place by a step of rounding, never by a visible amount.
        Assert.Equal(0, Differing(WholePicture(kept.Viewport), Pixels(kept.Surface), by: 24));
    }

    // Art that moves is copied for whole pixels, and art at rest is drawn where it is. A window uncovered or resized draws
    // the frame whole, and must show what it kept: through a drift by fractions of a pixel, a rest at a fraction, a pulse
    // and a swing, and something passing over part of the art once it has come to rest.
    [Fact]
    public void WhatAWindowKeepsIsWhatItDrawsWholeWhileArtMovesAndComesToRest()
    {
        app.Resize(1080, 1920);
        using var kept = new KeptPicture(app, times: 4);
        using var whole = new KeptPicture(app, times: 4);
        // A third of a pixel, in units, at four times the small size.
        var third = 1080f / (Width * 4) / 3;
        var (drifting, pulsing, swinging) = (Icon("icon_pickaxe", -250, 500), Icon("icon_pickaxe", 250, 500), Icon("icon_sword", 0, -200));
        var passer = Square(SKColors.Teal.WithAlpha(150), -500, 0);
        passer.Node.Size = new(120, 120);
        kept.Update(whole: true);
        whole.Update(whole: true);

        for (var frame = 1; frame <= 160; frame++)
        {
            if (frame <= 13) drifting.Node.Position += new Vector2(third, third * 2);
            if (frame <= 20) pulsing.Node.Scale = new(1 + frame * 0.0037f);
            if (frame <= 16) swinging.Node.Rotation = frame * 1.3f;
            // Over the left half of the drifting art, long after it stopped.
            if (frame is >= 80 and <= 90) passer.Node.Position = new(-250 - 70 + (frame - 80) * third, 500);
            app.Tick(1 / 60f);
            kept.Update();
            whole.Update(whole: true);
            var differing = Differing(Pixels(whole.Surface), Pixels(kept.Surface), by: 1);
            Assert.True(differing == 0, $"In frame {frame}, {differing} bytes of the kept picture differ.");
        }

        Image Icon(string sprite, float x, float y)
        {
            var art = new Image(Player.Assets.Sprites[sprite]);
            app.Root.AddChild(art.On("Art").Sized(150).At(x, y));
            return art;
        }
    }

    // The field's blocks pay and bob, and the chest springs open over them with the character's gear in its slots and the glory
    // turning behind them. In the window's own size, what it keeps stays what it would draw whole, in every frame.
    [Theory]
    [InlineData("TapButton")]
    [InlineData("ChestButton")]
    public void AScreenIsKeptAsItIsDrawnWhole(string tapped)
    {
        using var player = Player.AfterTutorial().WithLevel(19).WithBlocks([.. Enumerable.Range(1, 12)]).Wearing("Iron Sword")
            .WithItems(("Log", 12), ("Stone Sword", 1));
        using var kept = new KeptPicture(player.App, times: 5);
        using var whole = new KeptPicture(player.App, times: 5);
        kept.Update(whole: true);
        whole.Update(whole: true);

        player.Tap(tapped);
        for (var frame = 1; frame <= 90; frame++, player.Frame())
        {
            kept.Update();
            whole.Update(whole: true);
            // What differs stays until it is painted again, so a look now and then finds it.
            if (frame % 6 != 1) continue;
            // The gear is laid over the turning glory from a see-through picture of it, whose layers may round otherwise.
            var differing = Differing(Pixels(whole.Surface), Pixels(kept.Surface), by: 2);
            Assert.True(differing == 0, $"In frame {frame} after a tap on {tapped}, {differing} bytes of the kept picture differ.");
        }
    }

    // Turning rays are copied from pictures of them at the angles of one turn from ray to ray, half of them flipped. At any
    // angle they must stand where a turned picture of the same rays would.
    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    [InlineData(11)]
    [InlineData(19)]
    [InlineData(26)]
    [InlineData(33)]
    [InlineData(-151)]
    public void TurnedRaysStandWhereATurnedPictureOfThemWould(float degrees)
    {
        app.Resize(1080, 1920);
        static void Glow(SKCanvas canvas, SKRect rect)
        {
            using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
            canvas.DrawOval(rect, paint);
        }
        var rays = new Image(new Rays(count: 12, spread: 16, Glow));
        var picture = new Image(new Shape((canvas, rect) =>
        {
            using var wedges = new SKPathBuilder();
            for (var ray = 0; ray < 12; ray++)
            {
                wedges.MoveTo(rect.MidX, rect.MidY);
                wedges.ArcTo(rect, ray * 30, 16, forceMoveTo: false);
                wedges.Close();
            }
            using var path = wedges.Detach();
            canvas.Save();
            canvas.ClipPath(path, SKClipOperation.Intersect, antialias: true);
            Glow(canvas, rect);
            canvas.Restore();
        }));
        var size = new SKSizeI(Width * 4, Height * 4);
        var viewport = Viewport.Fit(app.Screen, size.Width, size.Height);
        string Drawn(Image image)
        {
            app.Root.AddChild(image.On("Rays").Sized(600).At(0, 0));
            image.Node.Rotation = degrees;
            var drawn = WholePicture(viewport, size);
            image.Node.Destroy();
            return drawn;
        }

        var (copied, turned) = (Drawn(rays), Drawn(picture));
        var far = Enumerable.Range(0, copied.Length / 8)
            .Count(i => Math.Abs(Convert.ToInt32(copied.Substring(i * 8, 2), 16) - Convert.ToInt32(turned.Substring(i * 8, 2), 16)) > 96);
        Assert.InRange(far, 0, size.Width * size.Height / 200);
    }

    // Sprites are shared by every app, and the gallery draws many apps at once. Rays cut by hand, being turned and scaled, drawn
    // at other sizes on other threads at the same moment, must each come out as when drawn alone.
    [Fact]
    public void RaysThatAppsShareAreCutAlikeOnManyThreadsAtOnce()
    {
        var rays = new Rays(count: 12, spread: 16, static (canvas, rect) =>
        {
            using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
            canvas.DrawOval(rect, paint);
        });
        string Drawn(int size, int frame)
        {
            var app = new App(new(Player.Assets, new SimulatedTime(), 1, new MemoryLogger()));
            app.Resize(1080, 1920);
            var image = new Image(rays);
            app.Root.AddChild(image.On("Rays").Sized(size).At(0, 0));
            (image.Node.Rotation, image.Node.Scale) = (frame * 7, new(1.25f));
            using var surface = SKSurface.Create(new SKImageInfo(Width * 2, Height * 2));
            using var renderer = new Renderer();
            surface.Canvas.Clear(SKColors.Black);
            renderer.Draw(app, surface.Canvas, Viewport.Fit(app.Screen, Width * 2, Height * 2));
            return Pixels(surface);
        }

        var sizes = new[] { 500, 620, 740, 860 };
        var together = new string[sizes.Length];
        Parallel.For(0, sizes.Length, new ParallelOptions { MaxDegreeOfParallelism = sizes.Length }, thread =>
        {
            for (var frame = 0; frame < 60; frame++) together[thread] = Drawn(sizes[thread], frame);
        });
        for (var thread = 0; thread < sizes.Length; thread++) Assert.Equal(Drawn(sizes[thread], 59), together[thread]);
    }

    // Art that swings is copied from pictures of it turned by whole steps; at any angle it must stand where art turned in
    // place would.
    [Theory]
    [InlineData(7)]
    [InlineData(-23)]
    [InlineData(61)]
    [InlineData(178)]
    public void SwingingArtIsCopiedWhereArtTurnedInPlaceWouldBe(float degrees)
    {
        app.Resize(1080, 1920);
        var art = new Image(Player.Assets.Sprites["icon_pickaxe"]);
        app.Root.AddChild(art.On("Art").Sized(300).At(90, 130));
        // It keeps moving, by too little to be turned otherwise.
        art.Node.Play(new Clip(2 / 60f, t => Pose.Rest.Turned(degrees + (t < 0.5f ? 0 : 0.001f)), Loops: true));
        using var kept = new KeptPicture(app, times: 4);
        kept.Update(whole: true);
        for (var frame = 0; frame < 6; frame++)
        {
            app.Tick(1 / 60f);
            kept.Update();
        }

        // Turned by at most half a step and moved by at most half a pixel, it differs only along its edges.
        var (whole, picture) = (WholePicture(kept.Viewport, kept.Size), Pixels(kept.Surface));
        var far = Enumerable.Range(0, whole.Length / 8).Count(i => Enumerable.Range(0, 3).Any(channel =>
            Math.Abs(Convert.ToInt32(whole.Substring(i * 8 + channel * 2, 2), 16)
                - Convert.ToInt32(picture.Substring(i * 8 + channel * 2, 2), 16)) > 96));
        Assert.InRange(far, 0, 200);
    }

    /// <summary>A window's picture of the app, kept from frame to frame, at so many times the small size.</summary>
    sealed class KeptPicture(App app, int times = 1) : IDisposable
    {
        public SKSizeI Size { get; } = new(Width * times, Height * times);
        public Viewport Viewport { get; } = Viewport.Fit(app.Screen, Width * times, Height * times);
        public SKSurface Surface { get; } = SKSurface.Create(new SKImageInfo(Width * times, Height * times));
        public Renderer Renderer { get; } = new();

        /// <summary>Brings the picture up to date, and returns the pixels painted.</summary>
        public IReadOnlyList<SKRectI> Update(bool whole = false) => Renderer.Update(app, Surface.Canvas, Viewport, whole, SKColors.Black);

        public void Dispose()
        {
            Renderer.Dispose();
            Surface.Dispose();
        }
    }

    Drawing Square(SKColor color, float x, float y)
    {
        var square = Drawing.Fill(color);
        app.Root.AddChild(square.On("Square").Sized(300).At(x, y));
        return square;
    }

    string WholePicture(Viewport viewport, SKSizeI? size = null)
    {
        using var surface = SKSurface.Create(new SKImageInfo(size?.Width ?? Width, size?.Height ?? Height));
        using var renderer = new Renderer();
        surface.Canvas.Clear(SKColors.Black);
        renderer.Draw(app, surface.Canvas, viewport);
        return Pixels(surface);
    }

    /// <summary>How many bytes of two pictures differ by more than so much.</summary>
    static int Differing(string picture, string other, int by)
    {
        if (picture == other) return 0;
        var count = 0;
        for (var i = 0; i < picture.Length; i += 2)
            if (Math.Abs(Convert.ToInt32(picture.Substring(i, 2), 16) - Convert.ToInt32(other.Substring(i, 2), 16)) > by) count++;
        return count;
    }

    static string Pixels(SKSurface surface)
    {
        using var image = surface.Snapshot();
        using var bitmap = SKBitmap.FromImage(image);
        return Convert.ToHexString(bitmap.Bytes);
    }
}
