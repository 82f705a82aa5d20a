/*
 * Builds the page of touch controls, each wired to something visible: a moon that yawns, moves and
 * scales, stars that a toggle hides, and a panel that covers the rest. ButtonsPage creates the
 * moon, the stars and the panel first, because the controls capture them in their callbacks. Small
 * factories assemble each control from a picture, a touch area and a UI component, and the slider
 * and the directional pad share Arrow for their ends. Sprites come by name from m_Atlas, which
 * must be filled before any clip is made.
 */
using Lullhour.Sprites;
using Lullhour.Touch;
using eWrapMode = Lullhour.Sprites.PimsySpriteAnimationClip.eWrapMode;

namespace Lullhour.Screens;

internal sealed partial class WorldScene
{
    /// <summary>
    /// Units per second, while the reach limits the moon to 130 on either side of zero; crossing
    /// from end to end takes 260 / 120, a little over two seconds.
    /// </summary>
    private const float MOON_SPEED = 120;
    private const float MOON_REACH = 130;

    private SceneObject ButtonsPage()
    {
        var moon = Animated(Clip(WorldArt.Yawn, eWrapMode.PING_PONG_ONCE, fps: 9));
        var sky = Node("Moon", 0, 195).With(moon);
        var stars = Node("Stars", 0, 0, Twinkle(-160, 250, 5), Twinkle(150, 290, 4), Twinkle(175, 150, 6));
        // One instance serves three places: the button that opens it, the close button on its
        // card, and the card that carries it. It starts hidden.
        var panel = new UIPanel { m_HiddenPositionDiff = new Vector3(0, -520, 0), m_HideOnStart = true };
        var disabled = Button("Disabled", 140, 0, () => { });
        // Button has no parameter for this, so the component is fetched and switched off
        // afterwards, and the label is dimmed by hand to match.
        disabled.Require<UIButton>().m_IsEnabled = false;
        disabled.GetInChildren<WorldText>()!.Color = Theme.SoftText with { A = 0.6f };

        return Page("Buttons", stars, sky,
            Button("Yawn", -140, 0, () => moon.Play(0)),
            Button("Panel", 0, 0, () => panel.Toggle(true)),
            disabled,
            Caption("A toggle for the stars", -80),
            Switch(175, -80, stars),
            Caption("Hold to move the moon", -150),
            Directional(149, -150, sky.Transform),
            Caption("A slider for its size", -212),
            Slider(0, -260, sky.Transform),
            Panel(panel));
    }

    /// <summary>
    /// Turns sprite names into frames by looking up each one's position in the atlas, so every name
    /// must have been packed there.
    /// </summary>
    private PimsySpriteAnimationClip Clip(IEnumerable<string> frames, eWrapMode wrapMode, float fps) => new()
    {
        ClipFrames = [.. frames.Select(name => new PimsySpriteAnimationFrame(m_Atlas, m_Atlas.Sprites.IndexOf(name)))],
        WrapMode = wrapMode,
        FPS = fps,
    };

    /// <summary>
    /// Shows the first frame of the first clip until something plays, so there must be at least one
    /// clip and it must have a frame. Clips are played by their position, as in Play(0).
    /// </summary>
    private PimsyAnimatedSprite Animated(params List<PimsySpriteAnimationClip> clips) => new()
    {
        m_AtlasData = m_Atlas,
        m_CurrentSprite = clips[0].ClipFrames[0].SpriteName,
        m_AnimationData = new PimsySpriteAnimationData { m_AnimationClips = clips },
    };

    private SceneObject Twinkle(float x, float y, float fps)
    {
        var star = Animated(Clip(WorldArt.Twinkle, eWrapMode.PING_PONG, fps));
        star.PlayAutomaticallyOnStart = true;
        return Node("Star", x, y).With(star);
    }

    /// <summary>
    /// The caller's action is added to ButtonFiredResponse, and the touch area has the size of the
    /// drawn sprite. The label is a child of the picture, so it shrinks along with it.
    /// </summary>
    private SceneObject Button(string label, float x, float y, UIButtonResponse fired)
    {
        var button = new UIButton
        {
            m_ButtonUpSpriteName = WorldArt.BUTTON,
            m_ButtonDownSpriteName = WorldArt.BUTTON_DOWN,
            m_ButtonDisableSpriteName = WorldArt.BUTTON_DISABLED,
            m_ButtonFireSFX = Sound("button"),
        };
        button.ButtonFiredResponse += fired;
        return Picture(WorldArt.BUTTON, x, y).WithChildren(Words(label, 0, 0)).With(
            Area(WorldArt.ButtonSize), button, new UIButtonScaleEffect { m_DownScale = new Vector3(0.95f, 0.95f, 1) });
    }

