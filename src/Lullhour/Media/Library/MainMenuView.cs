/*
 * Opens on home by calling the same GoToView that the category buttons' keys go through, so the
 * first screen gets its colour and button states in the usual way. GoToView looks the key up in a
 * table of action, button and colour, dresses the bar from the row it finds, then hands the key to
 * FlowManager. The back button leads to the exit prompt only between OnViewOpened and
 * OnViewClosed.
 */
using Lullhour.Flow;

namespace Lullhour.Media;

/// <summary>The menu: a category bar in the colour of the chosen category, which starts by choosing home.</summary>
internal sealed class MainMenuView : View
{
    public static readonly Color HOME_COLOR = new(0.157f, 0.153f, 0.38f);
    public static readonly Color STORY_COLOR = new(0.22f, 0.479f, 0.584f);
    public static readonly Color MUSIC_COLOR = new(0.333f, 0.29f, 0.588f);
    public static readonly Color SOUND_COLOR = new(0.188f, 0.22f, 0.431f);
    public static readonly Color CALM_COLOR = new(0.388f, 0.169f, 0.424f);

    public Image m_MenuBar = null!;
    public Button m_HomeButton = null!;
    public Button m_StoriesButton = null!;
    public Button m_MusicButton = null!;
    public Button m_SoundsButton = null!;
    public Button m_CalmButton = null!;

    public static void ShowExitPrompt() => FlowManager.Instance.ShowExitPrompt();

    public void GoToView(string viewKey)
    {
        (string Action, Button Button, Color Color)[] categories =
        [
            (MenuBar.GO_TO_HOME_VIEW, m_HomeButton, HOME_COLOR),
            (MenuBar.GO_TO_STORY_VIEW, m_StoriesButton, STORY_COLOR),
            (MenuBar.GO_TO_MUSIC_VIEW, m_MusicButton, MUSIC_COLOR),
            (MenuBar.GO_TO_SOUND_VIEW, m_SoundsButton, SOUND_COLOR),
            (MenuBar.GO_TO_CALM_VIEW, m_CalmButton, CALM_COLOR),
        ];
        // A key outside the table skips the block below, so home is made pressable here whatever
        // the key.
        m_HomeButton.Interactable = true;
        // With no match, Array.Find gives a default tuple whose Button is null, which the pattern
        // turns away.
        if (Array.Find(categories, category => category.Action == viewKey) is { Button: not null } chosen)
        {
            m_MenuBar.Color = chosen.Color;
            // Just the chosen category's button is disabled; the others become pressable again.
            foreach (var category in categories)
                category.Button.Interactable = category != chosen;
        }

        FlowManager.Instance.TriggerAction(viewKey);
        NativeAudioPlayer.GenerateUIFeedback();
    }

    protected override void OnViewOpened()
    {
        base.OnViewOpened();
        FlowManager.Instance.OnBackButtonPressed += ShowExitPrompt;
        GoToView(MenuBar.GO_TO_HOME_VIEW);
    }

    protected override void OnViewClosed()
    {
        base.OnViewClosed();
        // The manager is shared, so a handler left on it would go on prompting for exit after this
        // view has closed.
        FlowManager.Instance.OnBackButtonPressed -= ShowExitPrompt;
    }
}
