using PimsyStudios.PimsyUI;
using static Lullhour.Screens.Pieces;

namespace Lullhour.Screens;

/// <summary>Texts and controls in the theme; import them with <c>using static</c>.</summary>
internal static class Widgets
{
    private const float CHECK_SIZE = 30;
    private const float SWITCH_WIDTH = 52;
    private const float TRACK_HEIGHT = 6;
    private const float KNOB_SIZE = 20;

    /// <summary>A text that is shown as it is: a name, a number, or something already translated.</summary>
    public static Words Plain(string text) => new("", text);

    public static SceneObject Title(Words text = default) => Text(text, Theme.HeavyFont, Theme.TitleSize, Theme.Text);

    public static SceneObject Heading(Words text = default) => Text(text, Theme.HeavyFont, Theme.HeadingSize, Theme.Text);

    public static SceneObject Body(Words text = default) => Text(text, Theme.BoldFont, Theme.BodySize, Theme.Text);

    public static SceneObject Caption(Words text = default) => Text(text, Theme.Font, Theme.CaptionSize, Theme.SoftText);

    /// <summary>A column that takes a long text, a paragraph or a picture to each line.</summary>
    public static SceneObject TextBlock()
    {
        var (texts, pictures) = (new PUITextPool { m_Color = Theme.SoftText }, new PUIImagePool());
        return Column(Theme.SmallGap, Stack().With(texts, pictures).Fill()).With(new PUITextContent
        {
            m_TextPool = texts,
            m_ImagePool = pictures,
            m_TextAlignment = Alignment.UpperLeft,
            m_FontData = new FontData { Font = Theme.Font, FontSize = Theme.CaptionSize + 1 },
        });
    }

    /// <summary>Centres a text in its rectangle.</summary>
    public static SceneObject Centered(this SceneObject text)
    {
        text.Require<Label>().Alignment = Alignment.MiddleCenter;
        return text;
    }

    /// <summary>Sets a text at this size, or as much smaller as its rectangle needs; what still does not fit is cut short.</summary>
    public static SceneObject ShrinkingToFit(this SceneObject text, float size, float smallest = 10)
    {
        var label = text.Require<Label>();
        label.FontData = label.FontData with { FontSize = size, MaxSize = size, MinSize = smallest, BestFit = true };
        label.VerticalOverflow = VerticalOverflow.Ellipsis;
        return text;
    }

    /// <summary>The gold button: the one thing to press next.</summary>
    public static SceneObject PrimaryButton(Words text = default, Action? onClick = null) =>
        PillButton(text, Theme.Gold, Theme.Night, onClick);

    public static SceneObject QuietButton(Words text = default, Action? onClick = null) =>
        PillButton(text, Theme.Raised, Theme.Text, onClick);

    public static SceneObject IconButton(Sprite icon, Action? onClick = null) =>
        Stack(Icon(icon).Pin(Alignment.MiddleCenter)).On(Theme.Text, BoxSprite.Round).Sized(Theme.Target)
            .Clickable(onClick, Theme.Bare);

    /// <summary>Makes any piece a button with the usual soft sound; its state shows on its background or picture.</summary>
    public static SceneObject Clickable(this SceneObject piece, Action? onClick = null, ColorBlock? colors = null) =>
        piece.SilentlyClickable(onClick, colors).With(new SoundButtonEffect { m_ReleasedSoundEffect = Theme.ButtonSound });

    /// <summary>The same for a button whose action has a sound of its own.</summary>
    public static SceneObject SilentlyClickable(this SceneObject piece, Action? onClick = null, ColorBlock? colors = null)
    {
        var label = piece.GetInChildren<PUIText>(includeInactive: true);
        piece.Add(new PUIButton { Colors = colors ?? Theme.Filled, m_Text = label, m_IsTextStyled = false }).Clicked += onClick;
        return piece;
    }

    /// <summary>A line that leads to a page: its label, and a chevron at its end.</summary>
    public static SceneObject LinkRow(Words text = default, Action? onClick = null) =>
        Line(Body(text).FlexibleWidth(), Icon(Icons.ChevronRight, Theme.SoftText, 20))
            .On(Theme.Raised, Theme.SmallRadius).Clickable(onClick);

    /// <summary>Makes a button trigger a flow action.</summary>
    public static SceneObject Triggering(this SceneObject button, string action) =>
        button.With(new FlowButtonEffect { Action = action });

