namespace Lullhour.Tests.Support;

// What a parent does in onboarding and in the editor.
internal sealed partial class TestApp
{
    /// <summary>The app on an empty data folder, past the legal notice and the intro videos, at the first page of
    /// onboarding.</summary>
    public static TestApp NewFamily(HeadlessOptions? options = null)
    {
        var app = FirstLaunch(options);
        app.Click("I understand");
        app.WaitForOnboarding();
        app.WaitFor("Let’s begin");
        return app;
    }

    /// <summary>Steps past the intro videos of a new family until onboarding is there.</summary>
    public void WaitForOnboarding() => RunUntil(() => Stage.FindScene("Onboarding") is not null);

    public void OpenEditor()
    {
        Click("Edit the routine");
        WaitFor("Our routine");
        Run(0.3);
    }

    /// <summary>Drags a row to the middle of another, or so many points above it.</summary>
    public void DragRow(string row, string onto, float above = 0)
    {
        WaitFor(onto);
        Drag(MiddleOf(WaitFor(row)), MiddleOf(WaitFor(onto)) + Vector2.UnitY * above);
        Run(0.3);
    }

    public List<string> StoredSteps() =>
        [.. Enumerable.Range(1, 6).Select(number => Preferences.GetString($"STEP_{number}")).Where(step => step != "")];
}
