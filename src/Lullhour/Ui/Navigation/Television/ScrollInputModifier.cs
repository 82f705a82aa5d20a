namespace PimsyStudios.PimsyUI;

/// <summary>How fast a television's remote repeats while it is on a scroll bar; elsewhere it does nothing.</summary>
internal sealed class ScrollInputModifier : Component
{
    public float m_ScrollActionsPerSecond = 100;
    public float m_ScrollRepeatDelay = 0.5f;
}
