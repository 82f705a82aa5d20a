/*
 * Checks that an info button does nothing while the more-apps page covers the app and works again
 * afterwards. Online the page opens, a tap is ignored, and the page is closed; offline no page
 * opens, so the same final tap must lead through the gate to Home at once.
 */
using Lullhour.CrossPromo;
using Lullhour.Settings;

namespace Lullhour.Tests.Settings;

public sealed class InfoMenuButtonTests
{
    [AppTheory]
    [InlineData("auto")]
    [InlineData("offline")]
    public void Taps_are_ignored_only_while_the_more_apps_page_is_open(string network)
    {
        using var app = TestApp.Launch(new()
        {
            Settings = new Dictionary<string, string?> { ["Scene"] = "Web", ["Network"] = network },
        });
        app.WaitFor("Open");
        var button = Stage.Persist(new SceneObject("Info")).Add(new InfoMenuButton { m_ActionKey = "GO_TO_HOME_VIEW" });

        MoreAppsManager.Instance.OpenMoreApps();
        if (network == "auto")
        {
            app.WaitFor("More from us");
            button.OnButtonFire();
            app.Run(1);
            Assert.False(app.Shows("Gate"));
            app.Click("Back to Lullhour");
            app.WaitFor("Open");
        }

        button.OnButtonFire();
        app.SolveGate();
        app.WaitFor("Home");
    }
}
