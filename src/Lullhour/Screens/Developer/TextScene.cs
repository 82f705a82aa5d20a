/*
 * Lays out text samples for checking by eye. Labels on a canvas cover several scripts,
 * right-to-left text, tags, best fit, ellipsis and an input field; world texts below show one
 * localized greeting in three boxes and a paragraph with a moon among its objects. Build
 * initialises localization before it creates anything with a localized key, and two buttons change
 * the language while the page is open. Set and At are small helpers that alter a piece and hand it
 * back, so that the layout stays one nested expression.
 */
using Lullhour.Localization;
using Pimsy.Localization;
using PimsyStudios.Localization;
using static Lullhour.Screens.Pieces;
using static Lullhour.Screens.Widgets;

namespace Lullhour.Screens;

/// <summary>Text of every kind: labels in several scripts above, fitted world texts and a text area below.</summary>
internal sealed class TextScene : IDeveloperScene
{
    /// <summary>
    /// Width of the paragraph, equal to the span of the boxes above it: centres from -140 to 140
    /// and boxes 130 wide reach from -205 to 205, with gaps of 10.
    /// </summary>
    private const float WIDTH = 410;

    public SceneObject Build()
    {
        // A developer scene opens before the modules start.
        LocalizationManager.Instance.InitWithSavedLanguage();
        return new SceneObject("Text").WithChildren(
            new SceneObject("Camera").With(new Camera { ClearColor = Theme.Night }),
            SceneObject.Rect("Canvas").With(new CanvasRoot(), new EventSystem())
                .WithChildren(Labels().FitHeight().AlongTop(Theme.Margin, Theme.Margin)),
            At(-140, -130, Fitted(new Vector2(130, 60), isMultiline: false)),
            At(0, -130, Fitted(new Vector2(130, 60), isMultiline: true)),
            At(140, -130, Fitted(new Vector2(130, 100), isMultiline: true)),
            At(0, -230, Area()));
    }

    private static SceneObject Labels() => Column(
        Theme.SmallGap,
        Set(Title().With(new TextLocalizer { m_LocalizedKey = "SAMPLE_GREETING" }).Tall(48), it => it.BestFit = true),
        Body(Plain("Zoë, Nguyễn, Σοφία, Маша, ليلى, נועה, आरव, มะลิ, さくら, 小明, 서연 😴")),
        Body(Plain("ليلى’s evening starts at 19:30.")),
        Set(Body(Plain("تصبحين على خير يا Mia، الساعة 19:30!")), it => it.Alignment = Alignment.MiddleRight),
        Caption(
            Plain("Tags make it <b>bold</b>, <i>slanted</i>, <color=#FFD66B>gold</color> or <size=24>large</size>.")),
        Set(Body(Plain("A line that is far too long for its box ends in an ellipsis")),
            it => it.HorizontalOverflow = HorizontalOverflow.Ellipsis),
        TextField(Plain("A child’s name")),
        Row(
            QuietButton(Plain("English"), () => LocalizationManager.Instance.ChangeLanguageTo(SystemLanguage.English)),
            QuietButton(
                Plain("Français"), () => LocalizationManager.Instance.ChangeLanguageTo(SystemLanguage.French))));

    /// <summary>
    /// Makes a world text that takes its words from a key and its limits from the collider. The
    /// callers vary only the box and the multiline flag, so the same greeting can be compared on
    /// one line, on several, and in a taller box.
    /// </summary>
    private static SceneObject Fitted(Vector2 box, bool isMultiline) => new SceneObject("Fitted").With(
        new WorldText { Font = Theme.BoldFont, FontSize = 28, Anchor = Alignment.MiddleCenter },
        new BoxCollider { Size = new Vector3(box, 0) },
        new LocalizedText
        {
            m_LocalizedKey = "SAMPLE_GREETING",
            m_IsMultiline = isMultiline,
            m_MultilineCharacterSizeStep = 0.05f,
            m_TextColor = Theme.Mint,
        },
        new LocalizedFontText());

    private static SceneObject Area()
    {
        // Only the width is given; the height starts at zero. The same collider is both a
        // component of the area and its m_TextBounds.
        var bounds = new BoxCollider { Size = new Vector3(WIDTH, 0, 0) };
        var moon = new SceneObject("Moon")
            .With(new WorldText { Text = "☾", FontSize = 24, Color = Theme.Gold, Anchor = Alignment.MiddleCenter });
        // The moon is a child of the area and also listed in m_TextObjects, so both must refer to
        // the one object.
        return new SceneObject("Area").WithChildren(moon).With(bounds, new LocalizedTextArea
        {
            localizedKey = "SAMPLE_PARAGRAPH",
            m_TextBounds = bounds,
            m_TextObjects = [moon],
            m_LineHeight = 28,
            m_LetterColor = Theme.SoftText,
            m_NormalTextPrefab = Word(Theme.Font),
            m_BoldTextPrefab = Word(Theme.HeavyFont),
        });
    }

    /// <summary>
    /// The template holds a factory, so a word object is built when the template is used, not here.
    /// Normal and bold words differ only in the font.
    /// </summary>
    private static Template Word(Font? font) =>
        new(() => new SceneObject("Word").With(new WorldText { Font = font, Anchor = Alignment.MiddleLeft }));

    /// <summary>
    /// Changes the label on the object and returns the object, not the label, so the call can stand
    /// inside a layout. The object must carry a Label.
    /// </summary>
    private static SceneObject Set(SceneObject text, Action<Label> change)
    {
        change(text.Require<Label>());
        return text;
    }

    private static SceneObject At(float x, float y, SceneObject piece)
    {
        piece.Transform.LocalPosition = new Vector3(x, y, 0);
        return piece;
    }
}
