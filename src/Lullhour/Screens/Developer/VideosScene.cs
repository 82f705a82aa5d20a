using Lullhour.Engine.Video;
using Lullhour.Flow;
using PimsyStudios.Videos;
using PimsyStudios.Videos.VideoResources;
using static Lullhour.Screens.Pieces;
using static Lullhour.Screens.Widgets;

namespace Lullhour.Screens;

/// <summary>Both videos with every control at once: skip, pause, the position slider, and each way of fitting.</summary>
internal sealed class VideosScene : IDeveloperScene
{
    /// <summary>A canvas among the views, so that the player opens in front of it.</summary>
    public SceneObject Build() => Views.CanvasOf(
        Scenery.Backdrop(),
        Column(
            Title(Plain("Videos")),
            Caption(Plain("Every control shows at the start; the video closes at its end.")),
            Play("PimsySplashScreen", VideoAspectRatio.FitInside),
            Play("Intro", VideoAspectRatio.FitInside),
            Play("Intro", VideoAspectRatio.FitOutside),
            Play("Intro", VideoAspectRatio.NoScaling))
            .Fill(Theme.Margin))
        .With(new EventSystem());

    private static SceneObject Play(string clip, VideoAspectRatio fit) =>
        QuietButton(Plain($"{clip}, {fit}"), () => PimsyVideoPlayer.TriggerVideoView(
            new VideoResource
            {
                Clip = Resources.Load<VideoClip>($"Videos/{clip}"),
                AspectRatio = fit,
                UIControlsMask = VideoResource.eUIControlFlags.FullscreenButton | VideoResource.eUIControlFlags.SkipButton
                    | VideoResource.eUIControlFlags.PauseButton | VideoResource.eUIControlFlags.Slider,
                ViewsBeforeSkipEnabled = 0,
                IsUIVisibleOnPlaybackStart = true,
                UIControlsShowDelay = 0,
                PauseButtonSprite = Icons.Pause,
                PlayButtonSprite = Icons.Play,
                BackgroundColor = Theme.Night,
                ClearOnLoadColor = Theme.Night,
            },
            new VideoPlayerCallbacks
            {
                PlaybackCompleted = _ => Close(),
                PlaybackSkipped = _ => Close(),
                ErrorReceived = (_, _) => Close(),
            }));

    /// <summary>The player closes itself but stays on the stack; here no follow-up screen takes it away.</summary>
    private static void Close() => FlowManager.Instance.TriggerAction(FlowManager.FLOW_ACTION_CLOSE);
}
