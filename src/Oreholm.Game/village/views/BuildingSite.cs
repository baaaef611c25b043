namespace Oreholm.Game;

/// <summary>Draws a building around the middle of its plot, which is the node's pivot. A level under way rises course by course.</summary>
public sealed class BuildingSite : Graphic
{
    // The wall is laid in this many columns, and in courses of this many voxels.
    const int Columns = 12, Course = 2;
    const float GlideSeconds = 0.25f, HalfPlot = VillageMap.PlotSide / 2f;

    VillageBuilding? building;
    BuildingLevel? standing, rising;
    float from, to;
    double glideStart;

    /// <summary>Canvas units to a voxel's edge.</summary>
    public required float Scale { get; init; }

    /// <summary>For a close-up: the level to come is hinted at, and all is shrunk until it fits the node.</summary>
    public bool IsCloseUp { get; init; }

    /// <summary>A picture to stand on, whose origin is the plot's.</summary>
    public ArtSprite? Ground { get; init; }

    float Height => float.Lerp(from, to, MathF.Min(1, (float)(Clock.RealTime - glideStart) / GlideSeconds));

    public void Show(VillageBuilding shown)
    {
        var next = shown.NextLevel;
        var completion = next?.Completion ?? 0;
        if (next != rising || completion != to) (from, to, glideStart) = (next == rising ? Height : completion, completion, Clock.RealTime);
        (building, standing, rising) = (shown, shown.CurrentLevel, next);
    }

    protected override void Draw(Painter painter, SKRect rect)
    {
        if (building is null) return;
        var scale = IsCloseUp ? MathF.Min(Scale, rect.Top / (building.Levels.Min(Top) - HalfPlot)) : Scale;
        var origin = new SKPoint(0, -HalfPlot * scale);
        Ground?.DrawAt(painter, origin, scale, Color);
        if (rising is null || to == 0) DrawUnbuilt(standing?.image ?? Sprites["village_plot"]);
        else
        {
            var (before, laid) = (standing?.image ?? Sprites["village_frame"], Height * Columns * (VillageMap.PlotSide - Top(rising)) / Course);
            for (var column = 0; column < Columns; column++) DrawColumn(column, before, laid);
            if (standing is not null) Sprites["village_scaffold"].DrawAt(painter, origin, scale, Color);
        }

        void DrawUnbuilt(ArtSprite picture)
        {
            picture.DrawAt(painter, origin, scale, Color);
            if (IsCloseUp && standing is null) rising!.image.DrawAt(painter, origin, scale, Color.Faded(0.4f));
        }

        // Below the wall's edge is the new level, and above it what stood here before. The edge follows the plot's two front sides.
        void DrawColumn(int column, ArtSprite before, float laid)
        {
            const float Far = 2000;
            var width = ArtSprite.Project(new(VillageMap.PlotSide, 0, 0)).X * 2 / Columns * scale;
            var middle = column - (Columns - 1) / 2f;
            var courses = MathF.Floor((laid + Columns - 1 - column) / Columns);
            var edge = (HalfPlot * (1 - MathF.Abs(middle) * 2 / Columns) - courses * Course) * scale;
            var (left, right) = (column == 0 ? -Far : (middle - 0.5f) * width, column == Columns - 1 ? Far : (middle + 0.5f) * width);

            painter.Canvas.Save();
            painter.Canvas.ClipRect(new(left, -Far, right, edge));
            DrawUnbuilt(before);
            painter.Canvas.Restore();
            painter.Canvas.Save();
            painter.Canvas.ClipRect(new(left, edge, right, Far));
            rising!.image.DrawAt(painter, origin, scale, Color);
            painter.Canvas.Restore();
        }
    }

    /// <summary>How far below the plot's back corner a level's picture begins, in voxels. Anything tall is negative.</summary>
    static float Top(BuildingLevel level) => level.image.AreaAt(default, 1).Top;
}
