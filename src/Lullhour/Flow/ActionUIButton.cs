using Lullhour.Touch;

namespace Lullhour.Flow;

/// <summary>A world-space button that triggers a flow action.</summary>
internal sealed class ActionUIButton : UIButton
{
    public override void OnButtonFire()
    {
        base.OnButtonFire();
        if (!string.IsNullOrEmpty(m_ActionKey))
            FlowManager.Instance.TriggerAction(m_ActionKey);
    }
}
