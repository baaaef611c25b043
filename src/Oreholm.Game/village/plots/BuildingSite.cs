namespace Oreholm.Game;

/// <summary>Draws a building around the middle of its plot, which is the node's pivot. A level under way rises course by course.</summary>
public sealed class BuildingSite : Graphic
{
    // The wall is laid in this many columns, and in courses of this many voxels.
    const int Columns = 12, Course = 2;
    const float GlideSeconds = 0.25f, HalfPlot = VillageMap.PlotSide / 2f;

    BuildingLevel? standing, rising;
    float from, to;
    double glideStart;

    /// <summary>Canvas units to a voxel's edge.</summary>
    public required float Scale { get; init; }

    /// <summary>Makes it a close-up, which stands on this picture, fits the node, and hints at the level to come.</summary>
    public ArtSprite? Ground { get; init; }

    float Height => float.Lerp(from, to, MathF.Min(1, (float)(Clock.RealTime - glideStart) / GlideSeconds));

    public void Show(VillageBuilding shown)
    {
        var next = shown.NextLevel;
        var completion = next?.Completion ?? 0;
        if (next != rising || completion != to) (from, to, glideStart) = (next == rising ? Height : completion, completion, Clock.RealTime);
        (standing, rising) = (shown.CurrentLevel, next);
    }

    protected override Appearance Appearance => new(standing, rising, Height, to, Color);

    protected override void Draw(Painter painter, SKRect rect)
    {
        if ((rising ?? standing) is not { } tallest) return;
        var (origin, scale) = Ground is null ? (new(0, -HalfPlot * Scale), Scale) : FitInto(rect, Ground, tallest.image);
        Ground?.DrawAt(painter, origin, scale, Color);
        if (to == 0)
        {
            DrawUnbuilt();
            return;
        }

        var laid = Height * Columns * (VillageMap.PlotSide - tallest.image.AreaAt(default, 1).Top) / Course;
        for (var column = 0; column < Columns; column++) DrawColumn(column);
        if (standing is not null && Ground is null) Sprites["village_scaffold"].DrawAt(painter, origin, scale, Color);

        void DrawUnbuilt()
        {
            (standing?.image ?? (to > 0 && Ground is null ? tallest.halfBuiltSprite : tallest.emptyBuildingSprite))
                .DrawAt(painter, origin, scale, Color);
            if (Ground is not null && (standing is null || to > 0)) rising!.image.DrawAt(painter, origin, scale, Color.Faded(0.35f));
        }

        // Below the wall's edge is the new level, and above it what stood here before. The edge follows the plot's two front sides.
        void DrawColumn(int column)
        {
            const float Far = 2000;
            var width = ArtSprite.Project(new(VillageMap.PlotSide, 0, 0)).X * 2 / Columns * scale;
            var middle = column - (Columns - 1) / 2f;
            var courses = MathF.Floor((laid + Columns - 1 - column) / Columns);
            var edge = origin.Y + (VillageMap.PlotSide * (1 - MathF.Abs(middle) / Columns) - courses * Course) * scale;
            var (left, right) = (column == 0 ? -Far : (middle - 0.5f) * width, column == Columns - 1 ? Far : (middle + 0.5f) * width);

            painter.Canvas.Save();
            painter.Canvas.ClipRect(new(left, -Far, right, edge));
            DrawUnbuilt();
            painter.Canvas.Restore();
            painter.Canvas.Save();
            painter.Canvas.ClipRect(new(left, edge, right, Far));
            tallest.image.DrawAt(painter, origin, scale, Color);
            painter.Canvas.Restore();
        }
    }

    (SKPoint Origin, float Scale) FitInto(SKRect rect, ArtSprite ground, ArtSprite picture)
    {
        var area = SKRect.Union(ground.AreaAt(default, 1), picture.AreaAt(default, 1));
        var scale = MathF.Min(Scale, rect.Height / area.Height);
        return (new(0, rect.MidY - area.MidY * scale), scale);
    }
}
