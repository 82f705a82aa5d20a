namespace Lullhour.Ads;

/// <summary>The page that the <see cref="PlaceholderClient"/> shows. The back key is off meanwhile, so it takes Escape itself.</summary>
internal sealed class PlaceholderAdvertisement : Component, ICancelHandler
{
    /// <summary>Covers the page while a click waits for the parental gate.</summary>
    public required SceneObject m_Shade;

    public event Action? Clicked;

    public event Action? Closed;

    public bool IsWaiting
    {
        get => m_Shade.IsActive;
        set => m_Shade.SetActive(value);
    }

    public void Click() => Clicked?.Invoke();

    public void Close() => Closed?.Invoke();

    public bool OnCancel()
    {
        Close();
        return true;
    }
}
