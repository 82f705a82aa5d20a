namespace Lullhour.Tests.Support;

// A family's evenings, told in the engine's terms so that they read the same after a restart.
internal sealed partial class TestApp
{
    private const double ROW_MOVEMENT = 0.3;

    /// <summary>The app on its home screen, for a family past onboarding that has earned so many stars.</summary>
    /// <param name="options">Its preferences win over the family's.</param>
    public static TestApp ReturningFamily(string[]? steps = null, int evenings = 0, HeadlessOptions? options = null)
    {
        options ??= new();
        var stored = new Dictionary<string, object>
        {
            ["ONBOARDING_COMPLETE"] = 1,
            ["TOTAL_NB_SONGS_PLAYED"] = 0,
            ["COMPLETED_DAYS"] = evenings,
        };
        foreach (var (index, step) in (steps ?? ["bathtime", "brush_teeth"]).Index())
            stored[$"STEP_{index + 1}"] = step;
        foreach (var (key, value) in options.Preferences)
            stored[key] = value;

        var app = Launch(options with { Preferences = stored });
        app.WaitForHome();
        return app;
    }

    /// <summary>Steps until the home screen is there and its rows have settled.</summary>
    public void WaitForHome()
    {
        RunUntil(() => Stage.FindScene("Home") is not null);
        Run(ROW_MOVEMENT);
    }

    /// <summary>Ticks a step off by its name, opening its row first if it is not that step's turn.</summary>
    public void Tick(string step)
    {
        WaitForHome();
        if (WaitFor(step).Parent?.Parent?.Find("Highlight") is not { IsActive: true })
            Tap();
        Tap();

        void Tap()
        {
            Click(step);
            Run(ROW_MOVEMENT);
        }
    }
}
