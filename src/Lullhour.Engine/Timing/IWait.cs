namespace Lullhour.Engine.Timing;

/// <summary>Something a coroutine can yield, to be resumed in the first later frame that finds it done.</summary>
public interface IWait
{
    bool IsDone { get; }
}
