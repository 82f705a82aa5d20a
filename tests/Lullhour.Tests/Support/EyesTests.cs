/*
 * Checks that TestApp finds a text on the screen, scrolls to it and clicks it, and times out when
 * something lies over it.
 */
using Lullhour.Screens;
using static Lullhour.Screens.Pieces;
using static Lullhour.Screens.Widgets;

namespace Lullhour.Tests.Support;

public sealed class EyesTests
{
    [AppFact]
    public void A_text_is_scrolled_to_and_clicked_unless_something_covers_it()
    {
        using var app = TestApp.Bare();
        var clicked = new List<int>();
        var rows = Enumerable.Range(1, 40).Select(row => QuietButton(Plain($"Row {row}"), () => clicked.Add(row)));
        Show(Scroller(Column(rows)).Fill());

        app.Step();
        Assert.Equal(["Row 1", "Row 2"], app.VisibleTexts()[..2]);
        Assert.False(app.Shows("Row 35"));
        // Row 35 is out of view, so the click has to scroll first.
        app.Click("Row 35");
        Assert.Equal([35], clicked);

        // Lies over the rows, which stay on the stage; the error lists only the dialog's text,
        // without its markup.
        Show(Box(Theme.Shade).Fill(), Dialog(Heading(Plain("Sleep <b>well</b>")).Keep(out Label heading)));
        heading.RichText = true;
        Assert.EndsWith("shows: Sleep well", Assert.Throws<TimeoutException>(() => app.Click("Row 35")).Message);
    }

    private static void Show(params SceneObject[] pieces) =>
        Stage.Add(SceneObject.Rect("Screen").With(new CanvasRoot(), new EventSystem()).WithChildren(pieces));
}
