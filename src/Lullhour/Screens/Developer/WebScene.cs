/*
 * Hands the typed address to the native web view. The field comes before the button in the column
 * because the button's lambda uses the variable that Keep assigns, and reads its text at each
 * press.
 */
using static Lullhour.Screens.Pieces;
using static Lullhour.Screens.Views;
using static Lullhour.Screens.Widgets;

namespace Lullhour.Screens;

/// <summary>Opens the web view at whatever address is typed.</summary>
internal sealed class WebScene : IDeveloperScene
{
    public SceneObject Build() => CanvasOf(
            Scenery.Backdrop(),
            Column(
                TextField(Plain("bundled://pages/… or https://…")).Keep(out InputField address),
                PrimaryButton(Plain("Open"), () => NativeWebViewManager.NativeWebViewShowView(address.Text)))
                .Fill(Theme.Margin))
        .With(new EventSystem());
}
