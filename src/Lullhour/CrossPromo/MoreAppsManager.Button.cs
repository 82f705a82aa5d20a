/*
 * Keeps the last request for the button (location, parent, prefab path and view name) and turns it
 * into a visible button once pictures and internet allow. ShowMoreAppsButton stores the request
 * before it checks those conditions, so one that has to wait is replayed when downloads end or the
 * connection returns, and after the tapped timeout. A replay goes ahead only while the view of the
 * request is still current. Creation reads the stored request, so it must be set first; destroying
 * the button leaves it in place.
 */
using System.Collections;
using Lullhour.Flow;
using Lullhour.Native;
using eStatus = Lullhour.CrossPromo.MoreAppsService.eMoreAppsButtonStatus;

namespace Lullhour.CrossPromo;

// The animated button, which a screen may ask for at one of the document's locations.
internal sealed partial class MoreAppsManager
{
    private string m_ButtonPrefabPath = DEFAULT_BUTTON_PREFAB_PATH;
    private MoreAppsButton? m_MoreAppsButton;
    private SceneObject? m_MoreAppsButtonObject;
    private Transform? m_ParentObject;
    /// <summary>
    /// Stays Empty until a request finds its location in the document; while it is Empty,
    /// MoreAppsFinishedCallback starts no timer.
    /// </summary>
    private MoreAppsConfig.LocationEntry m_LocationEntry = MoreAppsConfig.LocationEntry.Empty;
    private string m_LocationCache = "";
    private string m_PrefabPathCache = "";
    private Action<eStatus> m_OnMoreAppStatusChanged = _ => { };

    public event Action<eStatus> OnMoreAppsStatusChanged
    {
        add => DelegateExtensions.AddOnce(ref m_OnMoreAppStatusChanged!, value);
        remove => DelegateExtensions.Remove(ref m_OnMoreAppStatusChanged!, value);
    }

    /// <summary>The button that exists, if any.</summary>
    public MoreAppsButton? MoreAppsButton => m_MoreAppsButton;

    /// <summary>Whether the button has something to show: no download is running and some picture is there.</summary>
    /// <exception cref="ArgumentNullException">There is no provider.</exception>
    public static bool ShouldShow(MoreAppsTextureProvider provider, MoreAppsConfig.LocationEntry entry)
    {
        ArgumentNullException.ThrowIfNull(provider);
        return provider.ActiveRequestsCount == 0 && provider.TextureCount > 0;
    }

    /// <summary>Asks for the button at a location of the document, on the view that is current.</summary>
    public void ShowMoreAppsButton(string location, string? prefabPath, Transform? parent)
    {
        if (!Initialized)
        {
            Depimsy.LogError(DEPIMSY_TAG, "MoreApps not initialized");
            return;
        }

        // A null or empty path keeps the prefab in use. A different one destroys the button built
        // from the old prefab, so that the creation step below builds from the new path.
        if (!string.IsNullOrEmpty(prefabPath) && prefabPath != m_ButtonPrefabPath)
        {
            DestroyMoreAppsButton();
            m_ButtonPrefabPath = prefabPath;
        }

        // Leaves before the request is stored, so the previous request stays the one to be
        // replayed. A missing button does not match the pattern and goes on.
        if (m_MoreAppsButton is { Button.m_IsEnabled: false } disabled)
        {
            disabled.SetCurrentStatus(eStatus.IN_ACTIVE);
            disabled.HideImmediately();
            return;
        }

        (m_LocationCache, m_ParentObject) = (location, parent);
        // Empty without a flow manager or a current view, and IsViewLocationCurrent then turns
        // every replay down.
        ViewLocation = FlowManager.IsInstanceNull ? "" : FlowManager.Instance.CurrentView?.Object.Name ?? "";
        m_PrefabPathCache = prefabPath ?? "";
        if (m_Configuration?.Locations?[location] is Hashtable entry)
            m_LocationEntry = MoreAppsConfig.LocationEntry.FromHashtable(entry);

        // The request is already stored here, so returning only postpones it: OnDownloadsComplete
        // or InternetStatusChange asks again.
        if (!ShouldShow(m_TextureProvider, m_LocationEntry) || !PimsyInternetReachability.Instance.IsInternetReachable)
            return;

        if (m_MoreAppsButton is null)
            CreateMoreAppsButton();
        if (m_MoreAppsButton is null)
        {
            Depimsy.LogErrorFormat(DEPIMSY_TAG, "Failed to create MoreApps button prefab ({0}).", m_ButtonPrefabPath);
            return;
        }

        // Observing the view is what brings its state changes to OnNotify, which destroys the
        // button.
        if (!FlowManager.IsInstanceNull && FlowManager.Instance.CurrentView is { } view)
            view.RegisterObserver(this);
        m_MoreAppsButton.ShowButton();
    }

