namespace Lullhour.Native;

/// <summary>A component that hears which button of a system alert was tapped; the cancel button's index is 0.</summary>
internal interface INativePopupListener
{
    void OnNativePopupCancel(string index);

    void OnNativePopupOtherButton(string index);
}
