namespace Lullhour.App;

/// <summary>A module initializer whose settings come from <see cref="FrameworkSettings"/>.</summary>
internal abstract class ModuleInitializer<T> : ModuleInitializer where T : ModuleSettings
{
    private T? m_Settings;

    public override bool IsEnabled => IsModuleEnabled(m_Settings, true);

    /// <summary>The module's settings: the listed ones, or fresh defaults when none are listed.</summary>
    protected T Settings => m_Settings ?? throw new InvalidOperationException($"{GetType().Name} is not loaded.");

    public static bool IsModuleEnabled(T? settings, bool defaultValue) => settings?.IsEnabled ?? defaultValue;

    protected override void OnEnable()
    {
        base.OnEnable();
        m_Settings = FrameworkSettings.Instance?.Get<T>()
            ?? (typeof(T).IsAbstract ? null : Activator.CreateInstance<T>());
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        m_Settings = null;
    }
}
