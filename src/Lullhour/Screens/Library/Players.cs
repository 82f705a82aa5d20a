using Lullhour.Media;
using PimsyStudios.PimsyUI;
using static Lullhour.Screens.Pieces;
using static Lullhour.Screens.Widgets;

namespace Lullhour.Screens;

/// <summary>The mini player and the full player, each waiting below the screen.</summary>
internal static class Players
{
    private const float MINI_HEIGHT = 68;
    private static readonly float TRAY_HEIGHT = MINI_HEIGHT + 2 * Theme.SmallGap;
    private const float SIDES = 36;
    private const float SKIP_SIZE = 60;

    private static readonly Sprite m_Play = Face(Icons.PLAY, Theme.Text);
    private static readonly Sprite m_PlayPressed = Face(Icons.PLAY, Theme.SoftText);
    private static readonly Sprite m_Pause = Face(Icons.PAUSE, Theme.Text);
    private static readonly Sprite m_PausePressed = Face(Icons.PAUSE, Theme.SoftText);

    /// <summary>
    /// Stands in for an item's background in the moment before it is read, when only the foot of the panel, where
    /// every background is darkest, has come into sight; plain, so that it costs no kept bitmap.
    /// </summary>
    private static readonly Sprite m_Sky = new BoxSprite { Fill = Theme.Night };

    public static SceneObject Mini(Category category)
    {
        var panel = NewPanel();
        panel.m_TelemetryPlayerKey = ButtonController.MINI_PLAYER_KEY;
        panel.m_Controls = Row(12,
                Picture(radius: 12).Sized(48).Keep(out panel.m_PlayerImage),
                Column(6, Body().ShrinkingToFit(16).Tall(24).Keep(out panel.m_Title), Progress(panel, Theme.Gold, 4, steps: 140))
                    .Padded(new Insets(0, 0, 0, 4)).FlexibleWidth(),
                PlayButton(panel, 46))
            .Padded(Insets.Symmetric(11, 0)).Fill();
        var card = Box(Color.Lerp(Theme.Night, category.Color, 0.08f), 20).Named("MiniPlayer").WithChildren(panel.m_Controls)
            .Fill(Insets.Symmetric(12, Theme.SmallGap)).Clickable(MiniPlayer.OnTap).With(panel);

        // The card lies in a tray of the category bar's colour, so that the list it floats over does not show
        // through the gap between the two.
        var bar = Box(category.Color).Named("MiniTray").WithChildren(card)
            .Tall(TRAY_HEIGHT).AlongBottom().With(new MiniPlayer { m_ButtonController = panel });

        // The pivot is what brings the tray, at its shown position, onto the category bar.
        var belowPivot = ContentView.SHOWN_POSITION.Y - CategoryBar.HEIGHT;
        bar.RectTransform.Pivot = new Vector2(0.5f, belowPivot / TRAY_HEIGHT);
        bar.RectTransform.AnchoredPosition = ContentView.MINI_PLAYER_HIDDEN_POSITION;
        return bar;
    }

    public static SceneObject Full(Action onClose)
    {
        var panel = NewPanel();
        panel.m_Controls = Stack(
                IconButton(Icons.ChevronDown, onClose).Named("ClosePlayer").Keep(out var close).Pin(Alignment.UpperLeft, 16, 22),
                Heading().Centered().ShrinkingToFit(26).Tall(42).AlongTop(494, Theme.Radius).Keep(out panel.m_Title),
                Caption().Centered().ShrinkingToFit(16).Tall(48).AlongTop(538, 66).Keep(out panel.m_Description),
                Progress(panel, Theme.Text, 6, steps: 378).AlongTop(604, SIDES),
                Row(Clock().Keep(out panel.m_ElapsedTime), RowSpacer(), Clock().Keep(out panel.m_RemainingTime)).Tall(24).AlongTop(619, SIDES),
                Skip(Icons.SkipBack, panel.SkipBackward, out panel.m_SkipBackward).Named("SkipBackward").InButtonRow(-100),
                PlayButton(panel, 84).InButtonRow(0),
                Skip(Icons.SkipForward, panel.SkipForward, out panel.m_SkipForward).Named("SkipForward").InButtonRow(100),
                IconButton(Icons.Repeat, panel.ToggleRepeat).Named("Repeat").Keep(out var repeat).InButtonRow(177))
            .Fill();
        panel.m_Description.Alignment = Alignment.UpperCenter;
        panel.m_CloseButton = close.Children[0].Get<Image>();
        panel.m_RepeatSprite = repeat.Children[0].Sized(Theme.Target - 4).Get<Image>();

        var player = Stack(Picture().Fill().Keep(out panel.m_Background), panel.m_Controls).Named("FullPlayer").With(panel).Fill();
        player.RectTransform.AnchoredPosition = ContentView.FULL_PLAYER_HIDDEN_POSITION;
        return player;
    }

