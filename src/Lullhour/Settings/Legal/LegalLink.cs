using PimsyStudios.PimsyUI;

namespace Lullhour.Settings;

/// <summary>One link row of the notice: its label, and the page that it opens for the language of the moment.</summary>
internal sealed class LegalLink : Component, ILegalPopupUIElement
{
    public PUIText? m_Text;
    public OpenLinkButtonEffect? m_ButtonEffect;

    public void Setup(LegalPopupConfiguration.PopupItem item)
    {
        m_Text?.LocalizationKey = item.TextKey;
        m_ButtonEffect?.URL = item.UrlMap.Url;
        m_ButtonEffect?.UseAgeGate = item.UseAgeGate;
        // Last, so that what the "PimsyUI" document says of the link wins over the notice's own word.
        m_ButtonEffect?.ConfigID = item.ConfigID;
    }
}
