namespace Oreholm.Engine;

/// <summary>Draws an app's scene on any Skia canvas: a window's, or a picture's.</summary>
public sealed class Renderer : IDisposable
{
    // Outlines and particles may reach beyond their node, so a node is culled only when it is well out of sight.
    const float Overhang = 200;
    const float LargeArea = 400 * 400;

    readonly Painter painter = new();
    readonly List<Item> items = [];
    readonly List<(int Depth, Rect Area)> covers = [];
    GameClock clock = null!;
    Matrix3x2 toPixels;
    Rect clip;

    public void Draw(App app, SKCanvas canvas, Viewport viewport)
    {
        app.MakeCurrent();
        clock = app.Clock;
        items.Clear();
        var screen = app.Root.LocalRect;
        foreach (var child in app.Root.ChildList) Collect(child, screen, new(Matrix3x2.Identity, screen, 1, 0, 0, false), screen);
        items.Sort(static (a, b) => (a.State.Order, a.Index).CompareTo((b.State.Order, b.Index)));

        var scale = viewport.PixelScale;
        toPixels = new Matrix3x2(scale, 0, 0, -scale, viewport.Pixels.Left, viewport.Pixels.Bottom);
        painter.BeginFrame(canvas, scale);
        FindCovers();

        var saved = canvas.Save();
        clip = default;
        for (var i = 0; i < items.Count; i++) PaintUncovered(items[i], i);
        canvas.RestoreToCount(saved);
    }

    public void Dispose() => painter.Dispose();

    void Collect(Node node, Rect parentRect, State state, Rect screen)
    {
        state.InGameTime |= node.KeepsGameTime;
        if (!node.IsDrawn(clock, state.InGameTime)) return;
        var pose = node.PoseAt(clock, state.InGameTime);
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

    // Windows and pages are large and solid. Leaving out what lies under them saves most of a frame's pixels.
    void FindCovers()
    {
        covers.Clear();
        for (var i = 0; i < items.Count; i++)
        {
            var (graphic, rect, state, _) = items[i];
            if (!IsLarge(rect) || state.Alpha < 1 || state.ToWorld.M12 != 0) continue;
            var solid = graphic.Covers(painter, Flipped(rect));
            if (solid.IsEmpty) continue;
            var world = new Rect(new(solid.Left, -solid.Bottom), new(solid.Right, -solid.Top)).Transform(state.ToWorld);
            covers.Add((i, world.Grow(-2 / painter.PixelScale).Intersect(state.Clip)));
        }
    }

    void PaintUncovered(in Item item, int depth)
    {
        var (bounds, area) = (item.Rect.Transform(item.State.ToWorld), item.State.Clip);
        Rect hole = default;
        foreach (var cover in covers)
        {
            if (cover.Depth <= depth || !cover.Area.Overlaps(bounds)) continue;
            if (item.Graphic is Image or Label && cover.Area.Intersect(bounds) == bounds) return;
            var overlap = cover.Area.Intersect(area);
            if (overlap.Overlaps(area) && overlap.Area > hole.Area) hole = overlap;
        }

        if (!IsLarge(item.Rect) || !IsLarge(hole) || item.Graphic is not (Image or Drawing)) Paint(item, area);
        else
        {
            Paint(item, new(area.Min, area.Max with { Y = hole.Min.Y }));
            Paint(item, new(area.Min with { Y = hole.Max.Y }, area.Max));
            Paint(item, new(area.Min with { Y = hole.Min.Y }, hole.Max with { X = hole.Min.X }));
            Paint(item, new(hole.Min with { X = hole.Max.X }, area.Max with { Y = hole.Max.Y }));
        }
    }

    void Paint(in Item item, Rect area)
    {
        var canvas = painter.Canvas;
        if (area != clip)
        {
            clip = area;
            var (topLeft, bottomRight) = (PixelAt(area.Min.X, area.Max.Y), PixelAt(area.Max.X, area.Min.Y));
            canvas.Restore();
            canvas.Save();
            canvas.ClipRect(new SKRect(topLeft.X, topLeft.Y, bottomRight.X, bottomRight.Y));
        }
        var m = Matrix3x2.CreateScale(1, -1) * item.State.ToWorld * toPixels;
        painter.Matrix = new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);
        (painter.Alpha, painter.Flash) = (item.State.Alpha, item.State.Flash);
        canvas.SetMatrix(painter.Matrix);
        Log.Guard((item.Graphic, painter, rect: Flipped(item.Rect)), static it => it.Graphic.Draw(it.painter, it.rect));
    }

    Vector2 PixelAt(float x, float y) => Vector2.Round(Vector2.Transform(new(x, y), toPixels));

    static bool IsLarge(Rect rect) => rect.Area > LargeArea;

    static SKRect Flipped(Rect rect) => new(rect.Min.X, -rect.Max.Y, rect.Max.X, -rect.Min.Y);

    record struct State(Matrix3x2 ToWorld, Rect Clip, float Alpha, float Flash, int Order, bool InGameTime);

    readonly record struct Item(Graphic Graphic, Rect Rect, State State, int Index);
}
