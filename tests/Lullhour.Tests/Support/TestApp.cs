using System.Runtime.Loader;
using Lullhour.Desktop;

namespace Lullhour.Tests.Support;

/// <summary>The app on a fresh data folder and a stepped clock, for a test marked <c>[AppFact]</c>.</summary>
internal sealed partial class TestApp : TestHost
{
    private static bool m_WasStarted;

    private readonly bool m_Launches;
    private AppCopy? m_Restarted;

    private TestApp(HeadlessOptions? options, bool launches) : base(WithDefaults(options ?? new()))
    {
        if (AppCopy.Own == AssemblyLoadContext.Default || m_WasStarted)
            throw new InvalidOperationException("A test app needs statics of its own: start one in each [AppFact].");

        m_WasStarted = true;
        m_Launches = launches;
        Start();
    }

    public PreferenceStore Preferences => Runtime.Preferences;

    /// <summary>The app's native side, scenes and assets, with nothing running until the test starts it.</summary>
    public static TestApp Bare(HeadlessOptions? options = null) => new(options, launches: false);

    /// <summary>The whole app, started as the executable starts it, before its first frame.</summary>
    public static TestApp Launch(HeadlessOptions? options = null) => new(options, launches: true);

    /// <summary>
    /// Quits and starts again on the same data folder, with fresh statics. From here on the test reaches the app's own
    /// types only through <see cref="Inside(Action)"/>; the engine's services and this class work as before.
    /// </summary>
    /// <param name="whileClosed">What happens in between, to the clock or to the files.</param>
    public void Restart(Action? whileClosed = null)
    {
        Quit();
        whileClosed?.Invoke();
        Relaunch();
        m_Restarted?.Unload();
        m_Restarted = new AppCopy();
        Start();
    }

    /// <summary>Runs a static lambda inside the app that is running now.</summary>
    public void Inside(Action action) => Carried(action)();

    /// <inheritdoc cref="Inside(Action)"/>
    public T Inside<T>(Func<T> function) => Carried(function)();

    /// <summary>Runs a static lambda there with an argument, such as a text or the host to step.</summary>
    public void Inside<TArgument>(TArgument argument, Action<TArgument> action) => Carried(action)(argument);

    /// <inheritdoc cref="Inside{TArgument}(TArgument, Action{TArgument})"/>
    public T Inside<TArgument, T>(TArgument argument, Func<TArgument, T> function) => Carried(function)(argument);

    public override void Dispose()
    {
        Quit();
        m_Restarted?.Unload();
        m_Restarted = null;
        base.Dispose();
    }

    private static HeadlessOptions WithDefaults(HeadlessOptions options)
    {
        var defaults = SettingSources.Defaults();
        defaults["Locale"] = "en_US";
        return options with { DefaultSettings = defaults };
    }

    private T Carried<T>(T function) where T : Delegate => (m_Restarted ?? AppCopy.Own).Carry((object)function) as T
        ?? throw new ArgumentException("Only the engine's and .NET's types can pass into or out of a restarted app.");

    private void Start()
    {
        Inside(DesktopApp.Install);
        if (m_Launches)
            Inside(DesktopApp.Launch);
    }
}
