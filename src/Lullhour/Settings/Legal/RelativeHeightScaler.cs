namespace Lullhour.Settings;

/// <summary>Keeps its rectangle's height a fixed share of a container's.</summary>
internal sealed class RelativeHeightScaler : Component
{
    public RectTransform? m_ContainerRect;
    public RectTransform? m_RectTransform;
    public float m_PercentOfContainer;

    /// <summary>Takes the share from the heights as they are now.</summary>
    public void Reset()
    {
        if (m_ContainerRect is null)
            return;

        m_RectTransform = Object.Transform as RectTransform;
        m_PercentOfContainer = m_RectTransform is null ? 0 : m_RectTransform.SizeDelta.Y / m_ContainerRect.SizeDelta.Y;
    }

    protected override void OnRectChanged()
    {
        if (m_ContainerRect is not null && (m_RectTransform ??= Object.Transform as RectTransform) is { } rect)
            rect.SizeDelta = rect.SizeDelta with { Y = m_ContainerRect.SizeDelta.Y * m_PercentOfContainer };
    }
}