    /// <summary>Asks again for the button of the last request, if its view is the current one.</summary>
    public void ShowMoreAppsButtonFromCache()
    {
        if (m_LocationCache.Length > 0 && IsViewLocationCurrent())
            ShowMoreAppsButton(m_LocationCache, m_PrefabPathCache, m_ParentObject);
    }

    /// <summary>Forgets the location and slides the button out.</summary>
    public void HideMoreAppsButton()
    {
        ForgetLocation();
        m_MoreAppsButton?.Hide();
    }

    public void HideMoreAppsButtonImmediately(bool forget)
    {
        // Without forgetting, the request survives and the button can return; InternetStatusChange
        // relies on this when the connection drops.
        if (forget)
            ForgetLocation();
        m_MoreAppsButton?.HideImmediately();
    }

    public void CreateMoreAppsButton()
    {
        if (Resources.Load<Template>(m_ButtonPrefabPath) is not { } template)
            return;

        var copy = template.Build();
        copy.SetParent(m_ParentObject?.Object ?? Object);
        m_MoreAppsButtonObject = copy;
        m_MoreAppsButton = copy.GetInChildren<MoreAppsButton>(includeInactive: true);
        if (m_MoreAppsButton is null)
            return;

        // The lambda reads the field at each status change, so listeners added after creation are
        // heard too; passing the delegate itself would freeze the list as it is now.
        m_MoreAppsButton.MoreAppsService.onMoreAppStatusChanged = status => m_OnMoreAppStatusChanged(status);
        m_MoreAppsButton.InitializeButton(m_LocationEntry, m_LocationCache);
    }

    public void DestroyMoreAppsButton()
    {
        if (m_MoreAppsButtonObject is null || m_MoreAppsButton is null)
            return;

        // Both references are cleared together, since ShowMoreAppsButton builds a new button only
        // when its field is null.
        m_MoreAppsButtonObject.Destroy();
        (m_MoreAppsButtonObject, m_MoreAppsButton) = (null, null);
    }

    /// <summary>The button goes when the view it stands on loses its focus or closes.</summary>
    public override void OnNotify(ISubject subject, object? args)
    {
        base.OnNotify(subject, args);
        if (subject is View { State: View.eStateId.FOCUS_LOSING or View.eStateId.CLOSING })
            DestroyMoreAppsButton();
    }

    private void OnTappedTimeoutTimerDone()
    {
        if (IsViewLocationCurrent())
            ShowMoreAppsButton(m_LocationCache, m_PrefabPathCache, m_ParentObject);
    }

    private bool IsViewLocationCurrent() =>
        ViewLocation.Length > 0
        && !FlowManager.IsInstanceNull
        && FlowManager.Instance.CurrentView?.Object.Name == ViewLocation;

    /// <summary>
    /// ViewLocation and the parent are left as they are; the empty location alone is enough to stop
    /// ShowMoreAppsButtonFromCache.
    /// </summary>
    private void ForgetLocation()
    {
        m_LocationEntry = MoreAppsConfig.LocationEntry.Empty;
        (m_LocationCache, m_PrefabPathCache) = ("", "");
    }
}
