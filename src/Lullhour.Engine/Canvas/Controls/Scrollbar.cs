namespace Lullhour.Engine.Canvas;

/// <summary>
/// The slider by which a <see cref="ScrollView"/> shows, and lets the pointer choose, what is in view.
/// </summary>
public class Scrollbar : Slider
{
    public Scrollbar()
    {
        Axis = Axis.Vertical;
        Navigation = Navigation.None;
    }
}
