/*
 * Runs one module's set-up behind ordered checks: its dependencies, whether it is already running,
 * then whether it is enabled. Fail throws, and Initialize turns that, like any exception from
 * InitializeModule, into a log entry and OnFailure. A subclass sets itself up and calls OnSuccess,
 * or throws.
 */
using System.Diagnostics.CodeAnalysis;

namespace Lullhour.App;

/// <summary>Sets one module up, provided that it is enabled and the modules it depends on are running.</summary>
internal abstract class ModuleInitializer : ScriptableInitializer
{
    public ModuleInitializer?[] m_Dependencies = [];

    /// <summary>
    /// A module whose own check turns false counts as uninitialized again, which also blocks the
    /// modules that depend on it.
    /// </summary>
    public override bool IsInitialized => base.IsInitialized && IsModuleInitialized();

    public virtual bool IsEnabled => true;

    public static bool IsInitializationComplete(IEnumerable<ModuleInitializer?>? initializers) =>
        GetUninitialized(initializers).Count == 0;

    /// <summary>
    /// Null entries are skipped, so an empty, null or all-null list counts as complete.
    /// </summary>
    public static List<ModuleInitializer> GetUninitialized(IEnumerable<ModuleInitializer?>? initializers) =>
        [.. (initializers ?? []).OfType<ModuleInitializer>().Where(initializer => !initializer.IsInitialized)];

    public static List<string> GetTypeNames(IEnumerable<ModuleInitializer?>? initializers) =>
        [.. (initializers ?? []).OfType<ModuleInitializer>().Select(initializer => initializer.GetType().Name)];

    public override void Initialize()
    {
        try
        {
            AttemptInitialization();
        }
        catch (Exception error)
        {
            Log.Exception(error);
            OnFailure();
        }
    }

    /// <summary>Sets the module up and reports, now or later, success or failure.</summary>
    protected abstract void InitializeModule();

    protected abstract bool IsModuleInitialized();

    [DoesNotReturn]
    protected void Fail(string? reason) => throw new ApplicationException(
        string.IsNullOrEmpty(reason) ? GetType().Name : $"{GetType().Name}: {reason}");

    /// <summary>
    /// The running check precedes the enabled one, so a repeated call on a running module reports
    /// success without setting it up twice, even if it has since been disabled.
    /// </summary>
    private void AttemptInitialization()
    {
        if (!IsInitializationComplete(m_Dependencies))
            Fail($"Uninitialized dependencies ({string.Join(", ", GetTypeNames(GetUninitialized(m_Dependencies)))}).");
        else if (IsInitialized)
            OnSuccess();
        else if (!IsEnabled)
            Fail("Module is disabled.");
        else
            InitializeModule();
    }
}
