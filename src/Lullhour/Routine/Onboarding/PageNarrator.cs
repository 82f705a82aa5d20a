using Lullhour.Audio;

namespace Lullhour.Routine;

/// <summary>Speaks a page's line when the page appears, and falls silent when it goes.</summary>
internal sealed class PageNarrator : Component
{
    public required VOElement m_Line;

    protected override void OnStart() => m_Line.OnButtonPress();

    protected override void OnDisable() => m_Line.Stop();
}