    private UIButton Arrow(SceneObject parent, string icon, float x)
    {
        var picture = Picture(icon, 0, 0, Theme.Text);
        var face = Picture(WorldArt.DISC, x, 0).WithChildren(picture).With(Area(new Vector2(Theme.ControlHeight)));
        // The face is placed under its parent before the button is added. The icon is handed over
        // separately so that it can sink by 2 while the disc is pressed.
        face.SetParent(parent);
        return face.Add(new UIButton
        {
            m_ButtonUpSpriteName = WorldArt.DISC,
            m_ButtonDownSpriteName = WorldArt.DISC_DOWN,
            m_IconObject = picture.Transform,
            m_IconObjectDownOffset = new Vector3(0, -2, 0),
            m_TouchPriority = TouchHandler.Priority.Interface5,
        });
    }

    private SceneObject Switch(float x, float y, SceneObject switched)
    {
        // The first clip runs from off to on and the second is the same frames reversed. The first
        // also supplies the resting picture, switch0, which is the off state.
        var face = Animated(
            Clip(WorldArt.Switch, eWrapMode.ONCE, fps: 40),
            Clip(Enumerable.Reverse(WorldArt.Switch), eWrapMode.ONCE, fps: 40));
        var toggle = new UIToggleButton
        {
            m_UseButtonPressState = false,
            m_ButtonFireSFX = Sound("toggle"),
            m_ButtonIsDownSFX = Sound("toggle"),
        };
        // The observed value is ignored; the callback reads m_ButtonOn, so the target is active
        // exactly when the toggle is on at that moment.
        return Node("Switch", x, y).With(
            face, Area(new Vector2(64, Theme.Target)), Observed(toggle, _ => switched.SetActive(toggle.m_ButtonOn)));
    }

    private SceneObject Directional(float x, float y, Transform moved)
    {
        var pad = Node("Directional", x, y).With(Area(new Vector2(112, Theme.ControlHeight)));
        var button = pad.Add(new UIDirectionalButton
        {
            m_ButtonLeft = Arrow(pad, WorldArt.LEFT, -30),
            m_ButtonRight = Arrow(pad, WorldArt.RIGHT, 30),
            m_TouchPriority = TouchHandler.Priority.Interface4,
        });
        // The direction is polled on each frame rather than taken from an event, so the moon keeps
        // moving as long as a side is held.
        return pad.With(new EveryFrame(() =>
        {
            var side = button.Direction switch
            {
                UIDirectionalButton.eDirection.LEFT => -1,
                UIDirectionalButton.eDirection.RIGHT => 1,
                _ => 0,
            };
            // Scaling by the frame time makes the speed independent of the frame rate: at 60
            // frames a second one step is 120 / 60 = 2 units. The clamp stops the moon at its
            // reach, and Y and Z are kept.
            var next = moved.LocalPosition.X + side * MOON_SPEED * Time.Delta;
            moved.LocalPosition = moved.LocalPosition with { X = float.Clamp(next, -MOON_REACH, MOON_REACH) };
        }));
    }

    private SceneObject Slider(float x, float y, Transform scaled)
    {
        // Empty nodes mark the ends of the knob's travel, at -130 and 130 for a track of 260.
        var (min, max) = (Node("Min", -WorldArt.TRACK_LENGTH / 2, 0), Node("Max", WorldArt.TRACK_LENGTH / 2, 0));
        var knob = Picture(WorldArt.KNOB, 0, 0);
        var track = Picture(WorldArt.TRACK, x, y).WithChildren(min, max, knob);
        var slider = new UISlider
        {
            m_Slider = knob.Transform,
            m_MinBound = min.Transform,
            m_MaxBound = max.Transform,
            m_MinValue = 0.7f,
            m_MaxValue = 1.3f,
            m_MinButton = Arrow(track, WorldArt.LEFT, -179),
            m_MaxButton = Arrow(track, WorldArt.RIGHT, 179),

            // A mouse held still presses only once, so one frame's step has to be seen.
            m_ValueVelocity = 4,
        };
        // The area is longer than the track by one knob, since at either end half of the knob
        // sticks out. The value sets X and Y alike and leaves Z at 1.
        return track.With(
            Area(new Vector2(WorldArt.TRACK_LENGTH + Theme.IconSize, Theme.Target)),
            Observed(slider, value => scaled.LocalScale = new Vector3(new Vector2((float)value!), 1)));
    }

    private SceneObject Panel(UIPanel panel)
    {
        var close = Button("Close", 0, -80, () => panel.Toggle(false));
        // The button sits on a card whose blocker takes Interface2, so it gets a level of its own,
        // apart from the blocker's.
        close.Require<UIButton>().m_TouchPriority = TouchHandler.Priority.Interface1;
        var card = Picture(WorldArt.PANEL, 0, -135)
            .WithChildren(
                Picture(WorldArt.STAR, 0, 85, Theme.Gold), Words("Nothing behind me can be pressed", 0, 10), close)
            .With(panel, Area(WorldArt.PanelSize), new TouchBlocker { m_Priority = TouchHandler.Priority.Interface2 });
        // Shifts only the depth, by 20 from where Picture put the card, and leaves X and Y as they
        // were.
        card.Transform.LocalPosition -= new Vector3(0, 0, 20);
        return card;
    }
}
