/*
 * Lays out one draggable item for each chosen step and saves the routine when the page is turned.
 * The items are built by DraggableAnchor; this page learns of a new order through the RebuildSteps
 * event, on which it notes the change for telemetry and checks the button again.
 */
namespace Lullhour.Routine;

/// <summary>The page on which the chosen steps are dragged into order.</summary>
internal sealed class OrderRoutinesPage : Page
{
    public required Template m_ListItemTemplate;
    public required SceneObject m_ReorderListAnchor;
    public required SceneObject m_DraggingItemAnchor;

    /// <summary>
    /// Set by any RebuildSteps event, even if the steps end up where they began, and not cleared
    /// while the page lives.
    /// </summary>
    private bool m_OrderChanged;

    protected override void OnCreate()
    {
        base.OnCreate();
        GameEvents.Register(GameEvent.RebuildSteps, this);
    }

    protected override void OnStart()
    {
        foreach (var (index, key) in RoutineSystem.RoutineSteps.Index())
        {
            // Places are counted from one: the first step lies one reorder distance deep and gets
            // number 1, the second lies two deep and gets number 2.
            var depth = DraggableAnchor.MINIMUM_REORDER_DISTANCE * (index + 1);
            DraggableAnchor.Create(
                m_ListItemTemplate, m_ReorderListAnchor, depth, key, index + 1, m_DraggingItemAnchor);
        }

        ButtonsCheck();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        GameEvents.Unregister(GameEvent.RebuildSteps, this);
    }

    protected override string ToSaveValue()
    {
        RoutineSystem.SaveCurrentRoutine();
        return "";
    }

    protected override void PageTelemetry()
    {
        m_Onboarding_Telemetry["routines_sorted"] = m_OrderChanged.ToString();
        base.PageTelemetry();
    }

    private void RebuildSteps(object? sender, object[]? args)
    {
        m_OrderChanged = true;
        ButtonsCheck();
    }

    private void ButtonsCheck() => AllowContinuing(RoutineSystem.RoutineSteps.Count > 0);
}
