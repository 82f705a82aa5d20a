namespace Lullhour.Settings;

/// <summary>A part of the settings screen that follows the settings configuration.</summary>
internal interface ISettingsConfigurable
{
    /// <summary>Given on the screen's opening and again at each update of the configuration.</summary>
    SettingsConfiguration? Configuration { set; }
}
