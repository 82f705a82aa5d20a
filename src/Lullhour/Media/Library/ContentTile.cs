using System.Collections;
using Lullhour.Flow;
using Lullhour.Ui;

namespace Lullhour.Media;

/// <summary>The button of one item: its picture, its name, and an icon that breathes while it plays.</summary>
internal class ContentTile : Component
{
    private const float PULSE_SECONDS = 0.5f;

    private static bool m_IsAnimating;

    public string m_Key = "";
    public Image m_Image = null!;
    public Label m_ButtonText = null!;

    /// <summary>Shown while this item is the current one; it holds the <see cref="Pulse"/>.</summary>
    public SceneObject? m_PlayingIcon;

    /// <summary>The course of the tap pulse, from the least scale at 0 to the greatest at 1.</summary>
    public required Curve m_Curve;

    protected MediaInfo m_MediaInfo;

    private Pulse? m_Pulse;
    private ContentView? m_View;

    public string Key => m_Key;

    /// <summary>The tile's place in its list, which is what pulses.</summary>
    protected virtual SceneObject Cell => Object.Parent!;

    public virtual void OnTap()
    {
        if (m_IsAnimating || FlowManager.Instance.CurrentView is not ContentView view)
            return;

        m_IsAnimating = true;
        StartCoroutine(PulseTile());
        view.OnTap(m_MediaInfo);
    }

    protected override void OnStart()
    {
        m_Pulse = m_PlayingIcon?.GetInChildren<Pulse>(includeInactive: true);
        m_View = Object.GetInParent<ContentView>();
        m_MediaInfo = MediaInfo.From(m_Key, ContentManager.GetHashtableForKey(m_Key));
        if (m_MediaInfo.IsEmpty)
        {
            // The cell goes too, or it would leave a hole in the list.
            Cell.SetActive(false).Destroy();
            return;
        }

        SetupImage();
        SetupName();
    }

    protected override void OnFrame()
    {
        var isCurrent = MediaPlayer.GetMediaInfo().IsSameItem(m_MediaInfo);
        m_PlayingIcon?.SetActive(isCurrent);

        // Breathing under a player would redraw the screen all night for nothing.
        if (isCurrent && NativeAudioPlayer.IsPlaying && m_View is not { IsCovered: true })
            m_Pulse?.StartPulse();
        else
            m_Pulse?.StopPulse();
    }

    protected override void OnDestroy() => OnAnimationComplete();

    protected virtual void SetupImage() => m_Image.Sprite = new StreamedSprite(m_MediaInfo.TileImagePath);

    protected virtual void SetupName() => m_ButtonText.Text = m_MediaInfo.Name!;

    protected virtual IEnumerator PulseTile() => PulseBetween(0.9f, 1.2f);

    protected IEnumerator PulseBetween(float leastScale, float greatestScale)
    {
        for (var t = 0f; t < PULSE_SECONDS;)
        {
            t += Time.Delta;
            var scale = Scalar.Lerp(leastScale, greatestScale, Scalar.Clamp01(m_Curve.Evaluate(t / PULSE_SECONDS)));
            Cell.Transform.LocalScale = new Vector3(scale, scale, 1);
            yield return null;
        }

        Cell.Transform.LocalScale = Vector3.One;
        OnAnimationComplete();
    }

    /// <summary>Lets any tile pulse again.</summary>
    private static void OnAnimationComplete() => m_IsAnimating = false;
}
