/*
 * Overwrites the spacing, cell size and padding of the grid on its object, once, when the screen's
 * height is at most 1.4 times its width; otherwise it destroys itself and leaves the grid alone. A
 * 1536 by 2048 screen, at 1.33, qualifies.
 */
namespace Lullhour.Ui;

/// <summary>Gives the grid on this object other measures on a squarer screen.</summary>
internal sealed class IpadLayoutHelper : Component
{
    private const float TALLEST_SQUARISH_RATIO = 1.4f;

    public int m_Left;
    public int m_Right;
    public int m_Top;
    public int m_Bottom;
    public Vector2 m_CellSize;
    public Vector2 m_Spacing;

    protected override void OnCreate()
    {
        if (Screen.Size.Y / Screen.Size.X > TALLEST_SQUARISH_RATIO)
        {
            Destroy();
            return;
        }

        var grid = Object.Require<GridLayoutGroup>();
        (grid.Spacing, grid.CellSize) = (m_Spacing, m_CellSize);
        grid.Padding = new Insets(Left: m_Left, Top: m_Top, Right: m_Right, Bottom: m_Bottom);
    }
}
