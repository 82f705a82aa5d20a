/*
 * Builds a card with a heading, a text and one button that closes it through
 * MessageBoxView.CloseBox.
 */
using Lullhour.Flow;
using Lullhour.Media;
using static Lullhour.Screens.Pieces;
using static Lullhour.Screens.Views;
using static Lullhour.Screens.Widgets;

namespace Lullhour.Screens;

/// <summary>A notice on a card, with one button.</summary>
internal static class MessageBoxScreen
{
    public const string NAME = "MessageBox";

    public static SceneObject Build()
    {
        var view = new MessageBoxView();
        // The view exists first because Keep writes into its fields. The button is kept twice, for
        // the view's m_ButtonText and as the control that StartingOn takes.
        var card = Dialog(
            Heading().Centered().Keep(out view.m_MessageHeader),
            Body().Centered().Keep(out view.m_MessageText),
            PrimaryButton(FlowManagerUtility.CONFIRM_BUTTON_MSG_KEY, view.CloseBox).Keep(out view.m_ButtonText)
                .Keep(out Button button));
        return ViewScene(NAME, view, card.FadingIn()).StartingOn(button);
    }
}
