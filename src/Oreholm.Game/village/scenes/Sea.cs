namespace Oreholm.Game;

/// <summary>
/// The water around the islands and the weather above them. All of it is worked out from the time as it is drawn, in whole
/// pixels and in steps of fade that the eye can tell apart, so that each wave and each cloud is drawn again only when it looks
/// otherwise, and then where it is.
/// </summary>
static class Sea
{
    const float RippleCellWidth = 170, RippleCellHeight = 84, RippleSeconds = 5;
    const int Bands = 40;

    // Enough cells for the widest screen and the tallest, with those that a wave may drift in from.
    const int RippleColumns = 11, RippleRows = 30;
    const float FadeSteps = 32;

    static readonly SKColor Far = Colors.Rgb(0x62cdf0), Near = Colors.Rgb(0x2a82d6), Trough = Colors.Rgb(0x1c6cc4);

    /// <summary>Fills the screen. The waves belong to the scenery, and slide by with it: each cell of theirs has its own graphic.</summary>
    public static Drawing Water(Node scenery)
    {
        var ripples = Enumerable.Range(0, RippleColumns * RippleRows).Select(slot => Ripples(scenery, slot));
        return new Drawing(static (painter, rect, light) =>
        {
            for (var band = 0; band < Bands; band++)
            {
                var strip = SKRect.Create(rect.Left, rect.Top + rect.Height * band / Bands, rect.Width, rect.Height / Bands + 2);
                painter.Fill(strip, Lit(Far.Mix(Near, band / (float)Bands), light));
            }
        })
        { State = Drawing.Still }.On("Water", [.. ripples]).Stretched().With(new Daylight(0.1f));
    }

    // The waves of one cell of those in sight; which cell it is depends on where the scenery stands.
    static Drawing Ripples(Node scenery, int slot) =>
        Shaped((rect, scale) => RippleAt(slot, rect, scale, scenery.Position.X), Paint).On("Ripple").Stretched()
            .With(new Daylight(0.1f));

    /// <summary>
    /// A drawing of what a function works out for its rectangle and pixel scale, if anything. Its state is that shape, for the
    /// rectangle and scale that it was last drawn at, so it is drawn again just when the shape changes.
    /// </summary>
    static Drawing Shaped<T>(Func<SKRect, float, T?> shapeOf, Action<Painter, T, float, SKColor> paint) where T : struct
    {
        var (rect, scale) = (SKRect.Empty, 1f);
        return new Drawing((painter, area, light) =>
        {
            (rect, scale) = (area, painter.PixelScale);
            if (shapeOf(area, scale) is { } shape) paint(painter, shape, scale, light);
        })
        { State = () => shapeOf(rect, scale).GetHashCode() };
    }

    /// <summary>A boat that sails along the scenery's horizontal, rocking, and comes round again.</summary>
    public static Node Sailing(string sprite, Vector2 start, float distance, float seconds, float phase)
    {
        var boat = VillageWorld.Model(Sprites[sprite]).Playing(Rocking(3.1f));
        var wake = new Drawing(Wake).On("Wake").With(new Daylight());
        return new Node("Boat", wake, boat).At(start.X, start.Y).Playing(Crossing(new(distance, 0), seconds, phase));
    }

    public static Clip Rocking(float seconds) =>
        new(seconds, t => Pose.Rest.Moved(0, 5 * Ease.Wave(t)).Turned(2.5f * Ease.Wave(t + 0.2f)), Loops: true);

    /// <summary>A few gulls that cross the scenery.</summary>
    public static Node Flock(Vector2 start, float seconds, float phase)
    {
        var flock = new Node("Gulls").At(start.X, start.Y).Playing(Crossing(new(3400, -1500), seconds, phase));
        foreach (var (index, place) in new Vector2[] { new(0, 0), new(-120, 10), new(-50, 85) }.Index())
            flock.AddChild(Kit.Icon("village_gull", 76).With(new Daylight()).At(place.X, place.Y).Playing(new(0.7f + 0.09f * index,
                t => Pose.Rest.Scaled(1, 0.8f + 0.55f * Ease.Wave(t)).Moved(0, 6 * Ease.Wave(t)), Loops: true)));
        return flock;
    }

    /// <summary>Clouds along the top and the bottom of the screen. They are nearer than the islands, and slide by faster.</summary>
    public static Node Clouds(Node scenery) =>
        new Node("Clouds", [.. Enumerable.Range(0, CloudCount).Select(i => Cloud(scenery, i))]).Stretched();

    const int CloudCount = 8;

    static Drawing Cloud(Node scenery, int i)
    {
        var (shape, size) = (Sprites[i / 2 % 2 == 0 ? "village_cloud_large" : "village_cloud_small"], 6 + 2 * Noise.At(i, 3));
        return Shaped((rect, scale) => CloudAt(i, rect, scale, scenery.Position.X), (painter, place, _, light) =>
        {
            shape.DrawAt(painter, new(place.X - 50, place.Y + 190), size, Look.Ink.WithAlpha(22));
            shape.DrawAt(painter, place, size, light.Faded(0.93f));
        }).On("Cloud").Stretched().With(new Daylight());
    }

