namespace Oreholm.Engine;

/// <summary>
/// Draws an app's scene on any Skia canvas: a picture's whole, or a window's, whose canvas keeps its pixels and gets only
/// the places where something is drawn otherwise than in the frame before.
/// </summary>
public sealed class Renderer : IDisposable
{
    // Outlines and particles may reach beyond their node, so a node is culled only when it is well out of sight.
    const float Overhang = 200;
    const float LargeArea = 400 * 400;

    // Past this share of the screen, one repaint of it all is cheaper than many clipped ones.
    const float WholeShare = 0.6f;

    // A graphic that changed within so many frames is lively, and what lies under it is kept in the backdrop; one that moved
    // within them is drawn as moving.
    const int LivelyFrames = 30;

    readonly Painter painter = new();
    List<Item> items = [], gathered = [];
    readonly List<int> layers = [];
    readonly List<(int Depth, Rect Area, SKRectI Pixels)> covers = [];
    // The windows of this frame and of the last, which may have hidden what changed under them.
    HashSet<Graphic> coverGraphics = [], formerCovers = [];
    readonly Damage damage = new();
    readonly Backdrop backdrop = new();
    // Where graphics that changed were and are, with their place in the order: a tile may hold them there.
    readonly List<(int Index, SKRectI Pixels)> changes = [];
    readonly List<(SKRectI Area, int Floor, int Ceiling, bool Over)> runs = [];
    long updates;
    GameClock clock = null!;
    Matrix3x2 toPixels;
    Rect clip;
    SKRectI? painting;

    // What each graphic looked like when it was last drawn on the kept canvas, and where its pixels went.
    Dictionary<Graphic, Shown> shown = [], showing = [];
    Viewport shownIn;

    /// <summary>Draws the whole scene on a canvas.</summary>
    public void Draw(App app, SKCanvas canvas, Viewport viewport)
    {
        Prepare(app, canvas, viewport);
        FindCovers();
        PaintAll(null, 0);
        // The picture is not the one that the next update would start from.
        (shown, shownIn) = ([], default);
    }

    /// <summary>
    /// Brings the picture on a canvas that kept what this renderer last drew on it up to date, and returns the pixels that
    /// changed: none when nothing moved. Drawn whole, the canvas is first filled with the background, and then the
    /// surround draws what lies outside the viewport.
    /// </summary>
    public IReadOnlyList<SKRectI> Update(App app, SKCanvas canvas, Viewport viewport, bool whole, SKColor background,
        Action<SKCanvas>? surround = null)
    {
        var everything = canvas.DeviceClipBounds;
        Prepare(app, canvas, viewport);
        whole |= viewport != shownIn;
        shownIn = viewport;
        updates++;
        damage.Clear();
        Compare(whole);
        var overBackdrop = backdrop.Fits(canvas);
        if (whole || !overBackdrop) backdrop.Forget();
        else foreach (var (index, pixels) in changes) ForgetTilesOver(pixels, index);
        if (!whole)
        {
            var screen = SKRectI.Round(viewport.Pixels);
            var parts = damage.Within(screen);
            if (parts.Count == 0) return [];
            if (Damage.AreaOf(parts) <= WholeShare * screen.Width * screen.Height)
            {
                if (overBackdrop) PaintOverBackdrop(canvas, parts, screen, background);
                else
                    // A clip of one rectangle costs nothing; one of many shapes may cost more than the paint it saves.
                    foreach (var part in parts) PaintPart(canvas, part, 0, background);
                return parts;
            }
        }

        if (whole) FindCovers();
        var saved = canvas.Save();
        canvas.Clear(background);
        surround?.Invoke(canvas);
        PaintAll(null, 0);
        canvas.RestoreToCount(saved);
        return [everything];
    }

