/*
 * Gives the base class the configured user agreement's title and text, empty without a
 * configuration.
 */
namespace Lullhour.Settings.ButtonEffects;

/// <summary>The terms of use.</summary>
internal sealed class UserAgreementButtonEffect : UrlAltPopupButtonEffect
{
    public override string Title => m_Configuration?.UserAgreementTitle ?? "";

    public override string Text => m_Configuration?.UserAgreement ?? "";
}
