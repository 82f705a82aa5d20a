using Lullhour.Media;
using static Lullhour.Screens.Views;

namespace Lullhour.Screens;

/// <summary>The full player by itself, as the mini player opens it.</summary>
internal static class PlayerScreen
{
    public const string NAME = "MediaPlayer";

    public static SceneObject Build()
    {
        var player = Players.Full(MediaPlayerView.Close).Keep(out ButtonController panel);
        var untilItIsUp = Pieces.Stack().With(new HitArea()).Fill();
        return ViewScene(NAME, new MediaPlayerView { m_Panel = player.RectTransform }, untilItIsUp, player).StartingOn(panel.m_PlayButton!);
    }
}
