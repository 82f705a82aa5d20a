/*
 * Checks how PimsyInternetReachability learns the state of the network and passes it on. The
 * setting takes effect in the first frame, while later tests call its callback directly with text
 * reports, as the native side would.
 */
using Lullhour.Native;
using Lullhour.Telemetry;

namespace Lullhour.Tests.Native;

public sealed class ReachabilityTests
{
    [AppTheory]
    [InlineData("auto", true)]
    [InlineData("online", true)]
    [InlineData("offline", false)]
    public void The_network_setting_is_reported_in_the_next_frame(string network, bool isReachable)
    {
        using var app = TestApp.Bare(new() { Settings = { ["Network"] = network } });
        var reachability = PimsyInternetReachability.Instance;
        // Before the first frame it says unreachable, whatever the setting.
        Assert.False(reachability.IsInternetReachable);

        app.Step();

        Assert.Equal(isReachable, reachability.IsInternetReachable);
    }

    [AppFact]
    public void Reachability_is_known_by_the_end_of_start_up()
    {
        using var app = TestApp.Launch();

        // The listener's instance serves as the sign that start-up has got past its native module.
        app.RunUntil(() => !SearchAdAttributionDetailsListener.IsInstanceNull);

        Assert.True(PimsyInternetReachability.Instance.IsInternetReachable);
    }

    [AppFact]
    public void A_subscriber_hears_the_first_report_whatever_it_says_and_then_each_change_once()
    {
        using var app = TestApp.Bare();
        var reachability = PimsyInternetReachability.Instance;
        List<bool> heard = [];
        reachability.RegisterCallback(heard.Add);
        // Registering the same method twice must not make it hear things twice; the two delegates
        // are equal, as they share target and method.
        reachability.RegisterCallback(heard.Add);

        // "no" reads as false and is passed on although the state was false already, being the
        // first report. The second "true" and "TRUE" change nothing, which leaves four calls out
        // of six reports.
        foreach (var report in new[] { "no", "true", "true", "TRUE", "false", "true" })
            reachability.InternetIsReachableCallback(report);

        Assert.Equal([false, true, false, true], heard);
    }

    [AppFact]
    public void Destroying_a_duplicate_leaves_the_instance()
    {
        using var app = TestApp.Bare();
        var instance = PimsyInternetReachability.Instance;
        Stage.Add(new SceneObject("Duplicate").With(new PimsyInternetReachability())).Destroy();

        // Lets the removal take effect before checking that the shared instance is still the first
        // one.
        app.Step();

        Assert.False(PimsyInternetReachability.IsInstanceNull);
        Assert.Same(instance, PimsyInternetReachability.Instance);
    }
}
