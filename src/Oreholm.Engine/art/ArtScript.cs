/*
 * Turns the lines of a content entry into the cells and settings of one VoxelModel. Run walks the
 * body and hands each command to Command, which picks the method that draws, and cells then reach
 * the model through Put. A Scope travels down with the calls: it holds the palette, where cells
 * land, and whether they are ghosts or only repaint. The model belongs to the instance, so a
 * second entry run on it would add to the first.
 */
namespace Oreholm.Engine;

/// <summary>Runs the commands of an art entry into a model. docs/content.md lists them.</summary>
sealed partial class ArtScript(Dictionary<string, ContentEntry> entries)
{
    /// <summary>
    /// Twelve uses may nest and the thirteenth throws. A cycle is found by this depth, not by name.
    /// </summary>
    const int DeepestUse = 12;

    readonly VoxelModel model = new();

    public VoxelModel Run(ContentEntry entry)
    {
        Run(entry, new Scope(new Palette([]), cell => cell));
        return model.Cells.Count > 0 ? model : throw entry.Header.Error("it draws nothing");
    }

    void Run(ContentEntry entry, Scope scope)
    {
        var body = entry.Body;
        for (var i = 0; i < body.Count; i++)
        {
            // Rows after a command belong to it only if it contains the word face; otherwise rows
            // is emptied, i stays, and the next turn draws them as a flat grid at z = 0. A face at
            // i = 3 with five rows moves i to 8, and the loop goes on at 9.
            var rows = body.Skip(IsRow(body[i]) ? i : i + 1).TakeWhile(IsRow).ToList();
            if (IsRow(body[i])) Grid(rows, scope, (column, row) => new(column, -row, 0), depth: default, layers: 1);
            else Command(body[i], rows = body[i].Words.Contains("face") ? rows : [], scope);
            i += IsRow(body[i]) ? rows.Count - 1 : rows.Count;
        }
    }

    /// <summary>
    /// Prefixes nest because paint and repeat strip their own words and come back here. The rows go
    /// along, so a face at the end still finds its grid.
    /// </summary>
    void Command(ContentLine line, List<ContentLine> rows, Scope scope)
    {
        switch (line.Word(0))
        {
            case "color": scope.Palette.Define(line); break;
            case "colors": Run(Entry(line), scope); break;
            case "use": Use(line, scope); break;
            case "paint": Command(After(line, 1), rows, scope with { OnlyPaints = true }); break;
            case "repeat": Repeat(line, rows, scope); break;
            case "dot": Put(scope, At(line, 1), scope.Palette.Resolve(line, line.Word(4))); break;
            case "line": Line(line, scope); break;
            case "face": Face(line, rows, scope); break;
            case "nuggets": Nuggets(line, scope); break;
            case "walls": Walls(line, scope); break;
            case "gablex" or "gablez": Gable(line, scope, alongX: line.Word(0) == "gablex"); break;
            case "shore": Shore(line, scope); break;
            case "land": Land(line, scope); break;
            case "shoal": Shoal(line, scope); break;
            case "sunny": model.Sunniness = line.Float(1); break;
            case "scale": model.Scale = line.Float(1); break;
            case "frame": model.Frames.Add((scope.Place(At(line, 1)), At(line, 4))); break;
            case "shadow": model.Shadow = (scope.Place(At(line, 1)), new(line.Int(4), 0, line.Int(5))); break;
            case "resolution": model.Resolution = line.Float(1); break;
            case "outline": model.Outline = line.Float(1); break;
            default:
                var solid = Solids.ByName.GetValueOrDefault(line.Word(0)) ?? throw line.Error($"\"{line.Word(0)}\" is not a command");
                Fill(scope, Solids.Cells(solid, At(line, 1), At(line, 4)), scope.Palette.Resolve(line, line.Word(7)));
                break;
        }
    }

