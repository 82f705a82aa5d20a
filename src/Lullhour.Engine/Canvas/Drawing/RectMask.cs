namespace Lullhour.Engine.Canvas;

/// <summary>Hides, from the eye and from the pointer, whatever its children put outside its rectangle.</summary>
public class RectMask : Component
{
    /// <summary>The height of a band along the top edge in which the children fade away.</summary>
    public float SoftTop { get; set => Change(ref field, value); }

    /// <summary>The height of a band along the bottom edge in which the children fade away.</summary>
    public float SoftBottom { get; set => Change(ref field, value); }

    protected internal override void OnEnable() => Screen.Invalidate();

    protected internal override void OnDisable() => Screen.Invalidate();
}
