using System.Runtime.Loader;
using Lullhour.Desktop;

namespace Lullhour.Tests.Support;

/// <summary>The app on a fresh data folder and a stepped clock, for a test marked <c>[AppFact]</c>.</summary>
internal sealed partial class TestApp : TestHost
{
    private static bool m_WasStarted;

    private readonly bool m_Launches;
    private AppCopy? m_Restarted;

    /// <summary>The message of the legal notice as shipped; a family that has confirmed it is not asked again.</summary>
    public const string NOTICE_MESSAGE_KEY = "LEGAL_NOTICE_MSG";

    private TestApp(HeadlessOptions? options, bool launches, bool isFirstLaunch = false)
        : base(WithDefaults(options ?? new(), isFirstLaunch))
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

    /// <summary>
    /// The whole app, started as the executable starts it, before its first frame, for a family that has already
    /// confirmed the legal notice of this version.
    /// </summary>
    public static TestApp Launch(HeadlessOptions? options = null) => new(options, launches: true);

    /// <summary>The whole app on a data folder where nothing at all is stored yet.</summary>
    public static TestApp FirstLaunch(HeadlessOptions? options = null) =>
        new(options, launches: true, isFirstLaunch: true);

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
        m_Restarted = null;
        base.Dispose();
    }

    private static HeadlessOptions WithDefaults(HeadlessOptions options, bool isFirstLaunch)
    {
        var defaults = SettingSources.Defaults();
        defaults["Locale"] = "en_US";
        var preferences = new Dictionary<string, object>(options.Preferences);
        if (!isFirstLaunch)
        {
            preferences.TryAdd("LastShownAppVersion", typeof(ApplicationState).Assembly.GetName().Version!.ToString(3));
            preferences.TryAdd("LastShownConfigKey", NOTICE_MESSAGE_KEY);
        }

        return options with { DefaultSettings = defaults, Preferences = preferences };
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
