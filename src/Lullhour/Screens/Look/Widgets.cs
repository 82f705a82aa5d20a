using static Lullhour.Screens.Pieces;

namespace Lullhour.Screens;

/// <summary>Texts and controls in the theme; import them with <c>using static</c>.</summary>
internal static class Widgets
{
    private const float CHECK_SIZE = 30;
    private const float TRACK_HEIGHT = 6;
    private const float KNOB_SIZE = 20;

    public static SceneObject Title(string text) => Text(text, Theme.HeavyFont, Theme.TitleSize, Theme.Text);

    public static SceneObject Heading(string text) => Text(text, Theme.HeavyFont, Theme.HeadingSize, Theme.Text);

    public static SceneObject Body(string text) => Text(text, Theme.BoldFont, Theme.BodySize, Theme.Text);

    public static SceneObject Caption(string text) => Text(text, Theme.Font, Theme.CaptionSize, Theme.SoftText);

    /// <summary>Centres a text in its rectangle.</summary>
    public static SceneObject Centered(this SceneObject text)
    {
        text.Require<Label>().Alignment = Alignment.MiddleCenter;
        return text;
    }

    /// <summary>The gold button: the one thing to press next.</summary>
    public static SceneObject PrimaryButton(string text, Action onClick) =>
        PillButton(text, Theme.Gold, Theme.Night, onClick);

    public static SceneObject QuietButton(string text, Action onClick) =>
        PillButton(text, Theme.Raised, Theme.Text, onClick);

    public static SceneObject IconButton(Sprite icon, Action onClick) =>
        Stack(Icon(icon).Pin(Alignment.MiddleCenter)).On(Theme.Text, BoxSprite.Round).Sized(Theme.Target)
            .Clickable(onClick, Theme.Bare);

    /// <summary>Makes any piece a button, whose state shows on the piece's own background or picture.</summary>
    public static SceneObject Clickable(this SceneObject piece, Action onClick, ColorBlock? colors = null)
    {
        piece.Add(new Button { Colors = colors ?? Theme.Filled }).Clicked += onClick;
        return piece;
    }

    /// <summary>A line of text with a round check at its end.</summary>
    public static SceneObject CheckRow(string text, bool isOn = false)
    {
        var ring = Picture(Theme.Ring).Sized(CHECK_SIZE)
            .WithChildren(Picture(Icons.Done).Fill().Keep(out Image checkmark));
        ring.Require<Image>().Color = Theme.SoftText;
        return Line(Body(text).FlexibleWidth(), ring).On(Theme.Text, Theme.SmallRadius)
            .With(new Toggle { IsOn = isOn, Checkmark = checkmark, Colors = Theme.Bare });
    }

    /// <summary>A slim track with a knob, inside a target that is easy to hit.</summary>
    public static SceneObject TrackSlider(float value = 0)
    {
        var fill = Box(Theme.Gold, BoxSprite.Round).Fill();
        var knob = Box(Theme.Text, BoxSprite.Round).Sized(KNOB_SIZE);
        var track = Box(Theme.Muted, BoxSprite.Round).WithChildren(fill, knob)
            .Fill(Insets.Symmetric(KNOB_SIZE / 2, (Theme.Target - TRACK_HEIGHT) / 2));
        return Stack(track).Named("Slider").Tall(Theme.Target).With(new HitArea(), new Slider
        {
            Fill = fill.RectTransform,
            Handle = knob.RectTransform,
            TargetGraphic = knob.Get<Image>(),
            Colors = Theme.Filled,
            Value = value,
        });
    }

    /// <summary>A dropdown of the given options.</summary>
    public static SceneObject Choice(params IEnumerable<string> options) =>
        Field(Body("").Keep(out Label caption).FlexibleWidth(), Icon(Icons.ChevronDown, Theme.SoftText, 20))
            .With(new Dropdown
            {
                Caption = caption,
                ListTemplate = new Template(ChoiceList),
                ItemTemplate = new Template(ChoiceItem),
                Options = [.. options],
                Colors = Theme.Filled,
            });

    /// <summary>An input field that shows a hint while it is empty.</summary>
    public static SceneObject TextField(string hint)
    {
        var margins = Insets.Symmetric(Theme.Gap, 0);
        return Field(
                Text(hint, Theme.Font, Theme.BodySize, Theme.SoftText).Fill(margins).Keep(out Label placeholder),
                Body("").Fill(margins).Keep(out Label label))
            .With(new InputField
            {
                Label = label,
                Placeholder = placeholder,
                CaretColor = Theme.Gold,
                Colors = Theme.Filled,
            });
    }

    private static SceneObject Text(string text, Font? font, float size, Color color) => SceneObject.Rect("Text")
        .With(new Label { Text = text, Font = font, FontSize = size, Color = color, Alignment = Alignment.MiddleLeft });

    private static SceneObject PillButton(string text, Color fill, Color ink, Action onClick) =>
        Line(Text(text, Theme.HeavyFont, Theme.BodySize, ink).Centered()).Aligned(Alignment.MiddleCenter)
            .On(fill, BoxSprite.Round).Clickable(onClick);

    private static SceneObject Line(params IEnumerable<SceneObject> parts) =>
        Row(Theme.SmallGap, parts).Padded(Insets.Symmetric(Theme.Gap, 0)).Tall(Theme.ControlHeight);

    private static SceneObject Field(params IEnumerable<SceneObject> parts) =>
        Line(parts).On(Theme.Raised, Theme.SmallRadius);

    private static SceneObject ChoiceList() => Stack(Scroller(Column(0).Padded(Theme.SmallRadius)).Fill(2))
        .With(new Image { Sprite = new BoxSprite(Theme.SmallRadius) { Fill = Theme.Night, Stroke = Theme.Raised } });

    private static SceneObject ChoiceItem() =>
        Line(Body("").FlexibleWidth(), Icon(Icons.Check, Theme.Mint, 20).Keep(out Image checkmark))
            .Tall(Theme.Target).On(Theme.Text, Theme.SmallGap)
            .With(new Toggle { Checkmark = checkmark, Colors = Theme.Bare });
}
