using System.Collections;
using Lullhour.App;
using Lullhour.Flow;
using Lullhour.Media;

namespace Lullhour.Tests.Media;

/// <summary>The whole app at its home screen, and the steps that the tests of the library share.</summary>
public abstract class LibraryTest : IDisposable
{
    protected const string OWL = "The Owl Who Kept the Moon";
    protected const string WHALE = "Little Whale Drifts Home";

    private protected TestApp App { get; private set; } = null!;

    private protected TelemetryRecorder Telemetry { get; private set; } = null!;

    protected static string CurrentView => FlowManager.Instance.CurrentView!.Object.Name;

    public void Dispose()
    {
        App.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>The entry of the loaded content map, for a test to spoil.</summary>
    protected static Hashtable Entry(string key) => ContentManager.GetHashtableForKey(key)!;

    protected static void Configure(string json)
    {
        ConfigurationManager.Instance.UseCustomConfigFile(true);
        ConfigurationManager.Instance.UpdateCustomFile(json);
    }

    protected void Start(string locale = "en_US", string? resources = null)
    {
        App = TestApp.ReturningFamily(
            options: new() { Settings = { ["Locale"] = locale }, ResourceDirectory = resources });
        Telemetry = TelemetryRecorder.Start();
    }

    /// <summary>Clicks a thing, and waits for whatever slides or loads.</summary>
    protected void Tap(string textOrName)
    {
        App.Click(textOrName);
        App.Run(0.6);
    }

    protected void Back()
    {
        App.Hit(Key.Escape);
        App.Run(0.6);
    }

    /// <summary>The events since the last asking.</summary>
    protected List<string> Reported()
    {
        List<string> events = [.. Telemetry.Events];
        Telemetry.Events.Clear();
        return events;
    }
}
