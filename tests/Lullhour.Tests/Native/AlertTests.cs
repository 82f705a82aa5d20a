/*
 * Shows native popups and the spinner in a bare test app and checks that they answer by button and
 * key while keeping input from what lies beneath. Tests go either through ShowProxy, which builds
 * a popup object with callbacks, or through the Utils calls that the app uses. Shown reads the
 * labels on the stage as the sign of which alert is up, and Probe stands in for the app, noting
 * the back presses that get through.
 */
using Lullhour.Native;
using Lullhour.Screens;
using Lullhour.Touch;
using Pimsy.NativeUtilities.NativePopup;

namespace Lullhour.Tests.Native;

public sealed class AlertTests
{
    /// <summary>
    /// Read from the stage at each use, so it follows the alerts as they change; no labels means no
    /// alert, as the bare app shows none of its own.
    /// </summary>
    private static List<string> Shown => [.. Stage.FindAll<Label>().Select(label => label.Text)];

    [AppTheory]
    [InlineData("Never")]
    [InlineData("Retry")]
    [InlineData("Later")]
    public void A_button_runs_its_callback_and_ends_the_alert(string choice)
    {
        using var app = TestApp.Bare();
        List<string> answers = [];
        var proxy = ShowProxy(app, isCancellable: false, answers, "Never", "Retry", "Later");

        app.Click(Stage.FindAll<Label>().Single(label => label.Text == choice).RectTransform.WorldRect.Center);
        app.Step();

        Assert.Equal([choice], answers);
        Assert.True(proxy.IsDestroyed);
        Assert.Empty(Shown);
    }

    [AppTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void Escape_cancels_only_a_cancellable_alert_and_never_reaches_the_app(bool isCancellable)
    {
        using var app = TestApp.Bare();
        var probe = Stage.Add(new SceneObject(nameof(Probe))).Add(new Probe());
        List<string> answers = [];
        ShowProxy(app, isCancellable, answers, "Never", "Retry");

        app.Hit(Key.Escape);
        app.Step();

        // Escape acts as the first button, "Never". When the alert is not cancellable there is no
        // answer and it stays up, yet the key is still kept from the probe.
        Assert.Equal(isCancellable ? ["Never"] : [], answers);
        Assert.Equal(isCancellable, Shown.Count == 0);
        Assert.Empty(probe.Heard);
    }

    [AppFact]
    public void Alerts_take_turns_and_keep_clicks_and_keys_from_the_app()
    {
        using var app = TestApp.Bare();
        var (clicks, touches) = (0, 0);
        // Fills the screen beneath the alerts, so a click that gets past them is counted.
        Stage.Add(Pieces.Stack(Pieces.Box(Theme.Night).Fill().Clickable(() => clicks++))
            .With(new CanvasRoot(), new EventSystem()));
        TouchManager.Instance.OnTouchEnded += _ => touches++;
        Utils.ShowNativePopup("First", null, "OK", null, null, false);
        // Waits its turn behind the first. It has no title, and the empty button text is left out,
        // which gives "Second", "Other", "OK".
        Utils.ShowNativePopup(null, "Second", "OK", ["", "Other"], null, false);
        app.Step();
        // Beside the buttons, so it must neither close the alert nor reach the box.
        app.Click(new Vector2(10, 10));
        Assert.Equal(["First", "OK"], Shown);

        app.Hit(Key.Tab);
        app.Hit(Key.Enter);
        Assert.Equal(["Second", "Other", "OK"], Shown);

        app.Hit(Key.Enter);
        Assert.Equal((0, 0), (clicks, touches));
        // The same click now counts, which shows that the zeros before were due to the alerts and
        // not to a badly aimed click.
        app.Click(new Vector2(10, 10));
        Assert.Equal((1, 1), (clicks, touches));
    }

    [AppTheory]
    [InlineData("Title", "", "Utils: A Native Popup must have a cancel button.")]
    [InlineData("", "OK", "Utils: A Native Popup must have a title or a message.")]
    public void An_alert_without_words_or_a_way_out_is_refused(string title, string cancel, string error)
    {
        using var app = TestApp.Bare();

        Utils.ShowNativePopup(title, null, cancel, null, null, true);

        Assert.Equal([error], app.LoggedAt(LogLevel.Error));
        Assert.Empty(Shown);
    }

    [AppFact]
    public void The_back_key_goes_to_the_spinners_owner_while_it_shows()
    {
        using var app = TestApp.Bare();
        var probe = Stage.Add(new SceneObject(nameof(Probe))).Add(new Probe());

        Utils.ShowSpinner(true, true, nameof(Probe));
        // The probe hears "spinner" for this press but not "back", so the key is taken by the
        // spinner.
        app.Hit(Key.Escape);
        Utils.ShowSpinner(false, false, "");
        // With the spinner gone, this arrives as a release of Escape, which Probe.OnFrame picks up
        // in one of the two steps below.
        Utils.TriggerAndroidBackButton();
        app.Step(2);

        Assert.Equal(["spinner", "back"], probe.Heard);
    }

    private static NativePopupProxy ShowProxy(
        TestApp app, bool isCancellable, List<string> answers, params string[] buttons)
    {
        var proxy = Stage.Add(new SceneObject(nameof(NativePopupProxy)))
            .Add(new NativePopupProxy { Title = "No luck", IsCancellable = isCancellable });
        // The order of the texts is the order of the button numbers, so the first one given is
        // what Escape chooses. Each callback writes to the caller's list.
        foreach (var (index, text) in buttons.Index())
            proxy.SetButton(index, text, () => answers.Add(text));
        proxy.Show();
        app.Step();
        return proxy;
    }

    private sealed class Probe : Component
    {
        public List<string> Heard { get; } = [];

        /// <summary>
        /// Nothing here calls this directly: the spinner is given the object's name and finds the
        /// method by name, so the name and the string parameter must stay.
        /// </summary>
        public void SpinnerCancel(string unused) => Heard.Add("spinner");

        protected override void OnFrame()
        {
            if (Input.WasReleased(Key.Escape))
                Heard.Add("back");
        }
    }
}
