namespace Lullhour.App;

/// <summary>The list of every module's settings.</summary>
[ResourcePath(PATH)]
internal sealed class FrameworkSettings : ScriptableSingleton<FrameworkSettings>
{
    public const string PATH = "Initialization/FrameworkSettings";

    public ModuleSettings?[]? Settings { get; set; }

    /// <summary>The first settings of that kind, or none.</summary>
    public T? Get<T>() where T : ModuleSettings => Settings?.OfType<T>().FirstOrDefault();
}
