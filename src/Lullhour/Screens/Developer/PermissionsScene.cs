/*
 * Shows the state of three permissions and offers buttons that ask for two of them, open the guide
 * or start the storage gate. A request carries the name of the listener object and of its method,
 * and the answer comes back through these. The listener then reads the device state again and
 * rewrites the labels, which it finds by the name of their media type.
 */
using Lullhour.Native;
using static Lullhour.Native.Permissions;
using static Lullhour.Screens.Pieces;
using static Lullhour.Screens.Views;
using static Lullhour.Screens.Widgets;

namespace Lullhour.Screens;

/// <summary>
/// Asks for permissions, and runs the storage gate that a phone build puts before everything else. Once the gate
/// lets the user through, it loads a stand-in for the launcher in place of the whole app.
/// </summary>
internal sealed class PermissionsScene : IDeveloperScene
{
    private const string LAUNCHER = "PermissionsGranted";
    private const string LISTENER = "Permission listener";

    private static readonly eMediaType[] m_Shown = [eMediaType.STORAGE, eMediaType.CAMERA, eMediaType.MIC];

    public SceneObject Build()
    {
        // Registered before the gate can be pressed. The key has the prefix Scenes/, while the
        // gate's m_TargetedView gets the bare name.
        Stage.Register("Scenes/" + LAUNCHER, () => CanvasOf(
            Scenery.Backdrop(),
            Column(Title(Plain("Granted")).Centered(), Body(Plain("Here the app would start.")).Centered())
                .Wide(Screen.Width - 2 * Theme.Margin).Pin(Alignment.MiddleCenter).FitHeight()));

        // Each label is named after its type, such as CAMERA, because Show looks it up by that
        // text.
        var statuses = Column(Theme.SmallGap, m_Shown.Select(type => Body().Named($"{type}")));
        var listener = new Listener { m_Statuses = statuses };
        var page = Column(
            Title(Plain("Permissions")),
            Card(statuses),
            PrimaryButton(Plain("Storage gate"), () =>
                Stage.Persist(new SceneObject("Storage gate").With(new OBBDownloaderView { m_TargetedView = LAUNCHER }))),
            QuietButton(Plain("Ask for the camera"), () => RequestPermission(eMediaType.CAMERA, LISTENER, nameof(Listener.OnAnswer))),
            QuietButton(Plain("Ask for the microphone"), () => RequestPermission(eMediaType.MIC, LISTENER, nameof(Listener.OnAnswer))),
            QuietButton(Plain("Guide for the camera")).Triggering("GO_TO_PERMISSIONS_GUIDE"));
        return CanvasOf(
                Scenery.Backdrop(),
                page.Fill(Theme.Margin),
                SceneObject.Rect(LISTENER).With(listener))
            .With(new EventSystem());
    }

    private sealed class Listener : Component
    {
        public required SceneObject m_Statuses;

        public void OnAnswer(string answer) => Show();

        protected override void OnStart() => Show();

        /// <summary>
        /// Reads the state of every shown type afresh, so the answer's text is not needed. Any
        /// status other than GRANTED reads as "not granted", and a label that isn't found is
        /// skipped.
        /// </summary>
        private void Show()
        {
            foreach (var type in m_Shown)
            {
                m_Statuses.Find($"{type}")?.Require<Label>().Text =
                    $"{type}: {(GetDeviceStatus(type) == eStatusType.GRANTED ? "granted" : "not granted")}";
            }
        }
    }
}
