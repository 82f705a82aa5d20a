/*
 * Places the button's container so that the button lies inside the chosen corner or edge, shifting
 * it by half the button's scale. UpdateScale redoes this before it applies the inherited scaling.
 */
using Lullhour.Ui;

namespace Lullhour.CrossPromo;

/// <summary>Keeps the button against the corner or edge of its container, whatever its scale.</summary>
internal sealed class MoreAppsUIAnchorScale : ScaleByDeviceScreenSize
{
    public const float HALF = 0.5f;

    public eScreenPosition m_ScreenPosition = eScreenPosition.BOTTOM_LEFT;
    public Transform? m_MoreAppsButtonContainer;
    public Transform? m_MoreAppsButtonTransform;

    public enum eScreenPosition
    {
        TOP_LEFT = 0,
        TOP_RIGHT = 1,
        BOTTOM_RIGHT = 2,
        BOTTOM_LEFT = 3,
        RIGHT_EDGE = 4,
        LEFT_EDGE = 5,
        TOP_EDGE = 6,
        BOTTOM_EDGE = 7,
    }

    public void SetAnchorPoint()
    {
        if (m_MoreAppsButtonTransform is null || m_MoreAppsButtonContainer is null)
        {
            Depimsy.LogError(
                "MoreApps",
                "MoreApps button and/or the container have not been set. Check the prefab and make sure they're set in "
                + "the Editor.");
            return;
        }

        // Half the local scale serves as half the button's size. With a scale of (2, 1), TOP_RIGHT
        // gives (-1, -0.5), which is left and down from the corner; an edge shifts along one axis
        // and leaves the other at 0.
        var (hx, hy) = (m_MoreAppsButtonTransform.LocalScale.X * HALF, m_MoreAppsButtonTransform.LocalScale.Y * HALF);
        var (x, y) = m_ScreenPosition switch
        {
            eScreenPosition.TOP_LEFT => (hx, -hy),
            eScreenPosition.TOP_RIGHT => (-hx, -hy),
            eScreenPosition.BOTTOM_RIGHT => (-hx, hy),
            eScreenPosition.BOTTOM_LEFT => (hx, hy),
            eScreenPosition.RIGHT_EDGE => (-hx, 0),
            eScreenPosition.LEFT_EDGE => (hx, 0),
            eScreenPosition.TOP_EDGE => (0, -hy),
            _ => (0, hy),
        };
        // Reset before the button's Position.Z is read below, so that for a button inside the
        // container the old depth is not added in again on each call.
        m_MoreAppsButtonContainer.LocalPosition = Vector3.Zero;
        m_MoreAppsButtonContainer.LocalPosition = new Vector3(x, y, m_MoreAppsButtonTransform.Position.Z);
    }

    protected override void UpdateScale()
    {
        SetAnchorPoint();
        // Without screen size data the inherited scaling is skipped, but the anchor is still set.
        if (m_ScreenSizeData.Length > 0)
            base.UpdateScale();
    }
}
