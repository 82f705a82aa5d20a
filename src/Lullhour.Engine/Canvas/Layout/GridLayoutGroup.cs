namespace Lullhour.Engine.Canvas;

/// <summary>Fills rows of equal cells with its children, from the upper left.</summary>
public class GridLayoutGroup : LayoutGroup
{
    public Vector2 CellSize { get; set => SetAndLayOut(ref field, value); } = new(100);

    public Vector2 Spacing { get; set => SetAndLayOut(ref field, value); }

    /// <summary>The fixed number of columns, or 0 for as many as fit.</summary>
    public int Columns { get; set => SetAndLayOut(ref field, value); }

    /// <summary>Whether a last row that is not full sits in the middle under the rows above, rather than at their start.</summary>
    public bool CentersLastRow { get; set => SetAndLayOut(ref field, value); }

    private Vector2 Pitch => CellSize + Spacing;

    // The hundredth keeps rounding error from costing a column that fits exactly.
    private int ColumnsInUse =>
        Columns > 0 ? Columns : Math.Max(1, (int)((Room(Axis.Horizontal) + Spacing.X + 0.01f) / Pitch.X));

    public override LayoutSize Measure(Axis axis)
    {
        var padding = axis.Of(Padding.Total);
        var length = padding + Extent(axis, CollectMembers().Count);
        return new(axis == Axis.Horizontal && Columns <= 0 ? padding + CellSize.X : length, length);
    }

    public override void Arrange(Axis axis)
    {
        var (members, columns) = (CollectMembers(), ColumnsInUse);
        var start = Start(axis, Extent(axis, members.Count));
        var lastRow = (members.Count - 1) / columns;
        var shortfall = CentersLastRow && axis == Axis.Horizontal ? lastRow * columns + columns - members.Count : 0;
        for (var i = 0; i < members.Count; i++)
        {
            var cell = axis == Axis.Horizontal ? i % columns : i / columns;
            var shift = i / columns == lastRow ? shortfall * Pitch.X / 2 : 0;
            Place(members[i], axis, start + cell * axis.Of(Pitch) + shift, axis.Of(CellSize));
        }
    }

    private float Extent(Axis axis, int count)
    {
        var columns = ColumnsInUse;
        var cells = axis == Axis.Horizontal ? columns : (count + columns - 1) / columns;
        return MathF.Max(0, cells * axis.Of(Pitch) - axis.Of(Spacing));
    }
}