    /// <summary>
    /// Repaints the damaged parts from the backdrop's tiles, drawing only the graphics from each tile's floor to its ceiling,
    /// and laying what lies above over them. A tile that doesn't hold what lies below its floor, or above its ceiling, is first
    /// drawn again there.
    /// </summary>
    void PaintOverBackdrop(SKCanvas canvas, IReadOnlyList<SKRectI> parts, SKRectI screen, SKColor background)
    {
        backdrop.ClearFloors();
        for (var i = 0; i < items.Count; i++)
        {
            var (lively, large) = (items[i].Lively, IsLarge(items[i].Rect));
            if ((!lively && !large) || IsHidden(i)) continue;
            // Under a window, what moves changes nothing.
            if (lively)
                foreach (var tile in backdrop.TilesOf(items[i].Reach))
                    if (!IsCovered(backdrop.PixelsOf(tile), i)) backdrop.Lively(tile, i);
            if (large) backdrop.Large(items[i].Reach, i);
        }
        foreach (var part in parts)
        {
            FindRuns(part, Runs.UnheldBelow);
            foreach (var (area, floor, _, _) in runs)
            {
                PaintPart(backdrop.Canvas, SKRectI.Intersect(area, screen), 0, background, below: floor);
                foreach (var tile in backdrop.TilesOf(area)) backdrop.Kept(tile, items[floor].Graphic);
            }
            FindRuns(part, Runs.UnheldAbove);
            foreach (var (area, _, ceiling, _) in runs)
            {
                PaintPart(backdrop.OverCanvas, SKRectI.Intersect(area, screen), ceiling + 1, SKColors.Transparent);
                foreach (var tile in backdrop.TilesOf(area)) backdrop.KeptAbove(tile, items[ceiling].Graphic);
            }
            FindRuns(part, Runs.All);
            foreach (var (area, floor, ceiling, over) in runs)
            {
                var within = SKRectI.Intersect(area, part);
                if (floor == Backdrop.NoFloor) PaintPart(canvas, within, 0, background);
                else
                {
                    backdrop.CopyTo(within);
                    PaintPart(canvas, within, floor, null, below: ceiling + 1);
                    if (over) backdrop.DrawOver(canvas, within);
                }
            }
        }
    }

    enum Runs { UnheldBelow, UnheldAbove, All }

    // The ceiling of a tile that doesn't keep what lies above it: everything is drawn from its floor up.
    const int Everything = int.MaxValue - 1;

    /// <summary>
    /// The part's tiles gathered into rectangles of the same floor and ceiling: runs along a row, stacked while they match.
    /// Either all of them, or only those with a floor that they don't hold what lies below of, or a ceiling that they don't hold
    /// what lies above of.
    /// </summary>
    void FindRuns(SKRectI part, Runs which)
    {
        runs.Clear();
        var tiles = backdrop.TilesOf(part);
        for (var y = tiles.Top; y < tiles.Bottom; y++)
        {
            for (var x = tiles.Left; x < tiles.Right;)
            {
                var key = KeyOf(y * tiles.Columns + x);
                var end = x + 1;
                while (end < tiles.Right && KeyOf(y * tiles.Columns + end) == key) end++;
                if (key.Floor != Backdrop.NoFloor || which == Runs.All) AddRun(SKRectI.Create(x * Backdrop.TileSize,
                    y * Backdrop.TileSize, (end - x) * Backdrop.TileSize, Backdrop.TileSize), key);
                x = end;
            }
        }

        (int Floor, int Ceiling, bool Over) KeyOf(int tile)
        {
            var (floor, ceiling) = (backdrop.FloorOf(tile), backdrop.CeilingOf(tile));
            if (floor == Backdrop.NoFloor) return (floor, 0, false);
            if (which == Runs.UnheldBelow)
                return backdrop.Holds(tile, items[floor].Graphic) ? (Backdrop.NoFloor, 0, false) : (floor, 0, false);
            var keepsAbove = backdrop.KeepsAbove(tile, items[ceiling].Graphic);
            if (which == Runs.UnheldAbove)
                return !keepsAbove || backdrop.HoldsAbove(tile, items[ceiling].Graphic) ? (Backdrop.NoFloor, 0, false)
                    : (0, ceiling, false);
            return keepsAbove ? (floor, ceiling, !backdrop.IsBareAbove(tile)) : (floor, Everything, false);
        }
    }

    void AddRun(SKRectI area, (int Floor, int Ceiling, bool Over) key)
    {
        for (var i = 0; i < runs.Count; i++)
        {
            var run = runs[i];
            if ((run.Floor, run.Ceiling, run.Over) != key || run.Area.Left != area.Left || run.Area.Right != area.Right
                || run.Area.Bottom != area.Top)
                continue;
            runs[i] = run with { Area = SKRectI.Union(run.Area, area) };
            return;
        }
        runs.Add((area, key.Floor, key.Ceiling, key.Over));
    }

