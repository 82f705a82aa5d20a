using Lullhour.Flow;

namespace Lullhour.Settings;

/// <summary>A rate prompt that can do without its stars: it hides them and moves its message up in their place.</summary>
internal sealed class RateThisAppView : View
{
    public SceneObject? m_StarsContainer;
    public SceneObject? m_Message;
    public Vector3 NewPosition;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (m_StarsContainer is null)
            return;

        m_StarsContainer.SetActive(false);
        m_Message?.Transform.Position = NewPosition;
    }
}