    // use NAME [at x y z] [turn] [ghost] [with PALETTE] [colour=colour ...]
    void Use(ContentLine line, Scope scope)
    {
        if (scope.Depth == DeepestUse) throw line.Error("it uses itself");
        var offset = line.IndexOf("at") is > 0 and var at ? At(line, at + 1) : default;
        var turned = line.IndexOf("turn") > 1;
        var handedIn = line.Words.Select(word => word.Split('=')).Where(pair => pair.Length == 2)
            .ToDictionary(pair => pair[0], pair => scope.Palette.Resolve(line, pair[1]));
        if (line.IndexOf("with") is > 1 and var word)
        {
            // The named entry runs against an empty palette to collect its colours. After makes
            // "with" word 0, so Entry finds the name at word 1. TryAdd lets a colour=colour pair
            // win over the same name from here.
            var palette = new Palette([]);
            Run(Entry(After(line, word)), scope with { Palette = palette, Depth = scope.Depth + 1 });
            foreach (var (name, material) in palette.Own) handedIn.TryAdd(name, material);
        }
        // A cell is turned, then moved, then placed by the caller: with turn and at 10 0 0, cell
        // (1, 2, 3) becomes (3, 2, 1) and then (13, 2, 1).
        Run(Entry(line), scope with
        {
            Palette = new Palette(handedIn),
            Place = cell => scope.Place(offset + (turned ? new Cell(cell.Z, cell.Y, cell.X) : cell)),
            IsGhost = scope.IsGhost || line.IndexOf("ghost") > 1,
            Depth = scope.Depth + 1,
        });
    }

    // repeat COUNT dx dy dz COMMAND
    void Repeat(ContentLine line, List<ContentLine> rows, Scope scope)
    {
        for (var i = 0; i < line.Int(1); i++)
        {
            // The first copy is not shifted: repeat 3 4 0 0 adds 0, 4 and 8 to x.
            var offset = At(line, 2) * i;
            Command(After(line, 5), rows, scope with { Place = cell => scope.Place(cell + offset) });
        }
    }

    // line x y z x y z COLOUR [thick N]
    void Line(ContentLine line, Scope scope)
    {
        var (from, to, thickness) = (At(line, 1).Corner, At(line, 4).Corner, (int)line.Option("thick", 1));
        var span = Vector3.Abs(to - from);
        // One step for each cell of the longest axis, so neighbouring points leave no gap. The
        // minimum of one keeps the division below from being zero by zero when both ends are the
        // same cell.
        var steps = Math.Max(1, (int)MathF.Max(span.X, MathF.Max(span.Y, span.Z)));
        for (var i = 0; i <= steps; i++)
        {
            var point = Vector3.Round(Vector3.Lerp(from, to, i / (float)steps));
            var cells = Solids.Cells(_ => true, new((int)point.X, (int)point.Y, (int)point.Z), new Cell(1, 1, 1) * thickness);
            Fill(scope, cells, scope.Palette.Resolve(line, line.Word(7)));
        }
    }

    // face top|left|right|sides x y z [depth N], then rows. The place is the grid's corner with the least x, y and z.
    void Face(ContentLine line, List<ContentLine> rows, Scope scope)
    {
        if (rows.Count == 0) throw line.Error("a face needs rows that begin with |");
        var (corner, layers) = (At(line, 2), (int)line.Option("depth", 1));
        // Text still holds the leading |, so a longest row of |abcd has its last column at 5 - 2 =
        // 3.
        var (lastColumn, lastRow) = (rows.Max(row => row.Text.Length) - 2, rows.Count - 1);
        switch (line.Word(1))
        {
            case "top": Grid(rows, scope, (column, row) => corner + new Cell(column, 0, row), new(0, 1, 0), layers); break;
            case "left": Left(corner); break;
            case "right": Right(corner); break;
            case "sides":
                Left(corner);
                // Swapping x and z mirrors the place onto the other face: corner (2, 0, 7) gives a
                // left face at z = 7 from x = 2 and a right face at x = 7 from z = 2.
                Right(new(corner.Z, corner.Y, corner.X));
                break;
            default: throw line.Error($"\"{line.Word(1)}\" is not top, left, right or sides");
        }

        void Left(Cell at) => Grid(rows, scope, (column, row) => at + new Cell(column, lastRow - row, 0), new(0, 0, 1), layers);
        void Right(Cell at) =>
            Grid(rows, scope, (column, row) => at + new Cell(0, lastRow - row, lastColumn - column), new(1, 0, 0), layers);
    }

