/*
 * Stands between an owner and PauseManager: the constructor registers the wrapper, the manager's
 * calls are passed on to the owner, and Unregister ends both links.
 */
namespace Lullhour.Foundation;

/// <summary>Keeps an <see cref="IPausable"/> registered with the <see cref="PauseManager"/>.</summary>
internal sealed class PausableComponent
{
    private readonly string m_Identifier;
    private IPausable? m_PausableObj;
    private bool m_IsPaused;

    public PausableComponent(object aOwner, string aIdentifier = "")
    {
        m_PausableObj = aOwner as IPausable ?? throw new ArgumentException(
            $"The owner must implement {nameof(IPausable)} to use a {nameof(PausableComponent)}.", nameof(aOwner));
        m_Identifier = aIdentifier;
        PauseManager.Instance.RegisterListener(this);
    }

    public void Unregister()
    {
        // Asking first avoids creating a manager only to remove a listener from it.
        if (!PauseManager.IsInstanceNull)
            PauseManager.Instance.UnregisterListener(this);
        // PauseManager notifies from a copy of its list, so a call may still arrive later; it then
        // reaches no owner.
        m_PausableObj = null;
    }

    public void PauseBegin()
    {
        m_PausableObj?.OnPause();
        // Set after the callback, so IsPaused() is not yet true inside OnPause when a pause
        // begins.
        m_IsPaused = true;
    }

    public void PauseEnd()
    {
        m_PausableObj?.OnResume();
        m_IsPaused = false;
    }

    public bool IsPaused() => m_IsPaused;

    public string GetIdentifier() => m_Identifier;

    public override string? ToString() => m_PausableObj?.ToString();
}
