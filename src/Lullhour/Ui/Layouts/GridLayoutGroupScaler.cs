/*
 * Resizes the cells and spacing of the grid on its object when its own rectangle changes. The
 * grid's values are saved on enabling and put back on disabling.
 */
namespace PimsyStudios.PimsyUI.Utilities;

/// <summary>Sizes the square cells of a grid with a fixed number of columns to its parent's width.</summary>
internal sealed class GridLayoutGroupScaler : Component
{
    public RectTransform? m_ParentLayoutRect;

    private (Vector2 CellSize, Vector2 Spacing) m_Initial;

    private GridLayoutGroup? Grid => Object.Get<GridLayoutGroup>();

    protected override void OnEnable()
    {
        if (Grid is { } grid)
            m_Initial = (grid.CellSize, grid.Spacing);
    }

    protected override void OnDisable()
    {
        if (Grid is { } grid)
            (grid.CellSize, grid.Spacing) = m_Initial;
    }

    protected override void OnRectChanged()
    {
        if (!IsActiveAndEnabled || m_ParentLayoutRect is null || Grid is not { Columns: > 0 and var columns } grid)
            return;

        var side = m_ParentLayoutRect.Width / columns - grid.Spacing.X * columns / 2;
        grid.CellSize = new Vector2(side);
        // Scaling the saved spacing, not the current one, keeps repeated passes from compounding:
        // a saved cell of 100 with spacing 10 gives 8 at a side of 80.
        if (m_Initial.CellSize.X > 0)
            grid.Spacing = m_Initial.Spacing * (side / m_Initial.CellSize.X);
    }
}
