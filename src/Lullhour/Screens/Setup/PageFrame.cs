using Lullhour.Audio;
using Lullhour.Routine;
using PimsyStudios.PimsyUI;
using PimsyStudios.Voiceovers.VoiceoverResources;
using static Lullhour.Screens.Pieces;
using static Lullhour.Screens.Widgets;

namespace Lullhour.Screens;

/// <summary>What the pages of onboarding have in common; import it with <c>using static</c>.</summary>
internal static class PageFrame
{
    /// <summary>Where a question ends and its answers begin.</summary>
    public const float ANSWERS_TOP = 268;

    private const float BUTTON_SIDES = 40;
    private const float BUTTON_BOTTOM = 24;

    /// <summary>How far above the bottom the room of the gold button, or of the hint in its place, reaches.</summary>
    public static float ButtonsTop => BUTTON_BOTTOM + Theme.ControlHeight + Theme.Gap;
    private const float LINE_DELAY = 0.5f;

    /// <summary>A whole page, which fades in and speaks the voice-over line of that name.</summary>
    public static SceneObject Frame(Page page, string line, params IEnumerable<SceneObject> parts)
    {
        var voice = new VOElement { m_VOResource = new Voiceover($"onboarding_{line}") { DelayDuration = LINE_DELAY } };
        var again = HearAgain(voice).Pin(Alignment.UpperRight, 10, 8);
        return Stack([.. parts, again.With(voice)]).With(page, new PageNarrator { m_Line = voice }).Fill().FadingIn();
    }

    /// <summary>Says the line again; a gold ring fills round it while the line is spoken, however it began.</summary>
    private static SceneObject HearAgain(VOElement voice)
    {
        var ring = SceneObject.Rect("Speaking").With(new PUIImage
        {
            Sprite = Theme.Ring,
            Color = Theme.Gold,
            FillMethod = FillMethod.Radial,
            FillAmount = 0,
        }).Fill().LetPointerThrough();
        voice.m_FillImage = ring.Require<PUIImage>();
        return IconButton(Icons.Speaker, voice.OnButtonPress).Named("Hear again").WithChildren(ring);
    }

    /// <summary>A large picture so far from the top, over a title, a few words and perhaps a control.</summary>
    public static SceneObject Poster(
        string picture, float top, Words title, Words text, params IEnumerable<SceneObject> controls)
    {
        var words = Caption(text).Centered().Keep(out Label label);
        label.FontSize = Theme.BodySize;
        var texts = Column(Theme.SmallGap, Title(title).Centered(), words);
        return Column(Theme.Radius, [Drawing(picture, 240), texts, .. controls])
            .AlongTop(top, BUTTON_SIDES).FitHeight();
    }

    /// <summary>A small picture over a question that keeps to its room, however long a name it holds.</summary>
    public static SceneObject Question(string picture, SceneObject title, SceneObject text)
    {
        // On one line, which a long name shrinks rather than breaks.
        title.Centered().ShrinkingToFit(Theme.HeadingSize + 2, Theme.CaptionSize).Require<Label>()
            .HorizontalOverflow = HorizontalOverflow.Ellipsis;
        var caption = text.Require<Label>();
        caption.FontData = caption.FontData with
        {
            FontSize = Theme.CaptionSize + 1,
            Alignment = Alignment.UpperCenter,
            VerticalOverflow = VerticalOverflow.Ellipsis,
        };
        return Column(0, Drawing(picture, 134), title.Tall(42), text.Tall(46)).AlongTop(44, Theme.Margin).FitHeight();
    }

    public static SceneObject Answers(SceneObject grid) => grid.AlongTop(ANSWERS_TOP + Theme.Gap).FitHeight();

    /// <summary>Says what is still missing, in the place where the button will appear.</summary>
    public static SceneObject Hint(Words text) =>
        Body(text).Centered().Tall(Theme.ControlHeight).AlongBottom(BUTTON_BOTTOM, BUTTON_SIDES);

    public static SceneObject Continue(Page page, string nextPage, string text = "ONBOARD_CONTINUE") =>
        Buttons(PrimaryButton(text, () => page.TurnPage(nextPage))).Keep(out page.m_NoSkip);

    /// <summary>The gold button keeps its place from page to page, so a double click never skips one.</summary>
    public static SceneObject ContinueOrSkip(Page page, string nextPage, SceneObject next, Words skip) =>
        Buttons(QuietButton(skip, () => page.SkipPage(nextPage)), next).Keep(out page.m_Skip);

    /// <summary>A dot for each page, lit as far as this one.</summary>
    public static SceneObject Progress(int index, int count) => Row(6, Enumerable.Range(0, count).Select(dot =>
            Box(dot <= index ? Theme.SoftText : Theme.Muted, BoxSprite.Round).Sized(dot == index ? 22 : 8, 8)))
        .Aligned(Alignment.MiddleCenter).Tall(8).AlongTop(26).LetPointerThrough();

    /// <summary>Gives a piece's control the keyboard when its page appears.</summary>
    public static SceneObject SelectedFirst(this SceneObject piece) => piece.With(new SelectOnStart());

    private static SceneObject Drawing(string name, float height) =>
        Picture(Resources.Load<Sprite>($"Sprites/Onboarding/{name}")).Sized(height * 1.5f, height);

    private static SceneObject Buttons(params IEnumerable<SceneObject> buttons) =>
        Column(10, buttons).AlongBottom(BUTTON_BOTTOM, BUTTON_SIDES).FitHeight().FadingIn().SetActive(false);

    private sealed class SelectOnStart : Component
    {
        protected override void OnStart() => Object.GetInChildren<Selectable>()?.Select();
    }
}
