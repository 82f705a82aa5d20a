namespace Lullhour.Engine.Canvas;

/// <summary>Is offered the Escape key while its object, or one below it, is selected.</summary>
public interface ICancelHandler
{
    /// <summary>Answers whether there was something to cancel; if so, the key does not also count as "back".</summary>
    bool OnCancel();
}
