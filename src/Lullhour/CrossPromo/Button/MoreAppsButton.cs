/*
 * Runs one promotion button through a repeating round of showing and hiding. ShowButton looks for
 * a loaded picture set and, after the location's delay, Show and StartAnimation check that the
 * button may appear and have the panel slide it in. The hide timer then calls Hide, which arms the
 * show timer that leads back to ShowButton. The panel reports its progress through
 * SetCurrentStatus, where SWITCH_ICON starts WaitAndFlipImage again for the next picture.
 * InitializeButton has to come first, because it supplies the timings and creates both round
 * timers, and OnFrame updates the timers.
 */
using System.Collections;
using System.Globalization;
using Lullhour.Native;
using Lullhour.Touch;
using eStatus = Lullhour.CrossPromo.MoreAppsService.eMoreAppsButtonStatus;

namespace Lullhour.CrossPromo;

/// <summary>
/// The button that slides in at a corner, cycles through the pictures of the maker's apps with a squeeze between
/// them, slides out after a while and comes back later.
/// </summary>
internal sealed class MoreAppsButton : Component
{
    public const string BUTTON_SERVED_EVENT = "MoreApps.ButtonServed";

    private const string PIMSY_ICON = "pimsyicon";
    private const int BASE_RESOLUTION = 128;
    private const float DOTS_PER_SCALE = 132;

    public UIButton? m_Button;
    public MoreAppsButtonUIPanel? m_MoreAppsUIPanel;
    public MoreAppsUISpinner? m_MoreAppsUISpinner;

    private string m_LocationName = "";
    private bool m_IsVisible = true;
    /// <summary>
    /// True while the latest status is SLIDING_IN or SLIDING_OUT; Show and StartAnimation refuse to
    /// begin a slide during that time.
    /// </summary>
    private bool m_IsAnimating;
    private bool m_InitialWaitDone;
    private Timer? m_ShowAfterDelayTimer;
    private Timer? m_ShowButtonTimer;
    private Timer? m_HideButtonTimer;
    private MoreAppsConfig.LocationEntry m_LocationEntry = MoreAppsConfig.LocationEntry.Empty;
    /// <summary>
    /// Index into the location's Apps. It is -1 after ShowButton finds no complete picture set,
    /// which GetCurrentImage answers with an empty key.
    /// </summary>
    private int m_CurrentImageIndex;

    /// <summary>The density of the screen in steps of 132 dots per inch; 1 when it is not known.</summary>
    public static int ScreenScale => Screen.Dpi <= 0 ? 1 : (int)MathF.Floor(Screen.Dpi / DOTS_PER_SCALE);

    public MoreAppsService MoreAppsService { get; } = new();

    public string LocationName => m_LocationName;

    /// <summary>Whether it shows; the touch area follows.</summary>
    public bool IsVisible
    {
        get => m_IsVisible;
        set
        {
            m_IsVisible = value;
            m_Button?.Enabled = value;
        }
    }

    public UIButton? Button => m_Button;

    public MoreAppsButtonUIPanel? MoreAppsUIPanel => m_MoreAppsUIPanel;

    public eStatus CurrentStatus => MoreAppsService.CurrentStatus;

    private static MoreAppsManager Manager => MoreAppsManager.Instance;

    private bool IsButtonEnabled => m_Button is { m_IsEnabled: true };

    /// <summary>The side of the button's square picture on this screen, as (side, side, 1).</summary>
    public static Vector3 GetButtonResolution()
    {
        var standard = MoreAppsManager.IsInstanceNull ? BASE_RESOLUTION
            : MoreAppsManager.Instance.Configuration?.StandardImageResolution ?? BASE_RESOLUTION;
        // At 326 dots per inch the scale is 2, so a standard resolution of 256 gives 2 * (256 /
        // 128) * 128 = 512.
        var side = ScreenScale * (standard / BASE_RESOLUTION) * BASE_RESOLUTION;
        return new Vector3(side, side, 1);
    }

    /// <summary>Puts the three pictures on a material, leaving any that is missing as it was.</summary>
    public static void SetTextures(Material material, Texture? image, Texture? mask, Texture? outline)
    {
        if (image is not null)
            material.SetTexture("_MainTex", image);
        if (mask is not null)
            material.SetTexture("_MaskTex", mask);
        if (outline is not null)
            material.SetTexture(MaskShader.Outline, outline);
    }

    public static IWait WaitForSeconds(float seconds, bool isRealTime) =>
        isRealTime ? Wait.UnscaledSeconds(seconds) : Wait.Seconds(seconds);

