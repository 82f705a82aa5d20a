using Lullhour.Native;

namespace Lullhour.Ui;

/// <summary>Scales its object by how large the screen physically is.</summary>
internal class ScaleByDeviceScreenSize : Component
{
    /// <summary>Scales on creation, rather than on starting.</summary>
    public bool m_ApplyWhenCreated = true;

    /// <summary>The first entry that the screen is smaller than applies.</summary>
    public ScaleByDeviceScreenSizeData[] m_ScreenSizeData = [];

    protected override void OnCreate()
    {
        if (m_ApplyWhenCreated)
            UpdateScale();
    }

    protected override void OnStart()
    {
        if (!m_ApplyWhenCreated)
            UpdateScale();
    }

    protected virtual void UpdateScale()
    {
        var inches = HardwareManager.Instance.GetDeviceScreenSize();
        if (Array.Find(m_ScreenSizeData, entry => inches < entry.m_ScreenSizeLowerThan) is { m_ScaleRatio: var ratio })
            Transform.LocalScale *= new Vector3(ratio, ratio, 1);
    }
}
