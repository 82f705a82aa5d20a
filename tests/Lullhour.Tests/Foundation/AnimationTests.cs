/*
 * Checks easing ratios, object and camera animations, and the two alpha faders against a test host
 * whose time the tests move by hand. Motions are linear and last one second where a test reads
 * exact values midway, so a quarter second means a quarter of the way. StartMoon and Show put the
 * object under test on the stage, and Advance or the host then moves time on.
 */
using static Lullhour.Foundation.InterpolationAnimation;

namespace Lullhour.Tests.Foundation;

public sealed class AnimationTests : IDisposable
{
    private readonly TestHost m_Host = new();
    /// <summary>
    /// Counts completion callbacks, so that a second call shows as well as a missing one.
    /// </summary>
    private int m_Completions;

    public void Dispose() => m_Host.Dispose();

    /// <summary>
    /// At 1 of 4, Quad gives (1 - cos 45°) / 2 = 0.14645, a sine curve rather than a square.
    /// Halfway, Expo gives 0.5² and Cubique 0.5³. A position past the end is held at 1, and equal
    /// ends give 1 instead of dividing by zero.
    /// </summary>
    [Theory]
    [InlineData("Quad", 0, 4, 1, 0.14645f)]
    [InlineData("Expo", 0, 4, 2, 0.25f)]
    [InlineData("Cubique", 0, 4, 2, 0.125f)]
    [InlineData("QuadEaseOut", 0, 4, 2, 0.75f)]
    [InlineData("Linear", 0, 4, 9, 1)]
    [InlineData("Linear", 4, 0, 3, 0.25f)]
    [InlineData("Linear", 4, 4, 4, 1)]
    public void Ratios_are_eased_in_either_direction(string ease, float start, float end, float at, float ratio) =>
        Assert.Equal(ratio, GetInterpolationRatio(start, end, at, Enum.Parse<EaseInOutType>(ease)), 1e-4f);

    [Fact]
    public void An_object_turns_the_short_way_holds_while_paused_and_ends_on_its_target()
    {
        var (moon, animation) = StartMoon();

        Advance(0.25);
        // A quarter of the way from 0 to 8 is 2, and from scale 1 to 5 is also 2. The angle goes
        // from 350 through 360 to 10, so a quarter of those 20 degrees gives 355.
        Assert.Equal((2, 2), (moon.Transform.LocalPosition.X, moon.Transform.LocalScale.X));
        Assert.Equal(355, moon.Transform.LocalAngles.Z, 0.01f);

        animation.Pause(true);
        m_Host.Run(2);
        Assert.Equal(2, moon.Transform.LocalPosition.X);

        animation.Pause(false);
        m_Host.Run(1);
        // The animation has already ended, so stopping it must not call back again.
        animation.StopAnimation();
        Assert.Equal((8, 1), (moon.Transform.LocalPosition.X, m_Completions));
        Assert.Empty(moon.Children);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void A_stopped_animation_stays_where_it_is(bool callsBack, int completions)
    {
        var (moon, animation) = StartMoon();
        Advance(0.25);

        // The flag decides whether stopping counts as completion. Either way the moon stays at 2
        // and does not jump to 8.
        animation.StopAnimation(callsBack);
        m_Host.Run(2);

        Assert.Equal((2, completions), (moon.Transform.LocalPosition.X, m_Completions));
    }

    [Fact]
    public void A_camera_zooms_in_place_of_scaling()
    {
        var camera = Stage.Add(new SceneObject("Camera")).Add(new Camera { OrthographicSize = 100 });
        // For a camera the fifth value is the target size: from 100 to 200, a quarter of the way
        // is 125.
        InterpolateCamera(camera, default, default, 200, 1, EaseInOutType.Linear, null).StartAnimation();

        Advance(0.25);

        Assert.Equal((125, Vector3.One), (camera.OrthographicSize, camera.Transform.LocalScale));
    }

    [Fact]
    public void A_fade_keeps_the_colour_and_ends_exactly()
    {
        var image = Show(new AlphaFader { m_EndingAlpha = 0.8f });

        Advance(0.125);
        // Midway a range is enough, but the end must be exactly 0.8, with the red untouched.
        Assert.InRange(image.Color.A, 0.1f, 0.2f);

        m_Host.Run(1);
        Assert.Equal(new Color(1, 0, 0, 0.8f), image.Color);
    }

    [Fact]
    public void A_pulse_ramps_for_a_second_and_turns_at_each_interval()
    {
        var image = Show(new AlphaIntervalFader { m_RepeatInterval = 2 });
        // Sampled each half second: up during the first second, held until 2, down from 2 to 3,
        // then held at 0.
        float[] expected = [0.5f, 1, 1, 1, 0.5f, 0, 0];

        Assert.All(expected, alpha =>
        {
            Advance(0.25);
            Advance(0.25);
            Assert.Equal(alpha, image.Color.A);
        });
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    public void A_pulse_without_a_positive_interval_rises_once_and_holds(float interval)
    {
        var image = Show(new AlphaIntervalFader { m_RepeatInterval = interval });
        // Two seconds in quarter steps, long enough to show that the pulse does not fall again.
        float[] expected = [0.25f, 0.5f, 0.75f, 1, 1, 1, 1, 1];

        Assert.All(expected, alpha =>
        {
            Advance(0.25);
            Assert.Equal(alpha, image.Color.A);
        });
    }

    private static Image Show(Component fader)
    {
        var image = new Image { Color = new Color(1, 0, 0) };
        Stage.Add(SceneObject.Rect("Star").With(image, fader));
        return image;
    }

    private void Advance(double seconds) => m_Host.Skip(TimeSpan.FromSeconds(seconds));

    private (SceneObject Moon, InterpolationAnimation Animation) StartMoon()
    {
        var moon = Stage.Add(new SceneObject("Moon"));
        // Starts just short of a full turn, so that the way to 10 degrees crosses zero.
        moon.Transform.LocalAngles = new Vector3(0, 0, 350);
        var animation = InterpolateObject(
            moon, new(8, 0, 0), new(0, 0, 10), new(5), 1, EaseInOutType.Linear, _ => m_Completions++);
        animation.StartAnimation();
        return (moon, animation);
    }
}
