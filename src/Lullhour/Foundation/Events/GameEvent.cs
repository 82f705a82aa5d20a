/*
 * Each member is one object whose text is the name of its field, found by reflection in the base
 * class, and GameEvents binds handler methods by that text. Renaming a field therefore disconnects
 * handlers that keep the old name.
 */
namespace Lullhour.Foundation;

/// <summary>The events of the <see cref="GameEvents"/> bus.</summary>
internal sealed class GameEvent : TypeSafeEnum
{
    public static readonly GameEvent OnGameEventExample1 = new();
    public static readonly GameEvent RoutineStepAdded = new();
    public static readonly GameEvent RoutineStepRemoved = new();
    public static readonly GameEvent RebuildSteps = new();
    public static readonly GameEvent ReorderItemDropped = new();
    public static readonly GameEvent ActiveStepChanged = new();
    public static readonly GameEvent RoutineCompleted = new();
    public static readonly GameEvent RoutineComplete = new();
    public static readonly GameEvent CloseAllSteps = new();
    public static readonly GameEvent RecheckRewardHighlights = new();
    public static readonly GameEvent ConfirmEnable = new();
    public static readonly GameEvent DarkModeCheck = new();

    private GameEvent()
    {
    }

    /// <summary>
    /// Throws InvalidCastException when no member has exactly this name.
    /// </summary>
    public static implicit operator GameEvent(string value) => CastedImplicitOperator<GameEvent>(value);
}
