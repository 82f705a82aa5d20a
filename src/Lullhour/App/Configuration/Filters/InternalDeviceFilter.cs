/*
 * Decides by Device.IsInternal at once, while the status update begun in the constructor may still
 * be running, and keeps the configuration so that OnFileRequestComplete can load it again if the
 * state it decided by has changed.
 */
using System.Collections;
using Pimsy.Hardware;

namespace Lullhour.App;

/// <summary>Applies on the team's own devices, and loads its configuration again if that turns out otherwise.</summary>
internal sealed class InternalDeviceFilter : ConfigurationFilter
{
    private FilterableConfiguration? m_Configuration;
    private bool m_PreviousInternalDeviceState = Device.IsInternal;

    public InternalDeviceFilter()
    {
        // Subscribed before the update starts, so that a completion raised during the call is not
        // missed.
        Device.FileRequestComplete += OnFileRequestComplete;
        Device.UpdateStatus();
    }

    public override void Process(FilterableConfiguration configuration, object data)
    {
        m_Configuration = configuration;
        base.Process(configuration, data);
    }

    protected override bool AreRequirementsMet(Hashtable entry) => m_PreviousInternalDeviceState = Device.IsInternal;

    private void OnFileRequestComplete()
    {
        Device.FileRequestComplete -= OnFileRequestComplete;
        if (Device.IsInternal != m_PreviousInternalDeviceState)
            m_Configuration?.Load();
        m_Configuration = null;
    }
}
