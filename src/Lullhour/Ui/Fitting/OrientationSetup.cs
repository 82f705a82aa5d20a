/*
 * Limits the screen to a set of orientations, at creation and again on each call of
 * SetAllowedOrientation. The screen is forced round only if its current orientation is outside the
 * new set, and a coroutine lifts the force after AUTO_ROTATE_DELAY seconds.
 */
using System.Collections;
using Lullhour.Native;

namespace Lullhour.Ui;

/// <summary>Says which ways the screen may turn, and turns it into one of them.</summary>
internal sealed class OrientationSetup : Component
{
    private const float AUTO_ROTATE_DELAY = 2;

    public Orientation m_AllowedOrientation;

    public enum Orientation
    {
        LandscapeBoth,
        PortraitBoth,
        All,
        LandscapeLeft,
        LandscapeRight,
        Portrait,
        PortraitUpsideDown,
    }

    /// <summary>The orientation as the native side numbers it.</summary>
    public static int GetScreenOrientation() => NativeSide.Current.Device.ScreenOrientation;

    public void SetAllowedOrientation(Orientation allowedOrientation)
    {
        m_AllowedOrientation = allowedOrientation;
        // A timeout still running from an earlier call would lift this call's force too soon.
        StopAllCoroutines();

        var rotation = Screen.Rotation;
        // With that timeout stopped, an old force would otherwise stay, perhaps outside the new
        // set.
        rotation.Forced = null;
        rotation.Allowed = allowedOrientation switch
        {
            Orientation.LandscapeBoth => [ScreenOrientation.LandscapeLeft, ScreenOrientation.LandscapeRight],
            Orientation.PortraitBoth => [ScreenOrientation.Portrait, ScreenOrientation.PortraitUpsideDown],
            Orientation.LandscapeLeft => [ScreenOrientation.LandscapeLeft],
            Orientation.LandscapeRight => [ScreenOrientation.LandscapeRight],
            Orientation.Portrait => [ScreenOrientation.Portrait],
            Orientation.PortraitUpsideDown => [ScreenOrientation.PortraitUpsideDown],
            _ => Enum.GetValues<ScreenOrientation>(),
        };
        // The way the device is held wins if it is allowed, else the first entry, so the order of
        // each list matters: LandscapeBoth falls back to LandscapeLeft.
        if (!rotation.Allowed.Contains(rotation.Current))
            rotation.Forced = rotation.Allowed.Contains(rotation.Device) ? rotation.Device : rotation.Allowed[0];
        StartCoroutine(AutoRotateTimeout());
    }

    protected override void OnCreate() => SetAllowedOrientation(m_AllowedOrientation);

    private static IEnumerator AutoRotateTimeout()
    {
        yield return Wait.Seconds(AUTO_ROTATE_DELAY);
        Screen.Rotation.Forced = null;
    }
}
