namespace Lullhour.Engine.Canvas;

/// <summary>Cuts its children to the shape of the image on its own object.</summary>
public class Mask : RectMask
{
    /// <summary>Whether the image is drawn too, behind the children, or only lends its shape.</summary>
    public bool ShowsGraphic { get; set => Change(ref field, value); } = true;
}
