using Lullhour.Native;

namespace Lullhour.Settings.ButtonEffects;

/// <summary>The help page, to which a script can hand the device's facts for a question to the maker.</summary>
internal sealed class HelpAndFaqOpenUrlButtonEffect : UrlAltPopupButtonEffect
{
    public override string Title => m_Configuration?.HelpAndFaqTitle ?? "";

    public override string Text => m_Configuration?.HelpAndFaq ?? "";

    protected override string ProcessJavascript(string source)
    {
        var device = NativeSide.Current.Device;
        return $"var pimsyFormData='{Escape(device.OperatingSystem)}\\n{Escape(device.Model)}';\n{source}";

        static string Escape(string text) => text.Replace("\\", "\\\\").Replace("'", "\\'");
    }
}