    private static ButtonController NewPanel() => new()
    {
        m_PlayImage = m_Play,
        m_PlayImagePressed = m_PlayPressed,
        m_PauseImage = m_Pause,
        m_PauseImagePressed = m_PausePressed,
        m_RepeatOffSprite = Icons.RepeatOff,
        m_RepeatOnSprite = Icons.RepeatOn,
        m_BackgroundStandIn = m_Sky,
    };

    private static SceneObject InButtonRow(this SceneObject button, float x) => button.Pin(Alignment.MiddleCenter, x, 306);

    private static PathSprite Face(string glyph, Color disc) => new(24, 24,
        Figure.Disc(12, 12, 12, disc), new Figure(glyph) { Fill = Theme.Panel, Stroke = Theme.Panel, StrokeWidth = 2.4f });

    /// <summary>It makes no sound of its own, and since its faces are swapped, a halo shows that it is pointed at.</summary>
    private static SceneObject PlayButton(ButtonController panel, float size)
    {
        var halo = Box(Theme.Text, BoxSprite.Round).Fill(-size / 14).Keep(out Image glow);
        var face = Picture(m_Play).Fill().Keep(out Image image);
        var piece = Stack(halo, face).Named("PlayPause").On(Color.Clear, BoxSprite.Round).Sized(size)
            .SilentlyClickable(panel.PlayPause).Keep(out PUIButton button);
        (button.TargetGraphic, button.Transition) = (image, Transition.SpriteSwap);
        glow.CrossFadeColor(Theme.Bare.Normal, 0);
        button.Selected += _ => glow.CrossFadeColor(Theme.Bare.Highlighted, Theme.Bare.FadeDuration);
        button.Deselected += _ => glow.CrossFadeColor(Theme.Bare.Normal, Theme.Bare.FadeDuration);
        panel.m_PlayButton = button;
        return piece;
    }

    private static SceneObject Skip(Sprite arrow, Action onClick, out Image? image)
    {
        var seconds = Body(Plain("15")).Centered().ShrinkingToFit(15).Sized(28).Pin(Alignment.MiddleCenter, 0, 3);
        return Stack(Icon(arrow, size: 50).Pin(Alignment.MiddleCenter).Keep(out image), seconds)
            .On(Theme.Text, BoxSprite.Round).Sized(SKIP_SIZE).SilentlyClickable(onClick, Theme.Bare);
    }

    private static SceneObject Clock()
    {
        var clock = Caption(Plain("00:00"));
        clock.Require<Label>().Font = Theme.BoldFont;
        return clock;
    }

    /// <summary>A bar that only shows. It moves in steps of a unit or two, so that most frames need no drawing.</summary>
    private static SceneObject Progress(ButtonController panel, Color color, float height, int steps)
    {
        var fill = Box(color, BoxSprite.Round).Fill();
        panel.m_Slider = new PUISlider { Fill = fill.RectTransform, ShownSteps = steps, Interactable = false, Transition = Transition.None };
        return Box(Theme.Muted, BoxSprite.Round).Named("Progress").WithChildren(fill).Tall(height)
            .With(panel.m_Slider, new SeekBar()).LetPointerThrough();
    }
}
