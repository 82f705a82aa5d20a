namespace Lullhour.Engine.Canvas;

/// <summary>
/// Is offered the Escape key while its object holds the selection or, failing one, the middle of the screen.
/// </summary>
public interface ICancelHandler
{
    /// <summary>Answers whether there was something to cancel; if so, the key does not also count as "back".</summary>
    bool OnCancel();
}
