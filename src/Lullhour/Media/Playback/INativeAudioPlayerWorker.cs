using Lullhour.Native;

namespace Lullhour.Media;

/// <summary>Carries out the calls of <see cref="NativeAudioPlayer"/> on one kind of platform.</summary>
internal interface INativeAudioPlayerWorker : INativeAudioPlayer
{
    void SetTitle(string title);

    void SetArtwork(string url);

    void GenerateUIFeedback();
}
