using Lullhour.Flow;

namespace Lullhour.App;

/// <summary>Hands the started app over to the flow of screens.</summary>
internal static class AppFlow
{
    public static void Launch()
    {
        if (!FlowManager.IsInstanceNull)
            FlowManager.Instance.LaunchFromScene(Stage.ActiveScene, useLoading: true);
    }
}
