namespace Lullhour.Engine.Canvas;

/// <summary>
/// Lets the pointer and the keyboard reach the canvases for as long as any such component is enabled.
/// </summary>
public class EventSystem : Component
{
    /// <summary>The enabled event system that was switched on last, whose settings are in force.</summary>
    public static EventSystem? Current => Canvases.EventSystems is [.., var last] ? last : null;

    /// <summary>How many screen points a press must travel to become a drag.</summary>
    public int DragThreshold { get; set; } = 10;

    /// <summary>The object that is selected when this system starts.</summary>
    public SceneObject? FirstSelected { get; set; }

    protected internal override void OnEnable() => Canvases.EventSystems.Add(this);

    protected internal override void OnStart()
    {
        if (FirstSelected is not null)
            Canvases.Select(FirstSelected);
    }

    protected internal override void OnDisable() => Canvases.EventSystems.Remove(this);
}
