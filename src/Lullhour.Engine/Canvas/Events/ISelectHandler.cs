namespace Lullhour.Engine.Canvas;

/// <summary>Hears its object become the one that the keyboard speaks to, and stop being it.</summary>
public interface ISelectHandler
{
    void OnSelect();

    void OnDeselect();
}
