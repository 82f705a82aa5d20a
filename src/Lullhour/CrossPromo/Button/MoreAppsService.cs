namespace Lullhour.CrossPromo;

/// <summary>Where the button is in its round of showing and hiding, told to whoever listens.</summary>
internal sealed class MoreAppsService
{
    public Action<eMoreAppsButtonStatus> onMoreAppStatusChanged = _ => { };

    public enum eMoreAppsButtonStatus
    {
        UNKOWN = 0,
        DISPLAYED = 1,
        HIDDEN = 2,
        WILL_DISPLAY = 3,
        SLIDING_OUT = 4,
        SLIDING_IN = 5,
        ACTIVE = 6,
        IN_ACTIVE = 7,
        INTERNAL_ERROR = 8,
        NO_APP_ICONS_FOUND = 9,
        SWITCH_ICON = 10,
    }

    public eMoreAppsButtonStatus CurrentStatus { get; private set; }

    public void SetMoreAppsStatus(eMoreAppsButtonStatus status)
    {
        CurrentStatus = status;
        onMoreAppStatusChanged(status);
    }
}
