/*
 * Registers with the FlowManager on start and unregisters on destruction; notifications in between
 * are filtered, and those that pass call SaveManager.PushCloudValues, which returns at once when
 * nothing is pending.
 */
using Lullhour.App;
using Lullhour.Flow;

namespace PimsyStudios.CloudStorage;

/// <summary>Pushes pending cloud values each time that a view has been displayed.</summary>
internal sealed class CloudSyncListener : Observer
{
    public bool AllowPushCloudValues { get; set; }

    public override void OnNotify(ISubject subject, object? arguments)
    {
        base.OnNotify(subject, arguments);
        // Pushing stays off until AllowPushCloudValues is set; other subjects, and arguments
        // without FROM_PARAM, are ignored.
        if (AllowPushCloudValues && subject is FlowManager
            && arguments is ParameterMap parameters && parameters.ContainsKey(ActionNode.FROM_PARAM))
        {
            SaveManager.Instance.PushCloudValues();
        }
    }

    protected override void OnStart()
    {
        base.OnStart();
        if (!FlowManager.IsInstanceNull)
            FlowManager.Instance.RegisterObserver(this);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (!FlowManager.IsInstanceNull)
            FlowManager.Instance.UnregisterObserver(this);
    }
}
