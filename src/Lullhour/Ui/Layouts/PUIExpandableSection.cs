using PimsyStudios.PimsyUI.Styles;
using PimsyStudios.PimsyUI.Utilities;

namespace PimsyStudios.PimsyUI;

/// <summary>A section that its toggle opens and closes.</summary>
internal class PUIExpandableSection : Component
{
    public PUIExpandableLayoutElement? m_Expandable;
    public PUIExpandableSectionOverlay? m_ContentOverlay;
    public PUIToggleButton? m_Toggle;
    public SpriteSwapper? m_StateIndicator;

    protected override void OnEnable() => m_Toggle?.ValueChanged += OnValueChanged;

    protected override void OnDisable() => m_Toggle?.ValueChanged -= OnValueChanged;

    private void OnValueChanged(bool isOn)
    {
        m_StateIndicator?.Next();
        if (isOn)
            m_Expandable?.Open();
        else
            m_Expandable?.Close();
    }
}