    /// <summary>
    /// Whether a window over a graphic hides all that it paints, and these pixels too. What moves under a window shows
    /// nowhere, and a tile may keep it as it was: the window covers it there too.
    /// </summary>
    bool IsHidden(int index, SKRectI also = default) => IsCovered(items[index].Reach, index, also);

    /// <summary>Whether one window drawn after the index-th graphic hides these pixels, and those too if there are any.</summary>
    bool IsCovered(SKRectI pixels, int index, SKRectI also = default)
    {
        foreach (var cover in covers)
            if (cover.Depth > index && cover.Pixels.Contains(pixels) && (also.IsEmpty || cover.Pixels.Contains(also))) return true;
        return false;
    }

    /// <summary>Damages the pixels that no window drawn after the index-th graphic hides.</summary>
    void AddUncovered(SKRectI pixels, int index)
    {
        if (pixels.Width <= 0 || pixels.Height <= 0) return;
        foreach (var cover in covers)
        {
            if (cover.Depth <= index || !cover.Pixels.IntersectsWith(pixels)) continue;
            // What is left beside the window, in up to four bands, may lie under another window.
            var hole = SKRectI.Intersect(cover.Pixels, pixels);
            AddUncovered(new(pixels.Left, pixels.Top, pixels.Right, hole.Top), index);
            AddUncovered(new(pixels.Left, hole.Bottom, pixels.Right, pixels.Bottom), index);
            AddUncovered(new(pixels.Left, hole.Top, hole.Left, hole.Bottom), index);
            AddUncovered(new(hole.Right, hole.Top, pixels.Right, hole.Bottom), index);
            return;
        }
        damage.Add(pixels);
    }

    int PositionOf(Graphic graphic) => shown.TryGetValue(graphic, out var seen) ? seen.Rank : int.MaxValue;

    /// <summary>
    /// Something drawn as the index-th changed, was gone or moved in the order, here: a tile kept below a graphic drawn after
    /// it, or above one drawn before it, no longer holds, unless a window over the change hides all of the tile. Of what is
    /// gone, the order is unknown.
    /// </summary>
    void ForgetTilesOver(SKRectI pixels, int index)
    {
        foreach (var tile in backdrop.TilesOf(pixels))
        {
            var (below, above) = backdrop.KeptAt(tile);
            var (under, over) = (below is not null && PositionOf(below) > index, above is not null && PositionOf(above) < index);
            if (index < 0) (under, over) = (true, true);
            else if ((under || over) && IsCovered(backdrop.PixelsOf(tile), index)) continue;
            backdrop.Forget(tile, under, over);
        }
    }

    /// <summary>
    /// Paints in a part of a canvas what is drawn from one graphic on and below another, on the background if one is given.
    /// </summary>
    void PaintPart(SKCanvas canvas, SKRectI part, int from, SKColor? background, int below = int.MaxValue)
    {
        if (part.IsEmpty) return;
        painter.Canvas = canvas;
        var kept = canvas.Save();
        canvas.ClipRect(part);
        if (background is { } color) canvas.Clear(color);
        PaintAll(part, from, below);
        canvas.RestoreToCount(kept);
    }

    public void Dispose()
    {
        painter.Dispose();
        backdrop.Dispose();
    }

    void Prepare(App app, SKCanvas canvas, Viewport viewport)
    {
        app.MakeCurrent();
        clock = app.Clock;
        items.Clear();
        var screen = app.Root.LocalRect;
        foreach (var child in app.Root.ChildList) Collect(child, screen, new(Matrix3x2.Identity, screen, 1, 0, 0, false), screen);
        SortByLayer();

        var scale = viewport.PixelScale;
        toPixels = new Matrix3x2(scale, 0, 0, -scale, viewport.Pixels.Left, viewport.Pixels.Bottom);
        painter.BeginFrame(canvas, scale);
    }