    /// <summary>Takes its location's timings and moves itself by the location's offset.</summary>
    public void InitializeButton(MoreAppsConfig.LocationEntry entry, string locationName)
    {
        (m_LocationEntry, m_LocationName) = (entry, locationName);
        m_ShowButtonTimer = new Timer(0, Manager.UseUnscaledTime);
        m_HideButtonTimer = new Timer(0, Manager.UseUnscaledTime);

        // The offset is a percentage of the present local position, so a second call would move
        // the button again from where the first left it.
        var (x, y) = OffsetPercentages(entry.ButtonOffsetPercentage, locationName);
        var position = Transform.LocalPosition;
        var (ox, oy) = (x / 100 * position.X, y / 100 * position.Y);
        if (m_MoreAppsUIPanel is { } panel)
        {
            // The hidden offset gains on the slide axis what the position loses. At X = 200 and 10
            // percent, the position becomes 180 and a hidden X of -300 becomes -280, so their sum
            // stays -100. The other axis is set to zero.
            var hidden = panel.m_HiddenPositionDiff;
            panel.m_HiddenPositionDiff = panel.m_CustomSlideAxis == MoreAppsButtonUIPanel.eSlideAxis.VERTICAL
                ? new Vector3(0, oy + hidden.Y, hidden.Z)
                : new Vector3(ox + hidden.X, 0, hidden.Z);
        }

        Transform.LocalPosition = position - new Vector3(ox, oy, 0);
    }

    /// <summary>The served "x,y" offset; one that does not read is an error, and the button keeps its place.</summary>
    private static (float X, float Y) OffsetPercentages(string text, string locationName)
    {
        // Parts after the second are ignored. The invariant culture makes "1.5" read the same
        // whatever the device's language.
        var parts = text.Split(',');
        if (parts.Length >= 2 && Read(parts[0]) is { } x && Read(parts[1]) is { } y)
            return (x, y);

        Depimsy.LogErrorFormat(
            "MoreApps", "The button offset \"{0}\" of {1} is not two numbers; the button stays in its place.", text,
            locationName);
        return (0, 0);

        static float? Read(string part) =>
            float.TryParse(part, NumberStyles.Any, CultureInfo.InvariantCulture, out var value) ? value : null;
    }

    public void SetCurrentStatus(eStatus status)
    {
        // Set before the service tells its listeners, so a listener that calls back into the
        // button meets the new state.
        m_IsAnimating = status is eStatus.SLIDING_OUT or eStatus.SLIDING_IN;
        MoreAppsService.SetMoreAppsStatus(status);
        if (status == eStatus.SWITCH_ICON)
            StartCoroutine(WaitAndFlipImage());
    }

    public void ShowButton()
    {
        m_CurrentImageIndex = LoadedImageSetIndex();
        if (m_CurrentImageIndex < 0)
            return;

        // Stopping the earlier coroutine first keeps two picture cycles from advancing the index
        // side by side.
        StopAllCoroutines();
        StartCoroutine(WaitAndFlipImage());
        if (IsButtonEnabled && !m_IsAnimating)
            ShowAfterDelay(m_LocationEntry.Delay);
    }

    public void ShowAfterDelay(float seconds)
    {
        if (seconds <= 0)
        {
            Show();
            return;
        }

        // Replacing the timer drops a show that was still waiting, since OnFrame updates just the
        // one held in the field.
        m_ShowAfterDelayTimer = new Timer(seconds, Manager.UseUnscaledTime);
        m_ShowAfterDelayTimer.m_OnDone += Show;
        m_ShowAfterDelayTimer.Start();
    }

    public void Show()
    {
        var isReachable = PimsyInternetReachability.Instance.IsInternetReachable;
        // StartAnimation stands last because it has side effects: it runs once the other checks
        // pass, and the event is logged when a slide has really begun.
        if (isReachable && !m_IsAnimating && IsButtonEnabled && StartAnimation())
            Manager.LogTelemetryEventWithLocation(BUTTON_SERVED_EVENT, null, ignoreWhitelist: true);
    }

    /// <summary>Begins the slide-in, and says whether it did.</summary>
    public bool StartAnimation()
    {
        if (LoadedImageSetIndex() < 0)
        {
            // Listeners hear NO_APP_ICONS_FOUND, but HideImmediately then sets HIDDEN, which is
            // what CurrentStatus holds afterwards.
            SetCurrentStatus(eStatus.NO_APP_ICONS_FOUND);
            HideImmediately();
            return false;
        }

        if (CurrentStatus == eStatus.DISPLAYED || m_IsAnimating)
            return false;

        // ShowTime counts from the start of the slide-in. At zero or less no hide is armed, and
        // the button stays until something else hides it.
        if (m_LocationEntry.ShowTime > 0)
            Arm(m_HideButtonTimer, m_LocationEntry.ShowTime, Hide);

        StopAllCoroutines();
        StartCoroutine(WaitAndFlipImage());
        SetCurrentStatus(eStatus.WILL_DISPLAY);
        m_MoreAppsUIPanel?.Show(playSFX: true, canPause: false, Manager.UseUnscaledTime);
        return true;
    }

    public void Hide()
    {
        if (CurrentStatus != eStatus.HIDDEN)
        {
            m_MoreAppsUISpinner?.StopSpin();
            m_MoreAppsUIPanel?.Hide(playSFX: true, canPause: true, Manager.UseUnscaledTime);
        }

        // Armed even if the button was already hidden, so the round goes on. With a HideTime of
        // zero or less it does not come back by itself.
        if (m_LocationEntry.HideTime > 0)
            Arm(m_ShowButtonTimer, m_LocationEntry.HideTime, ShowButton);
        CleanUp();
    }

