namespace Lullhour.Engine.Canvas;

/// <summary>Hears presses on its object, and on anything below it that has no handler of its own.</summary>
public interface IPressHandler
{
    void OnPointerDown(PointerEvent pointer) { }

    /// <summary>The press has ended, wherever the pointer is, or another object's drag has taken it over.</summary>
    void OnPointerUp(PointerEvent pointer) { }

    /// <summary>The press has ended where it began; follows <see cref="OnPointerUp"/>.</summary>
    void OnPointerClick(PointerEvent pointer) { }
}
