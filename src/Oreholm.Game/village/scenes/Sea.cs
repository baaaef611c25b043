namespace Oreholm.Game;

/// <summary>The water around the islands and the weather above them. All of it is worked out from the time as it is drawn.</summary>
static class Sea
{
    const float RippleCellWidth = 170, RippleCellHeight = 84, RippleSeconds = 5;
    const int Bands = 40;

    static readonly SKColor Far = Colors.Rgb(0x62cdf0), Near = Colors.Rgb(0x2a82d6), Trough = Colors.Rgb(0x1c6cc4);

    /// <summary>Fills the screen. The waves belong to the scenery, and slide by with it.</summary>
    public static Drawing Water(Node scenery) => new Drawing((painter, rect, light) =>
    {
        for (var band = 0; band < Bands; band++)
        {
            var strip = SKRect.Create(rect.Left, rect.Top + rect.Height * band / Bands, rect.Width, rect.Height / Bands + 2);
            painter.Fill(strip, Lit(Far.Mix(Near, band / (float)Bands), light));
        }
        var shift = scenery.Position.X;
        var first = (int)MathF.Floor((rect.Left - shift) / RippleCellWidth) - 2;
        for (var column = first; column * RippleCellWidth + shift < rect.Right + 100; column++)
            for (var row = (int)MathF.Floor(rect.Top / RippleCellHeight); row * RippleCellHeight < rect.Bottom; row++)
                Ripple(painter, column, row, shift, light);
    })
    { State = () => scenery.Position.X, Flows = true }.On("Water").Stretched().With(new Daylight(0.1f));

    /// <summary>A boat that sails along the scenery's horizontal, rocking, and comes round again.</summary>
    public static Node Sailing(string sprite, Vector2 start, float distance, float seconds, float phase)
    {
        var boat = VillageWorld.Model(Sprites[sprite]).Playing(Rocking(3.1f));
        var wake = new Drawing(Wake) { State = Drawing.Still, Flows = true }.On("Wake").With(new Daylight());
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
    public static Drawing Clouds(Node scenery)
    {
        const int Count = 8;
        const float Round = 3000, Parallax = 1.35f;
        ArtSprite[] shapes = [Sprites["village_cloud_large"], Sprites["village_cloud_small"]];
        return new Drawing((painter, rect, light) =>
        {
            for (var i = 0; i < Count; i++)
            {
                var travelled = Round * i / Count + scenery.Position.X * Parallax + Clock.RealTime * (11 + 9 * Noise.At(i, 1));
                var x = (float)(travelled - Math.Floor(travelled / Round) * Round) - Round / 2;
                if (MathF.Abs(x) > App.Width) continue;
                var inset = 130 * Noise.At(i, 2) + (rect.Height - App.MinHeight) * 0.3f;
                var y = i % 2 == 0 ? rect.Top + 130 + inset : rect.Bottom - 260 - inset;
                var (shape, size) = (shapes[i / 2 % 2], 6 + 2 * Noise.At(i, 3));
                shape.DrawAt(painter, new(x - 50, y + 190), size, Look.Ink.WithAlpha(22));
                shape.DrawAt(painter, new(x, y), size, light.Faded(0.93f));
            }
        })
        { State = () => scenery.Position.X, Flows = true }.On("Clouds").Stretched().With(new Daylight());
    }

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

    // Each cell of a grid has one wave at a time, which swells, drifts, and gives way to another elsewhere in the cell.
    static void Ripple(Painter painter, int column, int row, float shift, SKColor light)
    {
        var age = Clock.RealTime / RippleSeconds + Noise.At(column, row);
        var (wave, t) = ((int)age, (float)(age % 1));
        var x = (column + Noise.At(column, row, wave, 1)) * RippleCellWidth + shift + 46 * t;
        var y = (row + Noise.At(column, row, wave, 2)) * RippleCellHeight - 7 * Ease.Arch(t);
        var (swell, kind) = (Ease.Arch(t), Noise.At(column, row, wave, 3));
        var half = (18 + 30 * Noise.At(column, row, wave, 4)) * (0.4f + 0.6f * swell);
        if (kind < 0.35f)
        {
            var trough = Lit(Trough, light).Faded(0.2f * swell);
            painter.Fill(new(x - half * 2, y, x + half * 2, y + 13), trough);
            painter.Fill(new(x - half, y + 13, x + half * 1.4f, y + 23), trough);
            return;
        }
        var crest = light.Lighter(0.3f).Faded((kind - 0.2f) * 0.62f * swell);
        painter.Fill(new(x - half, y, x + half, y + 7), crest);
        painter.Fill(new(x + half * 0.4f, y + 7, x + half * 1.5f, y + 13), crest);
        if (kind < 0.8f) return;

        var glint = 19 * Ease.Arch(Ease.Between(t, 0.38f, 0.62f));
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