    // Where a cloud is, on whole pixels, if it is in sight.
    static SKPoint? CloudAt(int i, SKRect rect, float scale, float shift)
    {
        const float Round = 3000, Parallax = 1.35f;
        var travelled = Round * i / CloudCount + shift * Parallax + Clock.RealTime * (11 + 9 * Noise.At(i, 1));
        var x = (float)(travelled - Math.Floor(travelled / Round) * Round) - Round / 2;
        if (MathF.Abs(x) > App.Width) return null;
        var inset = 130 * Noise.At(i, 2) + (rect.Height - App.MinHeight) * 0.3f;
        var y = i % 2 == 0 ? rect.Top + 130 + inset : rect.Bottom - 260 - inset;
        return new SKPoint(Pixels(x, scale), Pixels(y, scale));
    }

    /// <summary>So many units, to whole pixels.</summary>
    static float Pixels(float units, float scale) => MathF.Round(units * scale) / scale;

    /// <summary>Banks of cloud that part as the player arrives.</summary>
    public static Node Curtain()
    {
        var curtain = new Node("Curtain").Stretched();
        for (var i = 0; i < 10; i++)
        {
            var side = i % 2 * 2 - 1;
            var parting = new Clip(0.55f + 0.3f * Noise.At(i), t => Pose.Rest.Moved(side * 900 * Ease.InOut(t), 0).Faded(3 - 3 * t));
            var cloud = Kit.Icon("village_cloud_large", 1100).At(new Vector2(0.5f, 1 - i / 9f), side * 300, 0).With(new Daylight());
            curtain.AddChild(cloud.Entering(parting));
        }
        return curtain;
    }

    static SKColor Lit(SKColor color, SKColor light) => color.Times(light.Red / 255f, light.Green / 255f, light.Blue / 255f);

    /// <summary>A wave as it looks in one moment: its place and size in whole pixels, its fade in steps.</summary>
    readonly record struct Ripple(float Kind, int X, int Y, int Half, int Fade, int Glint);

    // Each cell of a grid has one wave at a time, which swells, drifts, and gives way to another elsewhere in the cell.
    static Ripple? RippleAt(int slot, SKRect rect, float scale, float shift)
    {
        var column = (int)MathF.Floor((rect.Left - shift) / RippleCellWidth) - 2 + slot / RippleRows;
        var row = (int)MathF.Floor(rect.Top / RippleCellHeight) + slot % RippleRows;
        if (column * RippleCellWidth + shift >= rect.Right + 100 || row * RippleCellHeight >= rect.Bottom) return null;

        var age = Clock.RealTime / RippleSeconds + Noise.At(column, row);
        var (wave, t) = ((int)age, (float)(age % 1));
        var x = (column + Noise.At(column, row, wave, 1)) * RippleCellWidth + shift + 46 * t;
        var y = (row + Noise.At(column, row, wave, 2)) * RippleCellHeight - 7 * Ease.Arch(t);
        var (swell, kind) = (Ease.Arch(t), Noise.At(column, row, wave, 3));
        var half = (18 + 30 * Noise.At(column, row, wave, 4)) * (0.4f + 0.6f * swell);
        var fade = kind < 0.35f ? 0.2f * swell : (kind - 0.2f) * 0.62f * swell;
        var glint = kind < 0.8f ? 0 : 19 * Ease.Arch(Ease.Between(t, 0.38f, 0.62f));
        return new(kind, (int)MathF.Round(x * scale), (int)MathF.Round(y * scale), (int)MathF.Round(half * scale),
            (int)MathF.Round(fade * FadeSteps), (int)MathF.Round(glint * scale));
    }

    static void Paint(Painter painter, Ripple ripple, float scale, SKColor light)
    {
        var (x, y, half, fade) = (ripple.X / scale, ripple.Y / scale, ripple.Half / scale, ripple.Fade / FadeSteps);
        if (ripple.Kind < 0.35f)
        {
            var trough = Lit(Trough, light).Faded(fade);
            painter.Fill(new(x - half * 2, y, x + half * 2, y + 13), trough);
            painter.Fill(new(x - half, y + 13, x + half * 1.4f, y + 23), trough);
            return;
        }
        var crest = light.Lighter(0.3f).Faded(fade);
        painter.Fill(new(x - half, y, x + half, y + 7), crest);
        painter.Fill(new(x + half * 0.4f, y + 7, x + half * 1.5f, y + 13), crest);
        if (ripple.Glint == 0) return;

        var glint = ripple.Glint / scale;
        painter.Fill(new(x - glint, y, x + glint, y + 5), SKColors.White);
        painter.Fill(new(x - 2.5f, y + 2.5f - glint, x + 2.5f, y + 2.5f + glint), SKColors.White);
    }

    static void Wake(Painter painter, SKRect rect, SKColor light)
    {
        for (var i = 0; i < 6; i++)
        {
            var t = (float)((Clock.RealTime / 3 + i / 6.0) % 1);
            painter.Fill(SKRect.Create(-20 - 150 * t, 36 + (i % 3 - 1) * (10 + 22 * t), 46, 7), light.Faded(0.7f * Ease.Arch(t)));
        }
    }

    static Clip Crossing(Vector2 way, float seconds, float phase) => new(seconds, t =>
    {
        var along = (t + phase) % 1;
        return Pose.Rest.Moved(way.X * along, way.Y * along).Faded(30 * MathF.Min(along, 1 - along));
    }, Loops: true);
}
