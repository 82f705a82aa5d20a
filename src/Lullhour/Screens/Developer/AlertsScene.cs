/*
 * Builds a page of three buttons that call the native popup and spinner helpers, with one
 * component that takes the spinner down again. The spinner call receives a name rather than a
 * reference, so the object holding SpinnerCloser takes its name from the same nameof expression
 * and the two must stay equal.
 */
using Lullhour.Native;
using static Lullhour.Screens.Pieces;
using static Lullhour.Screens.Widgets;

namespace Lullhour.Screens;

/// <summary>Opens the native side's alerts and spinner.</summary>
internal sealed class AlertsScene : IDeveloperScene
{
    public SceneObject Build() => Stack(
            Scenery.Backdrop(),
            Column(
                QuietButton(Plain("One button"), () => Utils.ShowNativePopup(
                    "Not enough room", "Free some storage space, then start Lullhour again.", "OK", null, null, false)),
                QuietButton(Plain("Three buttons"), () => Utils.ShowNativePopup(
                    "Reminders", "Shall we remind you when it is bedtime?", "No", ["Yes", "Later"], null, true)),
                QuietButton(Plain("Spinner"), () => Utils.ShowSpinner(true, true, nameof(SpinnerCloser))))
                .Fill(Theme.Margin),
            SceneObject.Rect(nameof(SpinnerCloser)).With(new SpinnerCloser()))
        .With(new CanvasRoot(), new EventSystem());

    private sealed class SpinnerCloser : Component
    {
        /// <summary>
        /// Hides the spinner through the call that shows it, with both flags false; the argument is
        /// ignored.
        /// </summary>
        public void SpinnerCancel(string unused) => Utils.ShowSpinner(false, false, "");
    }
}
