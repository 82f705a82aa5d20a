/*
 * Assembles the dialog card and wires it to a DialogPromptView. The public Build without arguments
 * makes the standard prompt through the longer overload, which also accepts a derived view and
 * extra pieces. Keep fills most of the view's fields while the pieces are made; the containers and
 * the button template follow, before ViewScene receives the view.
 */
using PimsyStudios.PimsyUI;
using PimsyStudios.PimsyUI.Views.Dialogs;
using static Lullhour.Screens.Pieces;
using static Lullhour.Screens.Views;
using static Lullhour.Screens.Widgets;

namespace Lullhour.Screens;

/// <summary>The card that every question and notice of the app is put on.</summary>
internal static class DialogScreen
{
    public const string NAME = "DialogPrompt";

    private const float SCROLLING_HEIGHT = 300;

    public static SceneObject Build() => Build(NAME, new DialogPromptView());

    /// <summary>
    /// The same card for a view of a derived kind, with further pieces between its texts and its buttons.
    /// </summary>
    public static SceneObject Build(string name, DialogPromptView view, params IEnumerable<SceneObject> further)
    {
        var title = Heading().Centered().Keep(out view.m_Title);
        // The message is built in two forms, plain and scrolling, each with a container of its own
        // that the view can reach.
        var message = Column(Body().Centered().Keep(out view.m_Message));
        var scrolling = Scroller(TextBlock().Keep(out view.m_ScrollableMessage)).Tall(SCROLLING_HEIGHT);
        var buttons = Column(
            Theme.SmallGap,
            PrimaryButton().Keep(out view.m_ConfirmButton),
            QuietButton().Keep(out view.m_CancelButton));
        var close = IconButton(Icons.Close).Named("Close").Pin(Alignment.UpperRight, 6, 6).Keep(out view.m_CloseButton);
        // The deeper inset at the top leaves room for the close button pinned in the corner.
        var card = Dialog([title, message, scrolling, .. further, buttons, close])
            .Padded(new Insets(Theme.Radius, Theme.Target + 4, Theme.Radius, Theme.Radius));
        card.Require<LayoutGroup>().Alignment = Alignment.UpperCenter;
        // The arguments are evaluated first, so the navigation group and the canvas events are in
        // place before this layout is added.
        card.Add(new DialogNavigationLayout
        {
            m_ButtonNavigationGroup = buttons.Add<NavigationGroup>(),
            m_CloseButton = view.m_CloseButton,
            m_CanvasElementEvents = card.Add<CanvasElementEvents>(),
        });

        view.m_TitleContainer = title.RectTransform;
        view.m_MessageContainer = message.RectTransform;
        view.m_ScrollableMessageContainer = scrolling.RectTransform;
        view.m_ButtonsContainer = buttons.RectTransform;
        // A factory rather than one button, so that each use can make a fresh one.
        view.m_ButtonTemplate = new Template(() => QuietButton());
        return ViewScene(name, view, card.FadingIn()).StartingOn(view.m_ConfirmButton);
    }
}
