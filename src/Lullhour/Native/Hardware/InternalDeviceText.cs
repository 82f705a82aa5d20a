namespace Pimsy.Hardware;

/// <summary>A label that says so on the maker's test devices, and hides on all others.</summary>
internal sealed class InternalDeviceText : Component
{
    public Label? m_Text;

    /// <summary>Whether this is one of the maker's test devices.</summary>
    public static bool IsInternalDevice() => Device.IsInternal;

    protected override void OnCreate()
    {
        if (m_Text is null)
            return;

        m_Text.Text = IsInternalDevice() ? "This is an internal device" : "";
        if (m_Text.Text.Length == 0)
            Object.SetActive(false);
    }
}