    public void HideImmediately()
    {
        m_MoreAppsUISpinner?.StopSpin();
        m_MoreAppsUIPanel?.HideImmediate();
        SetCurrentStatus(eStatus.HIDDEN);
        // Writes the field and not the property, so the touch button's Enabled is left alone here.
        m_IsVisible = false;
        CleanUp();
    }

    /// <summary>
    /// Ends the picture cycle and cancels a delayed show, so that the next round starts with its
    /// initial wait again. The show and hide timers are left running, and Hide relies on this,
    /// having just armed the show timer.
    /// </summary>
    public void CleanUp()
    {
        m_ShowAfterDelayTimer = null;
        StopAllCoroutines();
        m_CurrentImageIndex = 0;
        m_InitialWaitDone = false;
    }

    /// <summary>The key of the app picture on show; empty when there is none.</summary>
    public string GetCurrentImage() =>
        m_CurrentImageIndex >= 0 && m_CurrentImageIndex < m_LocationEntry.Apps.Count
            ? m_LocationEntry.Apps[m_CurrentImageIndex]
            : "";

    /// <summary>Whether the app picture at an index, the mask and the outline have all been downloaded.</summary>
    public bool CanShowButton(int index) =>
        index >= 0 && index < m_LocationEntry.Apps.Count
        && Manager.GetTexture(m_LocationEntry.Apps[index]) is not null
        && Manager.GetTexture(m_LocationEntry.Mask) is not null
        && Manager.GetTexture(m_LocationEntry.Outline) is not null;

    /// <summary>
    /// Gives the lowest index whose app picture, mask and outline are all there, or -1, which
    /// callers take as nothing to show.
    /// </summary>
    public int LoadedImageSetIndex()
    {
        for (var index = 0; index < m_LocationEntry.Apps.Count; index++)
        {
            if (CanShowButton(index))
                return index;
        }

        return -1;
    }

    /// <summary>Moves on to the next app whose pictures are all there, once round at most.</summary>
    public void SetNextImageIndex()
    {
        var count = m_LocationEntry.Apps.Count;
        // With three apps and index 2 the candidates are 0, 1 and then 2 itself, so a lone loaded
        // app stays on. When none is loaded the index is unchanged, and an empty list never
        // reaches the modulo.
        for (var step = 1; step <= count; step++)
        {
            var index = (m_CurrentImageIndex + step) % count;
            if (CanShowButton(index))
            {
                m_CurrentImageIndex = index;
                return;
            }
        }
    }

    protected override void OnFrame()
    {
        m_ShowAfterDelayTimer?.Update();
        m_ShowButtonTimer?.Update();
        m_HideButtonTimer?.Update();
    }

    private static void Arm(Timer? timer, float seconds, Timer.OnDone onDone)
    {
        if (timer is null)
            return;

        // Removing the handler before adding it again leaves a single subscription however often
        // the timer is armed; otherwise one expiry would call it several times.
        timer.m_OnDone -= onDone;
        if (timer.IsDone)
            timer.Restart();
        else
            timer.Start(seconds);
        timer.m_OnDone += onDone;
    }

    /// <summary>
    /// Handles one picture per run and does not loop: it puts the picture on, waits, picks the next
    /// index and starts the spin. The next picture reaches the material when the coroutine is
    /// started again.
    /// </summary>
    private IEnumerator WaitAndFlipImage()
    {
        var key = GetCurrentImage();
        if (key.Length > 0 && Manager.GetTexture(key) is { } image
            && m_Button?.Object.GetInChildren<MaterialRenderer>(includeInactive: true)?.Material is { } material)
        {
            var (mask, outline) = (Manager.GetTexture(m_LocationEntry.Mask), Manager.GetTexture(m_LocationEntry.Outline));
            SetTextures(material, image, mask, outline);
        }

        if (!m_IsVisible)
            yield return null;

        var isRealTime = Manager.UseUnscaledTime;
        if (!m_InitialWaitDone)
        {
            // Set before the wait, so a coroutine restarted within the same round goes straight to
            // the picture's show time. CleanUp clears it.
            m_InitialWaitDone = true;
            yield return WaitForSeconds(m_LocationEntry.CycleStartDelayInSecs, isRealTime);
        }

        var isIcon = key.Contains(PIMSY_ICON, StringComparison.OrdinalIgnoreCase);
        var showTime = isIcon ? m_LocationEntry.PimsyIconShowTimeInSec : m_LocationEntry.AppCycleTimeInSecs;
        yield return WaitForSeconds(showTime, isRealTime);
        SetNextImageIndex();
        // A cycle time below one second still moves the index on, but starts no spin.
        if (m_LocationEntry.AppCycleTimeInSecs >= 1)
            m_MoreAppsUISpinner?.StartSpin();
    }
}
