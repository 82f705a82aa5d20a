namespace Lullhour.Flow;

/// <summary>The first screen, which moves on by itself after a second.</summary>
internal sealed class SplashView : View
{
    protected override void OnViewOpened()
    {
        base.OnViewOpened();
        DelayCall.BySeconds(1, () => FlowManager.Instance.TriggerAction("GO_TO_LEGAL"));
    }
}