    /// <summary>A line of text with an on/off switch at its end; the whole line flips it.</summary>
    public static SceneObject SwitchRow(Words text, bool isOn = false)
    {
        var travel = (SWITCH_WIDTH - CHECK_SIZE) / 2;
        var track = Box(Theme.Muted, BoxSprite.Round).Sized(SWITCH_WIDTH, CHECK_SIZE).WithChildren(
            Stack().Pin(Alignment.MiddleCenter, -travel).Keep(out var off),
            Stack().Pin(Alignment.MiddleCenter, travel).Keep(out var on),
            Box(Theme.Text, BoxSprite.Round).Sized(CHECK_SIZE - 6).Pin(Alignment.MiddleCenter).Keep(out PUIImage knob));
        return Line(Body(text).FlexibleWidth(), track).On(Theme.Text, Theme.SmallRadius).With(ToggleSound(), new PUIToggleSwitch
        {
            IsOn = isOn,
            Colors = Theme.Bare,
            m_Background = track.Get<PUIImage>(),
            m_Foreground = knob,
            m_StateIndicator = knob.Transform,
            m_OffPositionAnchor = off.Transform,
            m_OnPositionAnchor = on.Transform,
            m_BackgroundColorActive = Theme.SwitchOn,
            m_BackgroundColorInactive = Theme.Muted,
            m_AnimationDuration = Theme.Moment,
            m_EaseType = Ease.InOutSine,
        });
    }

    /// <summary>A line of text with a round check at its end.</summary>
    public static SceneObject CheckRow(Words text, bool isOn = false)
    {
        var ring = Picture(Theme.Ring).Sized(CHECK_SIZE)
            .WithChildren(Picture(Icons.Done).Fill().Keep(out Image checkmark));
        ring.Require<Image>().Color = Theme.SoftText;
        return Line(Body(text).FlexibleWidth(), ring).On(Theme.Text, Theme.SmallRadius)
            .With(ToggleSound(), new PUIToggle { IsOn = isOn, Checkmark = checkmark, Colors = Theme.Bare });
    }

    /// <summary>A slim track with a knob, inside a target that is easy to hit.</summary>
    public static SceneObject TrackSlider(float value = 0)
    {
        var fill = Box(Theme.Gold, BoxSprite.Round).Fill();
        var knob = Box(Theme.Text, BoxSprite.Round).Sized(KNOB_SIZE);
        var track = Box(Theme.Muted, BoxSprite.Round).WithChildren(fill, knob)
            .Fill(Insets.Symmetric(KNOB_SIZE / 2, (Theme.Target - TRACK_HEIGHT) / 2));
        return Stack(track).Named("Slider").Tall(Theme.Target).With(new HitArea(), new PUISlider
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
        Field(Body().Keep(out Label caption).FlexibleWidth(), Icon(Icons.ChevronDown, Theme.SoftText, 20))
            .With(new Dropdown
            {
                Caption = caption,
                ListTemplate = new Template(ChoiceList),
                ItemTemplate = new Template(ChoiceItem),
                Options = [.. options],
                Colors = Theme.Filled,
            });

    /// <summary>An input field that shows a hint while it is empty.</summary>
    public static SceneObject TextField(Words hint)
    {
        var margins = Insets.Symmetric(Theme.Gap, 0);
        return Field(
                Text(hint, Theme.Font, Theme.BodySize, Theme.SoftText).Fill(margins).Keep(out Label placeholder),
                Body().Fill(margins).Keep(out Label label))
            .With(new InputField
            {
                Label = label,
                Placeholder = placeholder,
                CaretColor = Theme.Gold,
                Colors = Theme.Filled,
            });
    }

    /// <summary>Only our own strings may hold markup; what is given as it is may have been typed by anybody.</summary>
    private static SceneObject Text(Words words, Font? font, float size, Color color) => SceneObject.Rect("Text").With(new PUIText
    {
        LocalizationKey = words.Key ?? "",
        Text = words.Key + words.Text,
        RichText = !string.IsNullOrEmpty(words.Key),
        Font = font,
        FontSize = size,
        Color = color,
        Alignment = Alignment.MiddleLeft,
    });

    private static SoundButtonEffect ToggleSound() => new() { m_ReleasedSoundEffect = Theme.ToggleSound };

    private static SceneObject PillButton(Words text, Color fill, Color ink, Action? onClick) =>
        Line(Text(text, Theme.HeavyFont, Theme.BodySize, ink).Centered()).Aligned(Alignment.MiddleCenter)
            .On(fill, BoxSprite.Round).Clickable(onClick);

    private static SceneObject Line(params IEnumerable<SceneObject> parts) =>
        Row(Theme.SmallGap, parts).Padded(Insets.Symmetric(Theme.Gap, 0)).Tall(Theme.ControlHeight);

    private static SceneObject Field(params IEnumerable<SceneObject> parts) =>
        Line(parts).On(Theme.Raised, Theme.SmallRadius);

    private static SceneObject ChoiceList() => Stack(Scroller(Column(0).Padded(Theme.SmallRadius)).Fill(2))
        .With(new Image { Sprite = new BoxSprite(Theme.SmallRadius) { Fill = Theme.Night, Stroke = Theme.Raised } });

    // The list is as wide as its field and already inset by its rounding, so its options take a narrower margin
    // than the field's, which keeps "10 evenings" on one line.
    private static SceneObject ChoiceItem() =>
        Row(Theme.SmallGap, Body().FlexibleWidth(), Icon(Icons.Check, Theme.Mint, 20).Keep(out Image checkmark))
            .Padded(Insets.Symmetric(Theme.SmallGap, 0)).Tall(Theme.Target).On(Theme.Text, Theme.SmallGap)
            .With(new Toggle { Checkmark = checkmark, Colors = Theme.Bare });
}
