using System.Collections;

namespace Lullhour.Foundation;

/// <summary>Yielded by a coroutine to hold for as long as the global pause lasts.</summary>
internal sealed class WaitIfPaused(bool waitForEndOfFrame = false) : IEnumerator
{
    public object? Current => waitForEndOfFrame ? Wait.EndOfFrame : null;

    public bool MoveNext() => !PauseManager.IsInstanceNull && PauseManager.Instance.IsPaused;

    public void Reset()
    {
    }
}
