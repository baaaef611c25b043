namespace Oreholm.Engine;

// The commands for buildings and the land that they stand on.
sealed partial class ArtScript
{
    Coast coast = new();

    // walls BOX WALL BEAM: a box with posts at its corners and a beam along its top.
    void Walls(ContentLine line, Scope scope)
    {
        var (corner, size) = (At(line, 1), At(line, 4));
        var (wall, beam) = (scope.Palette.Resolve(line, line.Word(7)), scope.Palette.Resolve(line, line.Word(8)));
        foreach (var cell in Solids.Cells(_ => true, default, size))
        {
            var (endX, endZ) = (cell.X == 0 || cell.X == size.X - 1, cell.Z == 0 || cell.Z == size.Z - 1);
            Put(scope, corner + cell, (endX && endZ) || ((endX || endZ) && cell.Y == size.Y - 1) ? beam : wall);
        }
    }

    // gablex|gablez BOX ROOF WALL: a tiled roof that overhangs its box by a cell, with the wall carried up under it.
    void Gable(ContentLine line, Scope scope, bool alongX)
    {
        var (corner, size) = (At(line, 1), At(line, 4));
        var (roof, wall) = (scope.Palette.Resolve(line, line.Word(7)), scope.Palette.Resolve(line, line.Word(8)));
        var (darkTile, trim) = (roof?.Times(0.9f), roof?.Times(0.74f));
        var (length, span) = alongX ? (size.X, size.Z) : (size.Z, size.X);
        var ridge = (span + 1) / 2;
        for (var across = -1; across <= span; across++)
        {
            var course = Math.Min(across + 1, span - across);
            var (top, underside) = (course * size.Y / ridge, course == 0 ? 0 : (course - 1) * size.Y / ridge);
            for (var along = -1; along <= length; along++)
            {
                var isVerge = along < 0 || along == length;
                var tile = isVerge || course == ridge ? trim : (along + course * 2) % 4 < 2 ? roof : darkTile;
                for (var y = isVerge ? underside : 0; y <= top; y++)
                    Put(scope, corner + (alongX ? new Cell(along, y, across) : new Cell(across, y, along)), y < underside ? wall : tile);
            }
        }
    }

    // shore x z radius
    void Shore(ContentLine line, Scope scope)
    {
        if (coast.IsFinished) coast = new();
        var centre = scope.Place(new(line.Int(1), 0, line.Int(2)));
        coast.Add(centre.X, centre.Z, line.Float(3));
    }

    // land y height COLOUR [grow N] [rough N] [rim N] [seed N]
    void Land(ContentLine line, Scope scope)
    {
        var (bottom, height) = (scope.Place(new(0, line.Int(1), 0)).Y, line.Int(2));
        var cells = Ashore(line).SelectMany(cell => Enumerable.Range(bottom, height).Select(y => cell with { Y = y }));
        Fill(scope with { Place = cell => cell }, cells, scope.Palette.Resolve(line, line.Word(3)));
    }

    // shoal y COLOUR OPACITY [grow N] [rough N] [seed N]
    void Shoal(ContentLine line, Scope scope)
    {
        var level = scope.Place(new(0, line.Int(1), 0)).Y;
        if (scope.Palette.Resolve(line, line.Word(2)) is not { } water) return;
        model.Shoals.Add(([.. Ashore(line).Select(cell => cell with { Y = level })], water.Color.WithAlpha((byte)(255 * line.Float(3)))));
    }

    IEnumerable<Cell> Ashore(ContentLine line) =>
        coast.Cells(line.Option("grow", 0), line.Option("rough", 0), line.Option("rim", float.MaxValue), (int)line.Option("seed", 0));
}
