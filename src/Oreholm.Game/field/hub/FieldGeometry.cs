namespace Oreholm.Game;

/// <summary>A cell of the field. Row 0 is the lowest, column 0 the leftmost.</summary>
public readonly record struct Coords(int Row, int Column);

/// <summary>The rectangle of usable cells, centred on the field's panel and as large as fits in it.</summary>
public readonly record struct FieldGeometry(Coords Min, Coords Max, Vector2 Panel)
{
    public int Columns => Max.Column - Min.Column + 1;
    public int Rows => Max.Row - Min.Row + 1;

    /// <summary>The side of a cell, in whole units.</summary>
    public float Side => MathF.Min(MathF.Floor(Panel.X / Columns), MathF.Floor(Panel.Y / Rows));

    public Vector2 PositionOf(Coords cell) =>
        new Vector2(cell.Column - Min.Column - (Columns - 1) / 2f, cell.Row - Min.Row - (Rows - 1) / 2f) * Side;

    /// <summary>The nearest cell of the rectangle, which may be a locked one.</summary>
    public Coords CellAt(Vector2 position) => new(Min.Row + Nearest(position.Y, Rows), Min.Column + Nearest(position.X, Columns));

    int Nearest(float offset, int count) => (int)MathF.Round(Math.Clamp(offset / Side + (count - 1) / 2f, 0, count - 1));
}
