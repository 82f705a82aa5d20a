using Lullhour.Flow;

namespace Lullhour.Media;

/// <summary>The bar that keeps the current item at hand while the library is browsed.</summary>
internal sealed class MiniPlayer : Component
{
    public required ButtonController m_ButtonController;

    public static void OnTap() => FlowManager.Instance.TriggerAction("GO_TO_MEDIA_PLAYER");
}