    void Grid(List<ContentLine> rows, Scope scope, Func<int, int, Cell> cellAt, Cell depth, int layers)
    {
        for (var row = 0; row < rows.Count; row++)
        {
            for (var column = 0; column < rows[row].Text.Length - 1; column++)
            {
                var letter = rows[row].Text[column + 1];
                if (letter is '.' or ' ') continue;
                var material = scope.Palette.Resolve(rows[row], letter.ToString());
                for (var layer = 0; layer < layers; layer++) Put(scope, cellAt(column, row) + depth * layer, material);
            }
        }
    }

    // nuggets x y z w h d COLOUR [count N] [size N] [out N] [seed N]: lumps, well apart, on the box's three visible faces.
    void Nuggets(ContentLine line, Scope scope)
    {
        var (corner, box, material) = (At(line, 1), At(line, 4), scope.Palette.Resolve(line, line.Word(7)));
        var (count, size) = ((int)line.Option("count", 5), (int)line.Option("size", 2));
        var (height, seed) = ((int)line.Option("out", 1), (int)line.Option("seed", 0));
        // A lump starts in the box's outermost layer and is one cell thicker than "out", so it is
        // rooted in the box: with a box height of 10 and out 1 it fills y 9 and 10.
        Scatter(0, box.X, box.Z, (u, v, w, h) => (new(u, box.Y - 1, v), new(w, height + 1, h)));
        Scatter(1, box.X, box.Y, (u, v, w, h) => (new(u, v, box.Z - 1), new(w, h, height + 1)));
        Scatter(2, box.Z, box.Y, (u, v, w, h) => (new(box.X - 1, v, u), new(height + 1, h, w)));

        void Scatter(int face, int width, int length, Func<int, int, int, int, (Cell Corner, Cell Size)> lump)
        {
            var placed = new List<(int U, int V)>();
            // Forty tries for each wanted lump, then it stops, so a crowded face gets fewer lumps.
            for (var attempt = 0; attempt < count * 40 && placed.Count < count; attempt++)
            {
                var u = 1 + (int)(Noise.At(attempt, face, 0, seed) * (width - size - 1));
                var v = 1 + (int)(Noise.At(attempt, face, 1, seed) * (length - size - 1));
                // Lumps must differ by more than size in u or in v. With size 2, lumps at u 4 and
                // 7 fill 4 to 5 and 7 to 8, which leaves a cell free between them.
                if (placed.Exists(other => Math.Abs(other.U - u) <= size && Math.Abs(other.V - v) <= size)) continue;
                placed.Add((u, v));
                var (at, extent) = lump(u, v, size, Math.Max(1, size - (placed.Count % 3 == 0 ? 1 : 0)));
                Fill(scope, Solids.Cells(_ => true, corner + at, extent), material);
            }
        }
    }

    /// <summary>
    /// Cells come in the command's own coordinates, since Put places them. Land's are placed
    /// already, so it passes a Place that changes nothing.
    /// </summary>
    void Fill(Scope scope, IEnumerable<Cell> cells, Material? material)
    {
        foreach (var cell in cells) Put(scope, cell, material);
    }

    /// <summary>
    /// Placing comes first because the model is keyed by final cells, and paint must test the final
    /// one. A null material stays null, ghost or not.
    /// </summary>
    void Put(Scope scope, Cell cell, Material? material)
    {
        cell = scope.Place(cell);
        if (scope.OnlyPaints && !model.Cells.ContainsKey(cell)) return;
        model.Set(cell, scope.IsGhost && material is not null ? material with { IsGhost = true } : material);
    }

    ContentEntry Entry(ContentLine line) =>
        entries.GetValueOrDefault(line.Word(1)) ?? throw line.Error($"there is no entry \"{line.Word(1)}\"");

    static bool IsRow(ContentLine line) => line.Text[0] == '|';

    static Cell At(ContentLine line, int index) => new(line.Int(index), line.Int(index + 1), line.Int(index + 2));

    static ContentLine After(ContentLine line, int words) => new(line.File, line.Number, line.Rest(words), true, line.Entry);

    /// <summary>
    /// Copies made by "with" share the Palette object, so a colour defined under repeat or paint is
    /// also seen by the caller; Use hands over a new palette.
    /// </summary>
    sealed record Scope(Palette Palette, Func<Cell, Cell> Place, bool OnlyPaints = false, bool IsGhost = false, int Depth = 0);
}
