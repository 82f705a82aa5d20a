using Lullhour.Media;

namespace Lullhour.Tests.Journeys;

/// <summary>Whatever a control opens gives the keyboard back to that control when it closes, however it was pressed.</summary>
public sealed class KeyboardAloneTests
{
    private const string WHALE = "little_whale";

    private static SceneObject Selected => Canvases.Selected ?? throw new InvalidOperationException("Nothing is selected.");

    /// <summary>
    /// A tile opened by key or by click, and its player put away by Escape or by its close button pressed the same
    /// way: the ring is on the tile again, and Enter opens it once more.
    /// </summary>
    [AppTheory]
    [InlineData(Key.Enter, "Escape")]
    [InlineData(Key.Space, "Escape")]
    [InlineData(null, "Escape")]
    [InlineData(Key.Enter, "ClosePlayer")]
    [InlineData(Key.Space, "ClosePlayer")]
    [InlineData(null, "ClosePlayer")]
    public void Closing_the_player_gives_the_keyboard_back_to_the_tile_that_opened_it(Key? opener, string closer)
    {
        using var app = TestApp.ReturningFamily();
        Press(app, KeyTo(app, "StoriesTab"), Key.Enter);
        var whale = app.WaitFor(WHALE);

        Press(app, KeyTo(app, WHALE), opener);
        Assert.True(app.Shows("SkipForward"));
        if (closer == "Escape")
            Hit(app, Key.Escape);
        else
            Press(app, KeyTo(app, closer), opener);
        Assert.False(app.Shows("SkipForward"));
        // After the pointer the ring waits for the keyboard to come back; Enter brings it and presses the tile.
        if (opener is not null)
            Assert.True(Canvases.IsKeyboardInUse && Canvases.Selected?.IsWithin(whale) == true, $"The keyboard is on {Canvases.Selected?.Name}.");

        Hit(app, Key.Enter);
        Assert.True(app.Shows("SkipForward") && Canvases.IsKeyboardInUse);
        Assert.Equal(WHALE, MediaPlayer.GetMediaInfo().Key);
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
