/*
 * Passes a view's action key to the flow manager with additive scene loading, and drops the call
 * with a logged warning when the key is null or empty.
 */
using Lullhour.Flow;

namespace PimsyStudios.Videos.Views;

/// <summary>Triggers the flow actions of the video screens.</summary>
internal static class VideoPlayerViewFlow
{
    public const string DEBUG_TAG = "Videos";

    public static void TriggerAction(string? actionKey, ParameterMap? parameters)
    {
        if (string.IsNullOrEmpty(actionKey))
        {
            Depimsy.LogWarning(DEBUG_TAG, $"[{DEBUG_TAG}] Flow action key is null or empty.");
            return;
        }

        FlowManager.Instance.TriggerAction(actionKey, parameters, onViewDisplayed: null, LoadSceneMode.Additive);
    }
}
