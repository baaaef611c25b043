namespace Oreholm.Engine;

/// <summary>A voxel model, a pixel grid or a collage of them, baked the first time that it is needed.</summary>
public sealed class ArtSprite : Sprite
{
    readonly Lazy<BakedPicture> baked;

    internal ArtSprite(ContentEntry source, Dictionary<string, ContentEntry> entries, Func<string, ArtSprite?> find)
    {
        (Name, File, IsCollage) = (source.Name, source.Header.File, source.Kind == "collage");
        baked = new(() =>
        {
            if (IsCollage) return Collage.Bake(source, find);
            var model = new ArtScript(entries).Run(source);
            return source.Kind == "pixels" ? Baker.BakePixels(model) : Baker.BakeVoxels(model);
        });
    }

    public string Name { get; }
    public string File { get; }
    public BakedPicture Baked => baked.Value;

    internal bool IsCollage { get; }

    public void Prepare() => _ = Baked;

    public override void Draw(Painter painter, SKRect rect, SKColor tint) => painter.Draw(Baked, Fit(rect), tint);

    /// <summary>Where a point of a model is seen, in voxel edges from its origin. As in Skia, y grows downward.</summary>
    public static SKPoint Project(Vector3 point) => VoxelMesh.Project(point);

    /// <summary>What the picture covers when its model's origin is at a point and a voxel's edge is so many units long.</summary>
    public SKRect AreaAt(SKPoint origin, float voxel)
    {
        var (inset, scale) = (Baked.Origin, voxel / Baked.PixelsPerVoxel);
        return SKRect.Create(origin.X - inset.X * scale, origin.Y - inset.Y * scale, Baked.Width * scale, Baked.Height * scale);
    }

    /// <summary>Draws the model by its origin, so that several models make up one scene.</summary>
    public void DrawAt(Painter painter, SKPoint origin, float voxel, SKColor tint) => Draw(painter, AreaAt(origin, voxel), tint);

    /// <summary>Paints the picture into another picture.</summary>
    public void Paint(SKCanvas canvas, SKRect rect) => Baked.Paint(canvas, Fit(rect));

    public override SKRect Bounds(SKRect rect) => Fit(rect);

    public override SKColor Chip(int index) => Baked.Chip(index);

    SKRect Fit(SKRect rect) => rect.AspectFit(new SKSize(Baked.Width, Baked.Height));
}
