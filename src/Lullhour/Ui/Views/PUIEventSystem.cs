namespace PimsyStudios.PimsyUI;

/// <summary>An event system whose drag threshold is a length on the glass instead of a count of pixels.</summary>
internal sealed class PUIEventSystem : EventSystem
{
    public CanvasRoot? m_Canvas;
    public float m_ThresholdInches = 0.5f;

    public static int InchesToPixels(float orthographicSize, float inches) =>
        (int)(orthographicSize * (inches / (Screen.Height / Screen.Dpi)));

    /// <summary>
    /// Selects an object, or with none clears the selection, provided that an event system is running.
    /// </summary>
    public static void Select(SceneObject? target)
    {
        if (Current is not null)
            Canvases.Select(target);
    }

    public void SetPhysicalDragThreshold(CanvasRoot? canvas, float inches)
    {
        if (canvas?.Camera is { } camera)
            DragThreshold = InchesToPixels(camera.OrthographicSize, inches);
    }

    protected override void OnStart()
    {
        base.OnStart();
        SetPhysicalDragThreshold(m_Canvas, m_ThresholdInches);
    }
}
