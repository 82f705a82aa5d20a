/*
 * Starts a bare app with a chosen locale or system description and checks what HardwareManager and
 * Utils derive from it. The screen's ratio is a plain calculation and is tested without an app.
 */
using Lullhour.Native;
using Pimsy.Hardware;

namespace Lullhour.Tests.Native;

public sealed class HardwareManagerTests
{
    /// <summary>
    /// Shows the normal form: an encoding suffix is dropped, hyphens become underscores and the old
    /// code "in" becomes "id". The script stays ahead of the region in "zh_Hant_TW" but follows it
    /// in "sr_RS_Latn", and the country is found in both. Without a region the country is empty.
    /// </summary>
    [AppTheory]
    [InlineData("fr_CA.UTF-8", "fr_CA", "CA")]
    [InlineData("de-DE", "de_DE", "DE")]
    [InlineData("in_ID", "id_ID", "ID")]
    [InlineData("zh-Hant-TW", "zh_Hant_TW", "TW")]
    [InlineData("zh-Hans", "zh_Hans", "")]
    [InlineData("sr-Latn-RS", "sr_RS_Latn", "RS")]
    public void The_locale_setting_becomes_the_hardware_locale(string setting, string locale, string country)
    {
        using var app = TestApp.Bare(new() { Settings = { ["Locale"] = setting } });

        Assert.Equal((locale, country), (HardwareManager.Instance.HardwareLocale, Utils.GetUserCountry()));
    }

    [AppFact]
    public void The_window_counts_as_a_recent_upright_phone()
    {
        using var app = TestApp.Bare();
        var hardware = HardwareManager.Instance;

        Assert.True(hardware.IsPortrait() && hardware.IsRunning2xResolution);
        Assert.False(hardware.IsTablet() || hardware.IsLowEndDevice());
        Assert.Equal(HardwareManager.RATIO_16_9, hardware.ScreenRatio, 0.001f);
        Assert.Equal(Vector2.One, ScreenSafeArea.NormalizedSymmetricSize);
        Assert.True(Utils.GetAndroidAPILevel() >= 23);
    }

    /// <summary>
    /// Width and height may come in either order. A side of zero gives 1 instead of a division by
    /// zero.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 1.7777f)]
    [InlineData(1920, 1080, 1.7777f)]
    [InlineData(800, 800, 1)]
    [InlineData(0, 0, 1)]
    [InlineData(0, 800, 1)]
    [InlineData(450, 0, 1)]
    public void A_screens_ratio_is_its_longest_side_over_its_shortest_and_at_least_1(int width, int height, float ratio) =>
        Assert.Equal(ratio, HardwareManager.RatioOf(width, height), 0.001f);

    /// <summary>
    /// The Android version is the part between "Android OS" and the slash, while Apple descriptions
    /// are kept whole. The Apple version is the major number alone, 9.3.5 giving 9, and -1 on other
    /// systems.
    /// </summary>
    [AppTheory]
    [InlineData("Android OS 10 / API-29 (QKQ1.190910.002)", "10", -1)]
    [InlineData("iOS 14.2", "iOS 14.2", 14)]
    [InlineData("iPhone OS 9.3.5", "iPhone OS 9.3.5", 9)]
    public void Versions_are_read_from_the_system_description(string system, string version, float appleVersion)
    {
        using var app = TestApp.Bare(new() { Settings = { ["Device:OperatingSystem"] = system } });

        Assert.Equal(version, HardwareManager.Instance.GetOSVersion());
        Assert.Equal(appleVersion, HardwareManager.Instance.iOSVersion());
    }
}
