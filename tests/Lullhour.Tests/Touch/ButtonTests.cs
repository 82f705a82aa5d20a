/*
 * Drives a `UIButton` with simulated fingers and compares the signals it sends with the sprite it
 * shows. The constructor places the button with its sprite in the world and then starts listening,
 * so `m_Heard` holds what the button signalled from then on, in order. Tests that need further
 * objects, such as a blocker or a second button, place them before touching the screen.
 */
using Lullhour.Sprites;
using Lullhour.Telemetry;
using Lullhour.Touch;
using PimsyStudios.Telemetry;
using static Lullhour.Engine.Input.TouchPhase;
using static Lullhour.Touch.ButtonComponent.ButtonState;

namespace Lullhour.Tests.Touch;

public sealed class ButtonTests : WorldTest
{
    /// <summary>
    /// The three names must match sprites in the atlas that the constructor gives to `m_Face`.
    /// </summary>
    private readonly UIButton m_Button = new()
    {
        m_ButtonUpSpriteName = "up",
        m_ButtonDownSpriteName = "down",
        m_ButtonDisableSpriteName = "disabled",
    };

    private readonly PimsySprite m_Face = new();
    private readonly List<object?> m_Heard;

    public ButtonTests()
    {
        m_Face.m_AtlasData = Atlas("disabled", "up", "down");
        Place(Node("PlayButton").With(Box(), m_Button, m_Face));
        m_Heard = Listen(m_Button);
    }

    [AppFact]
    public void Sliding_off_and_back_signals_every_move_and_lifting_over_the_button_fires()
    {
        // The finger lands on the button and makes two moves outside it, at 80 and 90, and both
        // signal `ButtonUp`. The return to 10 signals `ButtonDown` again, so lifting there fires.
        Hold(At(0), At(80), At(90));
        Assert.Equal("up", m_Face.CurrentSprite);
        App.MoveTo(At(10));
        Assert.Equal("down", m_Face.CurrentSprite);
        LetGo();
        App.Drag(At(0), At(80), frames: 1);

        Assert.Equal(
            [ButtonDown, ButtonUp, ButtonUp, ButtonDown, ButtonFire, ButtonDown, ButtonUp, ButtonCancel], m_Heard);
        Assert.Equal((ButtonIdle, "up"), (m_Button.State, m_Face.CurrentSprite));
    }

    [AppFact]
    public void A_finger_that_travels_past_the_threshold_no_longer_fires()
    {
        // The finger travels 25, past the limit of 20. The cancel then comes before the up, the
        // reverse of sliding off the button.
        m_Button.CancelThreshold = 20;

        App.Drag(At(0), At(25), frames: 1);

        Assert.Equal([ButtonDown, ButtonCancel, ButtonUp], m_Heard);
    }

    [AppFact]
    public void Only_the_last_of_two_fingers_fires()
    {
        App.Send(Finger(1, Began), Finger(2, Began, 10));
        // Lifting the first finger signals nothing, because the second still holds the button
        // down.
        App.Send(Finger(1, Ended));
        Assert.DoesNotContain(ButtonFire, m_Heard);

        App.Send(Finger(2, Ended, 10));
        Assert.Equal([ButtonDown, ButtonDown, ButtonFire], m_Heard);
    }

    [AppFact]
    public void Observers_hear_the_fire_even_when_the_response_switches_touches_off()
    {
        // The response runs before observers are told of the fire. Switching touches off inside it
        // cancels the held touch, so `ButtonCancel` is heard ahead of `ButtonFire`, which must
        // still arrive.
        m_Button.ButtonFiredResponse += () => TouchManager.Instance.IsHandlingTouches = false;

        App.Click(At(0));

        Assert.Equal([ButtonDown, ButtonCancel, ButtonFire], m_Heard);
    }

    [AppFact]
    public void A_button_disabled_while_held_cancels_keeps_its_disabled_face_and_lets_presses_through()
    {
        // This button lies farther back. It hears nothing of the first finger, which the front
        // button took, and gets only the click made after the front one is disabled.
        var behind = Listen(Place(Node("Behind", z: 5).With(Box(), new UIButton())).Require<UIButton>());
        Hold(At(0));

        m_Button.SetEnabled(false);
        // Moving off and back would normally swap the up and down sprites; the disabled sprite has
        // to survive that and the lift.
        App.MoveTo(At(80));
        App.MoveTo(At(0));
        LetGo();
        App.Click(At(0));

        Assert.Equal([ButtonDown, ButtonUp, ButtonCancel], m_Heard);
        Assert.Equal("disabled", m_Face.CurrentSprite);
        Assert.Equal([ButtonDown, ButtonFire], behind);
    }

    [AppFact]
    public void A_blocker_keeps_fingers_from_buttons_of_a_later_priority_only()
    {
        // The blocker lies behind the button, so depth alone would let the button have the finger.
        // Priority is compared first, and raising the button's to `Interface1` puts it ahead of
        // the blocker.
        Place(Node("Blocker", z: 5).With(Box(), new TouchBlocker()));

        App.Click(At(0));
        Assert.Empty(m_Heard);

        m_Button.TouchPriority = TouchHandler.Priority.Interface1;
        App.Click(At(0));
        Assert.Contains(ButtonFire, m_Heard);
    }

    [AppFact]
    public void A_press_scales_and_shifts_from_wherever_the_target_came_to_rest()
    {
        var target = Place(Node("Target"));
        m_Button.Object.Add(new UIButtonScaleAndOffsetEffect
        {
            m_ObjectToEffect = target,
            m_UseScaleByFactor = true,
            m_ScaleByFactor = 0.5f,
            m_Offset = new Vector3(0, -4, 0),
            m_SetupTiming = UIButtonScaleAndOffsetEffect.eSetupTiming.START,
        });
        // The target moves after the effect is added but before the next frame. The press has to
        // start from x = 7, giving (7, -4, 0) at half scale, and the release has to return there
        // and not to the origin.
        target.Transform.LocalPosition = new Vector3(7, 0, 0);
        App.Step();

        Hold(At(0));
        Assert.Equal((new(7, -4, 0), new(0.5f)), (target.Transform.LocalPosition, target.Transform.LocalScale));
        LetGo();
        Assert.Equal((new(7, 0, 0), Vector3.One), (target.Transform.LocalPosition, target.Transform.LocalScale));
    }

    [AppFact]
    public void A_fire_is_heard_and_reported_under_the_view_s_name_unless_that_is_switched_off()
    {
        var telemetry = TelemetryRecorder.Start();
        PimsyTelemetry.Configuration.EventsWhitelist.Add("HomeView.PlayButton_Tapped");
        PimsyTelemetry.StartContext(new TelemetryContext("HomeView", trackTelemetry: true));
        (m_Button.m_ButtonFireSFX, m_Button.m_MuteSFX) = (Resources.Load<AudioClip>("Audio/SFX/button"), true);
        // This click is made before telemetry is enabled on the button, so it must leave no event;
        // the single event expected below belongs to the second click.
        Assert.Equal(0, LoudnessOfClick());

        (m_Button.m_TelemetryEnabled, m_Button.m_MuteSFX) = (true, false);
        Assert.True(LoudnessOfClick() > 0.01f);
        Assert.Equal(["HomeView.PlayButton_Tapped"], telemetry.Events);

        float LoudnessOfClick()
        {
            App.Click(At(0));
            return App.Record(0.3).Max();
        }
    }
}
