/*
 * Gives the base class the configured privacy policy's title and text, empty without a
 * configuration.
 */
namespace Lullhour.Settings.ButtonEffects;

/// <summary>The privacy policy.</summary>
internal sealed class PrivacyPolicyButtonEffect : UrlAltPopupButtonEffect
{
    public override string Title => m_Configuration?.PrivacyPolicyTitle ?? "";

    public override string Text => m_Configuration?.PrivacyPolicy ?? "";
}
