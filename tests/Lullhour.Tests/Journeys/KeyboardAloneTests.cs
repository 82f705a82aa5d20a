using Lullhour.Media;

namespace Lullhour.Tests.Journeys;

/// <summary>The keyboard alone keeps its place: what a control opens gives it back to that control once closed.</summary>
public sealed class KeyboardAloneTests
{
    private const string WHALE = "little_whale";

    /// <summary>
    /// A tile, or the mini player, opened by key or by click, and its player put away by Escape or by its close
    /// button pressed the same way: the ring is on what opened it again, and Enter opens it once more.
    /// </summary>
    [AppTheory]
    [InlineData(WHALE, Key.Enter, "Escape")]
    [InlineData(WHALE, Key.Space, "Escape")]
    [InlineData(WHALE, null, "Escape")]
    [InlineData(WHALE, Key.Enter, "ClosePlayer")]
    [InlineData(WHALE, Key.Space, "ClosePlayer")]
    [InlineData(WHALE, null, "ClosePlayer")]
    [InlineData("MiniPlayer", Key.Enter, "Escape")]
    [InlineData("MiniPlayer", Key.Space, "ClosePlayer")]
    [InlineData("MiniPlayer", null, "ClosePlayer")]
    public void Closing_the_player_gives_the_keyboard_back_to_what_opened_it(string opened, Key? opener, string closer)
    {
        using var app = TestApp.ReturningFamily();
        Press(app, KeyTo(app, "StoriesTab"), Key.Enter);
        if (opened == "MiniPlayer")
        {
            Press(app, KeyTo(app, WHALE), Key.Enter);
            Hit(app, Key.Escape);
        }

        var control = KeyTo(app, opened);
        Press(app, control, opener);
        Assert.True(app.Shows("SkipForward"));
        if (closer == "Escape")
            Hit(app, Key.Escape);
        else
            Press(app, KeyTo(app, closer), opener);
        Assert.False(app.Shows("SkipForward"));
        // After the pointer the ring waits for the keyboard to come back; Enter brings it and presses the control.
        if (opener is not null)
            Assert.True(Canvases.IsKeyboardInUse && Canvases.Selected == control, $"The keyboard is on {Canvases.Selected?.Name}.");

        Hit(app, Key.Enter);
        Assert.True(app.Shows("SkipForward") && Canvases.IsKeyboardInUse);
        Assert.Equal(WHALE, MediaPlayer.GetMediaInfo().Key);
    }

    [AppTheory]
    [InlineData("Escape")]
    [InlineData("Close")]
    public void Closing_the_help_gives_the_keyboard_back_to_its_row(string closer)
    {
        using var app = TestApp.ReturningFamily();
        OpenSettings(app);
        var help = KeyTo(app, "Help");
        Hit(app, Key.Enter);
        app.Type(app.ReadGate());
        app.WaitFor("Stars and the reward");

        if (closer == "Escape")
            Hit(app, Key.Escape);
        else
            Press(app, KeyTo(app, closer), Key.Enter);
        Assert.False(app.Shows("Stars and the reward"));
        Assert.Equal((help, true), (Canvases.Selected, Canvases.IsKeyboardInUse));

        Hit(app, Key.Enter);
        app.WaitForGate();
    }

    [AppFact]
    public void Enter_on_a_tab_keeps_the_ring_on_it_and_the_arrows_go_along_the_bar()
    {
        using var app = TestApp.ReturningFamily();
        Press(app, KeyTo(app, "StoriesTab"), Key.Enter);
        Assert.Equal(("StoriesTab", true), (Canvases.Selected?.Name, Canvases.IsKeyboardInUse));
        Assert.True(app.Shows("little_whale"));

        Hit(app, Key.Right);
        Assert.Equal("MusicTab", Canvases.Selected?.Name);
        Hit(app, Key.Enter);
        Hit(app, Key.Tab);
        Assert.Equal("SoundsTab", Canvases.Selected?.Name);
        Hit(app, Key.Left);
        Hit(app, Key.Left);
        Hit(app, Key.Space);
        Assert.Equal(("StoriesTab", true), (Canvases.Selected?.Name, app.Shows("little_whale")));

        Hit(app, Key.Left);
        Hit(app, Key.Enter);
        app.WaitForHome();
        Hit(app, Key.Right);
        Assert.Equal("StoriesTab", Canvases.Selected?.Name);
    }

    [AppTheory]
    [InlineData("GO_TO_HOME_VIEW")]
    [InlineData("GO_TO_MAIN_MENU")]
    public void Home_brought_up_by_a_served_action_of_the_help_row_gives_the_keyboard_its_first_control(string action)
    {
        using var server = new LoopbackDataServer
        {
            ["PimsyUI"] = $$"""{ "ButtonEffects": { "HELP_AND_FAQ": { "FlowAction": "{{action}}" } } }""",
        };
        using var app = TestApp.ReturningFamily(steps: [], options: new() { Settings = server.Settings });
        app.Run(3);
        OpenSettings(app);
        KeyTo(app, "Help");
        Hit(app, Key.Enter);
        app.WaitForHome();
        app.Run(1);

        Assert.True(Canvases.IsKeyboardInUse);
        Assert.Equal("Settings", Canvases.Selected?.Name);
    }

    private static void OpenSettings(TestApp app)
    {
        Press(app, KeyTo(app, "Settings"), Key.Enter);
        app.Type(app.ReadGate());
        app.WaitFor("Button sounds");
        app.Run(0.5);
    }

    /// <summary>Presses a control by a key, or with none by a click.</summary>
    private static void Press(TestApp app, SceneObject control, Key? key)
    {
        if (key is { } pressed)
            Hit(app, pressed);
        else
            app.Click(control);
        app.Run(0.6);
    }

    /// <summary>Tabs along until the control that is, or holds, the named object is selected.</summary>
    private static SceneObject KeyTo(TestApp app, string name)
    {
        var target = app.WaitFor(name);
        for (var tries = 0; tries < 60; tries++)
        {
            if (Canvases.Selected is { } selected && (selected.IsWithin(target) || target.IsWithin(selected)))
                return selected;
            Hit(app, Key.Tab);
        }

        throw new InvalidOperationException($"Tab never reached {name}.");
    }

    private static void Hit(TestApp app, Key key)
    {
        app.Hit(key);
        app.Run(0.6);
    }
}
