using PimsyStudios.PimsyUI;

namespace Lullhour.Settings.ButtonEffects;

/// <summary>The rating board's logo, which leads to the board's page for this app where the configuration has one.</summary>
internal sealed class ESRBButtonEffect : UrlAltPopupButtonEffect
{
    public override string Title => "";

    public override string Text => "";

    protected override string Url => SettingsInitializer.Configuration.ESRBLogo.Url;

    /// <summary>Whatever address it is given, the logo leads to the board's page.</summary>
    public override void OpenUrl(string? url, bool native) => base.OpenUrl(Url, native);

    protected override void OnCreate()
    {
        base.OnCreate();

        // Like every row that leads out of the settings, the logo shows only with a page to lead to.
        Object.SetActive(m_Configuration is { ESRBLogo: { Show: true, Url.Length: > 0 } });
    }

    protected override void OnButtonReleased(IPUIButton button)
    {
        var logo = SettingsInitializer.Configuration.ESRBLogo;
        if (!logo.CanTap)
            return;

        m_UseAgeGate = logo.UseAgeGate;
        base.OnButtonReleased(button);
    }
}
