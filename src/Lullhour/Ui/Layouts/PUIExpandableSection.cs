using PimsyStudios.PimsyUI.Styles;
using PimsyStudios.PimsyUI.Utilities;

namespace PimsyStudios.PimsyUI;

/// <summary>A section that its toggle opens and closes, and that its list brings into view as it opens.</summary>
internal class PUIExpandableSection : Component
{
    public PUIExpandableLayoutElement? m_Expandable;
    public PUIExpandableSectionOverlay? m_ContentOverlay;
    public PUIToggleButton? m_Toggle;
    public SpriteSwapper? m_StateIndicator;

    private CanvasElementEvents? m_ExpandableEvents;
    private bool m_IsRevealing;

    protected override void OnCreate() => m_ExpandableEvents = m_Expandable?.Object.Get<CanvasElementEvents>();

    protected override void OnEnable()
    {
        m_Toggle?.ValueChanged += OnValueChanged;
        m_ExpandableEvents?.LayoutCompleted += RevealOpening;
    }

    protected override void OnDisable()
    {
        m_Toggle?.ValueChanged -= OnValueChanged;
        m_ExpandableEvents?.LayoutCompleted -= RevealOpening;
        m_IsRevealing = false;
    }

    private void OnValueChanged(bool isOn)
    {
        m_StateIndicator?.Next();
        m_IsRevealing = isOn;
        if (isOn)
            m_Expandable?.Open();
        else
            m_Expandable?.Close();
    }

    // A section low in a list would open out of sight. The list follows it after each pass that lays it out larger,
    // and lets it be once it is whole, so that it can still be scrolled away.
    private void RevealOpening()
    {
        if (!m_IsRevealing || Object.Transform is not RectTransform section)
            return;

        Object.GetInParent<ScrollView>()?.Reveal(section);
        m_IsRevealing = m_Expandable?.IsOpen() != true;
    }
}
