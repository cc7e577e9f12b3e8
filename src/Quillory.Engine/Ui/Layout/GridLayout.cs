namespace Quillory.Engine.Ui;

/// <summary>Gives each child a cell, row by row from the top left.</summary>
public sealed class GridLayout : ChildLayout
{
    private const float Tolerance = 0.01f;

    public Vector2 CellSize { get; set; } = new(100);

    public Vector2 Gap { get; set; }

    /// <summary>0 takes as many as fit.</summary>
    public int Columns { get; set; }

    /// <summary>Aligns a row that is not full by itself, instead of keeping its cells under those above.</summary>
    public bool AlignsShortRows { get; set; }

    private Vector2 Pitch => CellSize + Gap;

    private int ColumnsThatFit => Math.Max(1, Maths.Floor((Rect.Width - 2 * Padding.X + Gap.X) / Pitch.X + Tolerance));

    protected override void Place(List<UiRect> children)
    {
        var columns = Columns > 0 ? Columns : ColumnsThatFit;
        var rows = (children.Count + columns - 1) / columns;
        var height = MathF.Max(0, rows * Pitch.Y - Gap.Y);
        if (Hugs)
            Rect.Height = height + 2 * Padding.Y;
        for (var i = 0; i < children.Count; i++)
        {
            var (row, column) = Math.DivRem(i, columns);
            var cells = AlignsShortRows ? Math.Min(columns, children.Count - row * columns) : columns;
            var corner = CornerOf(new(cells * Pitch.X - Gap.X, height));
            children[i].Size = CellSize;
            children[i].PutCornerAt(corner + new Vector2(column * Pitch.X, height - row * Pitch.Y - CellSize.Y));
        }
    }
}
