using PimsyStudios.PimsyUI;

namespace Lullhour.Settings.Sections;

/// <summary>The credits, written into their block the first time it opens after each configuration.</summary>
internal sealed class CreditsSection : SettingsSection
{
    public PUIExpandableLayoutElement? m_ExpandableElement;
    public PUITextContent? m_TextDisplay;
    public ScrollView? m_ScrollArea;
    public float m_AutoScrollTime = 180;
    public float m_EndDelay = 5;

    private float m_CurrentTime;
    private float m_TotalTime;
    private string? m_PendingText;

    /// <summary>One step of a slow roll to the bottom, a rest there, and a jump back to the top.</summary>
    public void AutoScroll()
    {
        m_CurrentTime = (m_CurrentTime + Time.Delta) % m_TotalTime;
        m_ScrollArea?.NormalizedPosition = Math.Clamp(1 - m_CurrentTime / m_AutoScrollTime, 0, 1);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        m_ExpandableElement?.OpenStarted += OnOpenStarted;
        m_TotalTime = m_AutoScrollTime + m_EndDelay;
    }

    protected override void OnDestroy()
    {
        m_ExpandableElement?.OpenStarted -= OnOpenStarted;
        base.OnDestroy();
    }

    protected override void Initialize(SettingsConfiguration configuration) => m_PendingText = configuration.Credits;

    private void OnOpenStarted()
    {
        if (m_PendingText is null || m_TextDisplay is null)
            return;

        m_TextDisplay.Value = m_PendingText.TrimEnd('\n');
        m_PendingText = null;
    }
}
