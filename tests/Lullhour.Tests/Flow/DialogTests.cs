/*
 * Drives dialogs through a running app: a DialogBuilder goes up over the flow that TestFlow sets
 * up, and the tests read the result from visible texts, callbacks and the current view. TestFlow's
 * steps name the bare views alone, so a dialog shows there as a change in HOME. The app must exist
 * before the flow, and a dialog is shown after both.
 */
using Lullhour.Native;
using PimsyStudios.PimsyUI.Views.Dialogs;
using static Lullhour.Screens.Widgets;
using static Lullhour.Tests.Flow.TestFlow;

namespace Lullhour.Tests.Flow;

public sealed class DialogTests
{
    [AppFact]
    public void A_double_click_opens_one_dialog_which_blocks_the_screen_beneath_and_reports_each_step()
    {
        using var app = TestApp.Bare();
        List<string> heard = [];
        // The verbatim string holds a backslash and an n, which the dialog shows as a real line
        // break.
        var dialog = new DialogBuilder { TitleText = "Sleepy?", MessageText = @"One\nTwo", ConfirmButtonText = "Very" };
        dialog.AddButton("A little", () => heard.Add("extra"));
        dialog.Opened += () => heard.Add("opened");
        dialog.Confirmed += () => heard.Add("confirmed");
        dialog.Closed += () => heard.Add("closed");
        var flow = new TestFlow(
            app, () => [Lullhour.Screens.Placement.AlongTop(PrimaryButton(Plain("Ask"), dialog.ShowDialog))]);
        var ask = new Vector2(225, 780);

        app.Click(ask);
        app.Click(ask);
        app.Run(0.5);
        // This click comes half a second after the double click and lands where Ask lies. A dialog
        // that let it through would add a second step or dialog.
        app.Click(ask);
        Assert.Equal("HOME FOCUS_LOST", flow.Steps());
        Assert.Equal(["Sleepy?", "One\nTwo", "Very", "A little"], app.VisibleTexts());

        app.Click("A little");
        app.Click("Very");
        app.Click("Close");
        Assert.Equal(["opened", "extra", "confirmed", "closed"], heard);
    }

    [AppFact]
    public void A_dialog_that_needs_the_internet_follows_it_from_the_start_and_lets_go_when_it_closes()
    {
        using var app = TestApp.Bare(new() { Settings = { ["Network"] = "offline" } });
        var flow = new TestFlow(app);
        new DialogBuilder { MessageText = "Rate us", ConfirmButtonText = "Rate", IsInternetEnabled = true }
            .ShowDialog();
        // Lets the move to the dialog finish before the current view is read.
        flow.Steps();
        var view = Assert.IsType<DialogPromptView>(Manager.CurrentView);
        Assert.False(view.m_ConfirmButton!.Interactable);
        Assert.Matches("^This needs the internet.*\n\nRate us$", view.m_Message!.Text);

        // It closes itself after a popup above it, and must have kept its own parameters through that.
        flow.Trigger("POP_UP");
        PimsyInternetReachability.Instance.InternetIsReachableCallback("true");
        Assert.Equal((true, "Rate us"), (view.m_ConfirmButton.Interactable, view.m_Message.Text));
        // One CLOSE removes the popup and the dialog beneath it, so HOME opens directly.
        Assert.Equal("POPUP CLOSED, HOME OPENED", flow.Trigger("CLOSE"));

        // The closed view is still referenced here, and its unchanged text shows that it has
        // stopped following the connection.
        PimsyInternetReachability.Instance.InternetIsReachableCallback("false");
        Assert.Equal("Rate us", view.m_Message.Text);
    }
}
