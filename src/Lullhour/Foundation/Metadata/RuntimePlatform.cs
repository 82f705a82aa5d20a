namespace Lullhour.Foundation;

/// <summary>The platforms that the app's settings and files can be meant for.</summary>
internal enum RuntimePlatform
{
    Android,
    IPhone,
    TvOS,
    Mac,
    MacEditor,
    Windows,
    WindowsEditor,
    Linux,
}