    /// <summary>
    /// Puts the graphics in the order of their layers, and of the tree within a layer. There are only a few layers, so they
    /// are gathered one by one rather than sorted.
    /// </summary>
    void SortByLayer()
    {
        layers.Clear();
        foreach (var item in items)
            if (!layers.Contains(item.State.Order)) layers.Add(item.State.Order);
        if (layers.Count == 1) return;
        layers.Sort();
        gathered.Clear();
        foreach (var layer in layers)
            foreach (var item in items)
                if (item.State.Order == layer) gathered.Add(item);
        (items, gathered) = (gathered, items);
    }

    /// <summary>
    /// Damages where each graphic that is new, gone, changed or moved in the order of drawing was and is. A graphic drawn
    /// in its old order among the others and looking as it did keeps its pixels.
    /// </summary>
    void Compare(bool whole)
    {
        showing.Clear();
        changes.Clear();
        var latest = -1;
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            var look = new Look(item.State.ToWorld, item.Rect, item.State.Clip, item.State.Alpha, item.State.Flash,
                item.Graphic.Appearance);
            var known = shown.Remove(item.Graphic, out var before);
            // Pixels are measured again for a whole picture, which may be of another size.
            var reach = !whole && known && before.Look == look ? before.Reach : Measure(item);
            var reordered = known && before.Rank < latest;
            var changed = !known || before.Look != look || reordered;
            if (known) latest = Math.Max(latest, before.Rank);
            var changedAt = changed ? updates : before.ChangedAt;
            // What has only come has not moved, and is drawn where it is from the first.
            var movedAt = known && changed ? updates : before.MovedAt;
            // Art that was drawn on whole pixels while it moved is drawn where it is once it rests.
            var settled = !changed && before.Snapped && updates - movedAt == LivelyFrames;
            showing[item.Graphic] = new(look, reach, i, changedAt, movedAt, before.Snapped && !settled);
            items[i] = item with
            {
                Reach = reach,
                Lively = updates - changedAt < LivelyFrames,
                Moving = updates - movedAt < LivelyFrames,
                Changed = changed || settled,
                Before = known ? before.Reach : SKRectI.Empty,
                Reordered = reordered,
            };
        }
        if (!whole)
        {
            FindCovers();
            for (var i = 0; i < items.Count; i++)
            {
                var item = items[i];
                // Hidden where it was and where it is, it changed nothing; a window that moved paints there itself.
                if (!item.Changed || IsHidden(i, also: item.Before)) continue;
                AddUncovered(item.Reach, i);
                AddUncovered(item.Before, i);
                // What a window hid, a tile may keep as it was: once the window moves, those tiles are drawn again. What
                // moved in the order may have been below any floor where it was. Where it is now, a tile may be drawn from
                // the backdrop only once it stops moving, when the frame that it came in was drawn whole.
                if (!item.Before.IsEmpty)
                    changes.Add((item.Reordered || formerCovers.Contains(item.Graphic) ? -1 : i, item.Before));
                changes.Add((i, item.Reach));
            }
            foreach (var gone in shown.Values)
            {
                damage.Add(gone.Reach);
                changes.Add((-1, gone.Reach));
            }
        }
        shown.Clear();
        (shown, showing) = (showing, shown);
    }

    /// <summary>The pixels that a graphic paints, found by drawing it without paint.</summary>
    SKRectI Measure(in Item item)
    {
        SetUp(item);
        painter.BeginMeasure();
        Log.Guard((item.Graphic, painter, rect: Flipped(item.Rect)), static it => it.Graphic.Draw(it.painter, it.rect));
        var pixels = painter.EndMeasure();
        if (pixels.IsEmpty) return SKRectI.Empty;
        var within = Pixels(item.State.Clip);
        // Smoothed edges may touch the pixel next to them.
        var reach = SKRectI.Inflate(SKRectI.Ceiling(pixels, outwards: true), 1, 1);
        return SKRectI.Intersect(reach, within);
    }

    /// <summary>Paints what is drawn from one graphic on and below another, in a part of the screen or on all of it.</summary>
    void PaintAll(SKRectI? part, int from, int below = int.MaxValue)
    {
        var canvas = painter.Canvas;
        var saved = canvas.Save();
        (clip, painting) = (default, part);
        var end = Math.Min(below, items.Count);
        for (var i = from; i < end; i++)
            if (part is not { } pixels || pixels.IntersectsWith(items[i].Reach)) PaintUncovered(items[i], i, end);
        canvas.RestoreToCount(saved);
    }

    void Collect(Node node, Rect parentRect, State state, Rect screen)
    {
        state.InGameTime |= node.KeepsGameTime;
        if (!node.IsDrawn(clock, state.InGameTime)) return;
        var pose = node.PoseAt(clock, state.InGameTime);
        state.Alpha *= node.Alpha * pose.Alpha;
        if (state.Alpha < 0.004f) return;

        node.Layout?.ArrangeIfNeeded();
        state.ToWorld = pose.Matrix * node.ToParent(parentRect) * state.ToWorld;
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
        (formerCovers, coverGraphics) = (coverGraphics, formerCovers);
        coverGraphics.Clear();
        for (var i = 0; i < items.Count; i++)
        {
            var (graphic, rect, state) = (items[i].Graphic, items[i].Rect, items[i].State);
            if (!IsLarge(rect) || state.Alpha < 1 || state.ToWorld.M12 != 0) continue;
            var solid = graphic.Covers(painter, Flipped(rect));
            if (solid.IsEmpty) continue;
            var world = new Rect(new(solid.Left, -solid.Bottom), new(solid.Right, -solid.Top)).Transform(state.ToWorld);
            var area = world.Grow(-2 / painter.PixelScale).Intersect(state.Clip);
            covers.Add((i, area, Pixels(area)));
            coverGraphics.Add(graphic);
        }
    }

    // What is drawn only up to a graphic is not hidden by the covers above it, which are not drawn with it.
    void PaintUncovered(in Item item, int depth, int end)
    {
        var (bounds, area) = (item.Rect.Transform(item.State.ToWorld), item.State.Clip);
        Rect hole = default;
        foreach (var cover in covers)
        {
            if (cover.Depth <= depth || cover.Depth >= end || !cover.Area.Overlaps(bounds)) continue;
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
        // Of a picture that goes round a window, most pieces lie outside a small part.
        if (painting is { } part && !part.IntersectsWith(Pixels(area))) return;
        if (area != clip)
        {
            clip = area;
            canvas.Restore();
            canvas.Save();
            canvas.ClipRect(Pixels(area));
        }
        SetUp(item);
        canvas.SetMatrix(painter.Matrix);
        painter.Snapped = false;
        Log.Guard((item.Graphic, painter, rect: Flipped(item.Rect)), static it => it.Graphic.Draw(it.painter, it.rect));
        if (painter.Snapped && shown.TryGetValue(item.Graphic, out var seen) && !seen.Snapped)
            shown[item.Graphic] = seen with { Snapped = true };
    }

    void SetUp(in Item item)
    {
        var m = Matrix3x2.CreateScale(1, -1) * item.State.ToWorld * toPixels;
        painter.Matrix = new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);
        (painter.Alpha, painter.Flash, painter.Moving) = (item.State.Alpha, item.State.Flash, item.Moving);
    }

    SKRectI Pixels(Rect area)
    {
        var (topLeft, bottomRight) = (PixelAt(area.Min.X, area.Max.Y), PixelAt(area.Max.X, area.Min.Y));
        return new SKRectI((int)topLeft.X, (int)topLeft.Y, (int)bottomRight.X, (int)bottomRight.Y);
    }

    Vector2 PixelAt(float x, float y) => Vector2.Round(Vector2.Transform(new(x, y), toPixels));

    static bool IsLarge(Rect rect) => rect.Area > LargeArea;

    static SKRect Flipped(Rect rect) => new(rect.Min.X, -rect.Max.Y, rect.Max.X, -rect.Min.Y);

    record struct State(Matrix3x2 ToWorld, Rect Clip, float Alpha, float Flash, int Order, bool InGameTime);

    readonly record struct Item(Graphic Graphic, Rect Rect, State State, int Index, SKRectI Reach = default, bool Lively = false,
        bool Moving = false, bool Changed = false, SKRectI Before = default, bool Reordered = false);

    readonly record struct Look(Matrix3x2 ToWorld, Rect Rect, Rect Clip, float Alpha, float Flash, Appearance Appearance);

    /// <summary>
    /// How a graphic was last drawn, when it last changed and last moved, if it has since it came, and whether it was drawn on
    /// whole pixels since.
    /// </summary>
    readonly record struct Shown(Look Look, SKRectI Reach, int Rank, long ChangedAt, long? MovedAt, bool Snapped);
}
