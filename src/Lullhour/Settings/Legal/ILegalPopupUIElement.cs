namespace Lullhour.Settings;

/// <summary>A piece of the notice that is made from one of its configured links.</summary>
internal interface ILegalPopupUIElement
{
    void Setup(LegalPopupConfiguration.PopupItem item);
}
