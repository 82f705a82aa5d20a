using Lullhour.Engine.Video;
using PimsyStudios.PimsyUI;
using PimsyStudios.PimsyUI.Utilities;
using PimsyStudios.Videos;
using PimsyStudios.Videos.Output.Audio;
using PimsyStudios.Videos.Output.Video;
using PimsyStudios.Videos.UI;
using PimsyStudios.Videos.Views;
using PimsyStudios.Videos.VideoResources;
using static Lullhour.Screens.Pieces;
using static Lullhour.Screens.Views;
using static Lullhour.Screens.Widgets;
using VideoNames = PimsyStudios.Videos.Views.Telemetry.VideoPlayerViewTelemetry.VideoNames;

namespace Lullhour.Screens;

/// <summary>The video player screen, the two intro videos and the places in the flow where they play.</summary>
internal static class VideoScreens
{
    public const string PLAYER_NAME = "VideoPlayer";
    public const string PIMSY_INTRO_NAME = "PimsyIntroVideo";
    public const string GAME_INTRO_NAME = "GameIntroVideo";

    private const string RESOURCE_FOLDER = "Videos/Resources/";

    public static void Register()
    {
        Register(VideoNames.PIMSY_INTRO);
        Register(VideoNames.GAME_INTRO);
        Stage.Register(PLAYER_NAME, BuildPlayer);
        Stage.Register(PIMSY_INTRO_NAME, () => BuildVideoView(PIMSY_INTRO_NAME, VideoNames.PIMSY_INTRO));
        Stage.Register(GAME_INTRO_NAME, () => BuildVideoView(GAME_INTRO_NAME, VideoNames.GAME_INTRO));
    }

    /// <summary>A video's resource; a missing or damaged file leaves it without a clip, which plays as an error.</summary>
    private static void Register(string clip) => Resources.Register(RESOURCE_FOLDER + clip, () =>
    {
        var resource = new VideoResource
        {
            ClearOnLoadColor = Theme.Night,
            ClearOnCloseColor = Theme.Night,
            BackgroundColor = Theme.Night,
        };
        resource.Name = clip;
        resource.Clip = Resources.Load<VideoClip>($"Videos/{clip}");
        return resource;
    });

    private static SceneObject BuildVideoView(string name, string clip) => ViewScene(
        name, new VideoView { m_Resource = Resources.Load<VideoResource>(RESOURCE_FOLDER + clip) }, Scenery.Backdrop());

    /// <summary>
    /// The picture sits in the middle of the screen at the size its output fits the video to, over the night
    /// backdrop; a tap anywhere shows the skip button once skipping is allowed.
    /// </summary>
    private static SceneObject BuildPlayer()
    {
        var target = new RenderTextureVideoTarget { m_Texture = new Texture(Screen.Width, Screen.Height) };
        var player = new PimsyVideoPlayer
        {
            m_Player = new VideoPlayer(),
            m_AudioTarget = new AudioManagerTarget(),
            m_VideoTarget = target,
        };
        var picture = SceneObject.Rect("Picture").With(new RawImage()).Keep(out RawImage image);
        var fullscreen = SceneObject.Rect("Fullscreen").Fill().With(new HitArea())
            .SilentlyClickable(colors: Theme.Bare);
        var skip = Faded(QuietButton("VIDEO_SKIP")).Named("Skip").Wide(120)
            .Pin(Alignment.LowerRight, Theme.Margin, Theme.Margin);
        // The icon is the button's own image, so that a video's pause and play pictures take its place.
        var pause = Faded(Icon(Icons.Pause, Theme.Text, Theme.Target).SilentlyClickable(colors: Theme.Filled))
            .Named("Pause").Pin(Alignment.LowerLeft, Theme.Margin, Theme.Margin);
        var slider = Faded(TrackSlider()).AlongBottom(Theme.Margin + Theme.Target + Theme.Gap, Theme.Margin);
        var controls = new VideoPlayerControls
        {
            m_FullscreenButton = Control<VideoPlayerButton>(fullscreen),
            m_SkipButton = Control<VideoPlayerButton>(skip),
            m_PauseButton = Control<VideoPlayerButton>(pause),
            m_VideoSlider = Control<VideoPlayerSlider>(slider),
        };
        var view = new VideoPlayerView { m_Player = player, m_Controls = controls };
        return ViewScene(PLAYER_NAME, view, Box(Theme.Night).Fill(), picture, fullscreen, slider, pause, skip)
            .With(player.m_Player, player.m_AudioTarget, target, player, controls,
                new RenderTextureDisplay { m_Target = target, m_Image = image });
    }

    /// <summary>A control that starts hidden and fades in and out with the graphics it is drawn with.</summary>
    private static SceneObject Faded(SceneObject piece) => piece.With(new GraphicFader
    {
        m_TargetGraphics = piece.GetAllInChildren<Graphic>(includeInactive: true),
        m_IsVisibleWhenCreated = false,
        m_EaseInDuration = Theme.Moment,
        m_EaseOutDuration = Theme.Moment,
    });

    private static T Control<T>(SceneObject piece) where T : VideoPlayerControl, new()
    {
        var control = piece.Add<T>();
        control.m_GraphicFader = piece.Get<GraphicFader>();
        switch (control)
        {
            case VideoPlayerButton button:
                button.m_Button = piece.Get<PUIButton>();
                break;
            case VideoPlayerSlider slider:
                slider.m_Slider = piece.GetInChildren<PUISlider>(includeInactive: true);
                break;
        }

        return control;
    }
}
