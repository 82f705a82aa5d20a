namespace Lullhour.Touch;

/// <summary>A widget that only cares that a finger landed on it.</summary>
internal interface ITappable
{
    /// <summary>Answers whether the finger is accepted.</summary>
    bool OnTapped(TouchEvent touch);
}
