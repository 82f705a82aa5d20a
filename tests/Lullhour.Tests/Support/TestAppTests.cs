/*
 * Checks what the other tests rely on in TestApp: statics are fresh for each theory row and after
 * a restart, while stored preferences, settings and the clock carry on, and a logged exception
 * surfaces when the app is disposed.
 */
namespace Lullhour.Tests.Support;

public sealed class TestAppTests
{
    private static int m_Launches;

    public enum Mood
    {
        Awake,
        Sleepy,
    }

    [AppTheory]
    [InlineData(Mood.Awake, 0)]
    [InlineData(Mood.Sleepy, 1)]
    public void Each_row_has_statics_of_its_own(Mood mood, float expected)
    {
        // With shared statics the second row to run would count 2 here.
        Assert.Equal(1, ++m_Launches);
        Assert.Equal(expected, (int)mood);
    }

    [AppFact]
    public void A_restart_keeps_the_files_and_the_clock_but_no_static()
    {
        using var app = TestApp.Bare(new() { Preferences = { ["STARS"] = 3 }, Settings = { ["Locale"] = "fr_CA" } });
        var start = Time.Now;
        m_Launches++;
        Preferences.SetInt("STARS", Preferences.GetInt("STARS") + 1);

        app.Restart(whileClosed: () => app.Clock.Advance(TimeSpan.FromDays(7)));

        // The lambda reads the restarted app's m_Launches, which is 0 again, so 0 + 5 gives 5; a
        // surviving static would give 6.
        Assert.Equal(5, app.Inside(5, static more => m_Launches + more));
        Assert.Equal((4, "fr_CA"), (Preferences.GetInt("STARS"), HostSettings["Locale"]));
        Assert.Equal(start.AddDays(7), Time.Now);
    }

    [AppFact]
    public void A_logged_exception_fails_the_test()
    {
        // Declared without using, because the assertion below calls Dispose itself and expects it
        // to throw.
        var app = TestApp.Bare();
        app.Runtime.Post(() => throw new InvalidOperationException("out of bed"));
        app.Step();

        Assert.Contains("out of bed", Assert.ThrowsAny<Exception>(app.Dispose).Message);
    }
}
