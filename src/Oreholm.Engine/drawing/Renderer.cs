namespace Oreholm.Engine;

/// <summary>Where the canvas lies in a window: as large as fits, and centred.</summary>
public readonly record struct Viewport(SKRect Pixels, float PixelScale)
{
    public static Viewport Fit(Vector2 screen, int width, int height)
    {
        var scale = MathF.Min(width / screen.X, height / screen.Y);
        var size = screen * scale;
        return new(SKRect.Create(MathF.Round((width - size.X) / 2), MathF.Round((height - size.Y) / 2), size.X, size.Y), scale);
    }

    public Vector2 ToCanvas(float x, float y) => new Vector2(x - Pixels.Left, Pixels.Bottom - y) / PixelScale;
}

/// <summary>Draws an app's scene on any Skia canvas: a window's, or a picture's.</summary>
public sealed class Renderer : IDisposable
{
    // Outlines and particles may reach beyond their node, so a node is culled only when it is well out of sight.
    const float Overhang = 200;

    readonly Painter painter = new();
    readonly List<Item> items = [];
    double now;

    public void Draw(App app, SKCanvas canvas, Viewport viewport)
    {
        app.MakeCurrent();
        now = app.Clock.RealTime;
        items.Clear();
        var screen = app.Root.LocalRect;
        foreach (var child in app.Root.ChildList) Collect(child, screen, new(Matrix3x2.Identity, screen, 1, 0, 0), screen);
        items.Sort(static (a, b) => (a.State.Order, a.Index).CompareTo((b.State.Order, b.Index)));

        var scale = viewport.PixelScale;
        var toPixels = new Matrix3x2(scale, 0, 0, -scale, viewport.Pixels.Left, viewport.Pixels.Bottom);
        (painter.Canvas, painter.PixelScale) = (canvas, scale);
        painter.Rasters.BeginFrame(scale);

        var saved = canvas.Save();
        Rect? clip = null;
        foreach (var item in items)
        {
            if (item.State.Clip != clip) Reclip(canvas, (clip = item.State.Clip).Value.Transform(toPixels));
            Paint(item, toPixels);
        }
        canvas.RestoreToCount(saved);
    }

    public void Dispose() => painter.Dispose();

    void Collect(Node node, Rect parentRect, State state, Rect screen)
    {
        if (!node.IsDrawn(now)) return;
        var pose = node.PoseAt(now);
        state.Alpha *= node.Alpha * pose.Alpha;
        if (state.Alpha < 0.004f) return;

        node.Layout?.ArrangeIfNeeded();
        var posed = Matrix3x2.CreateScale(pose.Scale) * Matrix3x2.CreateRotation(float.DegreesToRadians(pose.Rotation));
        posed.Translation = pose.Offset;
        state.ToWorld = posed * node.ToParent(parentRect) * state.ToWorld;
        state.Flash = MathF.Max(state.Flash, pose.Flash);
        if (node.SortingOrder is { } order) (state.Order, state.Clip) = (order, screen);

        var rect = node.RectOf(node.SizeIn(parentRect.Size));
        var bounds = rect.Transform(state.ToWorld);
        if (bounds.Grow(Overhang).Overlaps(state.Clip))
            foreach (var component in node.ComponentList)
                if (component is Graphic { Enabled: true, Color.Alpha: > 0 } graphic) items.Add(new(graphic, rect, state, items.Count));

        if (node.ClipsChildren)
        {
            if (!bounds.Overlaps(state.Clip)) return;
            state.Clip = state.Clip.Intersect(bounds);
        }
        foreach (var child in node.ChildList) Collect(child, rect, state, screen);
    }

    static void Reclip(SKCanvas canvas, Rect pixels)
    {
        canvas.Restore();
        canvas.Save();
        canvas.ClipRect(new SKRect(pixels.Min.X, pixels.Min.Y, pixels.Max.X, pixels.Max.Y));
    }

    void Paint(in Item item, Matrix3x2 toPixels)
    {
        var m = Matrix3x2.CreateScale(1, -1) * item.State.ToWorld * toPixels;
        painter.Matrix = new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);
        (painter.Alpha, painter.Flash) = (item.State.Alpha, item.State.Flash);
        painter.Canvas.SetMatrix(painter.Matrix);
        var rect = new SKRect(item.Rect.Min.X, -item.Rect.Max.Y, item.Rect.Max.X, -item.Rect.Min.Y);
        Log.Guard((item.Graphic, painter, rect), static it => it.Graphic.Draw(it.painter, it.rect));
    }

    record struct State(Matrix3x2 ToWorld, Rect Clip, float Alpha, float Flash, int Order);

    readonly record struct Item(Graphic Graphic, Rect Rect, State State, int Index);
}
