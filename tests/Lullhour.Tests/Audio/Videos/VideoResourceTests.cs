/*
 * Checks what surrounds the video player: the mapping from two-letter language codes to audio
 * track tags, the lookup of a track in a clip, view counts kept in the preferences, the scaling
 * rules and the telemetry of the intros. The tests call these parts directly and play no film. The
 * bare app still has to exist, because the language manager, the preferences file and the stage
 * are used through it.
 */
using Lullhour.Engine.Video;
using Lullhour.Localization;
using Pimsy.Localization;
using PimsyStudios.Videos.Localization;
using PimsyStudios.Videos.Utilities;
using PimsyStudios.Videos.VideoResources;
using PimsyStudios.Videos.Views.Telemetry;

namespace Lullhour.Tests.Audio.Videos;

public sealed class VideoResourceTests : IDisposable
{
    private readonly TestApp m_App = TestApp.Bare();

    public void Dispose() => m_App.Dispose();

    /// <summary>
    /// The input may be in any case, but the result is in lower case, which matters because the
    /// track lookup tested further down compares tags exactly.
    /// </summary>
    [AppTheory]
    [InlineData("pt", "por")]
    [InlineData("ZH", "chi")]
    [InlineData("De", "ger")]
    [InlineData("pl", "")]
    public void Two_letter_codes_map_to_bibliographic_ones_whatever_their_case(string language, string code) =>
        Assert.Equal(code, Languages.GetAudioTrackLanguageCode(language));

    [AppFact]
    public void Every_code_of_the_table_is_a_code_of_the_standard()
    {
        // Reads the codes by reflection. GetValue(null) works for constants and static fields
        // only, so an instance field added to either class would make this throw.
        static HashSet<string?> Codes(Type type) =>
            [.. type.GetFields().Select(field => (string?)field.GetValue(null))];

        var (two, three) = (Codes(typeof(Languages.ISO6391)), Codes(typeof(Languages.ISO6392)));
        string[] keys = ["ar", "de", "en", "es", "fr", "id", "it", "ja", "ko", "ms", "nl", "pt", "ru", "sv", "th", "tr", "zh"];
        Assert.All(keys, key => Assert.Contains(key, two));
        Assert.All(keys, key => Assert.Contains(Languages.GetAudioTrackLanguageCode(key), three));
        // ISO 639-2 has two codes for German, "ger" and "deu". The class must hold both, although
        // the lookup gives "ger".
        Assert.Contains("deu", three);
    }

    [AppFact]
    public void The_fallback_list_is_the_active_code_then_english()
    {
        LocalizationManager.Instance.ChangeLanguageTo(SystemLanguage.French);
        Assert.Equal(["fre", "eng"], LocalizationUtility.GetFallbackLanguageIdentifiers());
        LocalizationManager.Instance.ChangeLanguageTo(SystemLanguage.English);
        // With English active the list still has two entries; the repeated code is not removed.
        Assert.Equal(["eng", "eng"], LocalizationUtility.GetFallbackLanguageIdentifiers());
    }

    [AppFact]
    public void A_track_is_found_by_its_exact_tag_and_the_last_of_a_repeated_tag_wins()
    {
        // The film has a track for each language that it was made in, which a language on its way may not be yet.
        var clip = VideoClip.FromFile(Path.Combine(Repository.ResourcesPath, "Videos", "Intro.mkv"));
        var languages = clip.AudioLanguages;
        var offered = ShippedDocuments.Cultures
            .Select(culture => Languages.GetAudioTrackLanguageCode(ShippedDocuments.Folder(culture))).ToList();
        // The first argument is the superset: each track language must belong to a shipped
        // culture, while a culture without a track passes.
        Assert.Subset(offered.ToHashSet(), languages.ToHashSet());
        // Fixes the places of the first two tracks, which the checks on AudioTracks[0] and
        // AudioTracks[1] below rely on.
        Assert.Equal(["eng", "fre"], languages.Take(2));

        // Each tag must lead back to its own index, so the tags in the film have to be distinct.
        Assert.Equal(
            [.. Enumerable.Range(0, languages.Count).Select(track => (ushort)track)],
            languages.Select(language => VideoResource.GetAudioLanguageIndex(clip, language)));
        // The comparison minds case, so "ENG" is not found. A null clip gives the same error code
        // rather than an exception.
        Assert.Equal(
            (VideoResource.ErrorCodes.INDEX_NOT_FOUND, VideoResource.ErrorCodes.INDEX_NOT_FOUND),
            (VideoResource.GetAudioLanguageIndex(clip, "ENG"), VideoResource.GetAudioLanguageIndex(null, "eng")));

        var resource = new VideoResource { Clip = clip };
        Assert.Equal(
            (languages.Count, "Track 1 (2 ch, 48000 Hz) [fre]"),
            (resource.ControlledAudioTrackCount, resource.AudioTracks[1].Name));
        Assert.Equal(
            "VideoAudioTrackData (ChannelCount=\"2\", IsEnabled=\"True\", IsMuted=\"False\", Language=\"eng\", "
            + "Name=\"Track 0 (2 ch, 48000 Hz) [eng]\", SampleRate=\"48000\", Volume=\"1\")",
            resource.AudioTracks[0].ToString());
    }

    [AppFact]
    public void A_resource_without_a_clip_counts_its_viewings_under_its_own_name_and_saves_at_once()
    {
        var resource = new VideoResource();
        resource.Name = "Lullaby";
        // With no viewing counted the video cannot be skipped; a count of 2 makes it skippable.
        Assert.False(resource.IsSkippable);

        resource.ViewCount = 2;
        Assert.Equal(("Lullaby_ViewCount", true), (resource.ViewCountKey, resource.IsSkippable));
        // The file is read without stepping or closing the app first, so setting ViewCount must
        // itself have written the preferences to disk.
        Assert.Contains("Lullaby_ViewCount", File.ReadAllText(m_App.DataFile("preferences.json")));
    }

    /// <summary>
    /// The video is 100 by 100 and the target 200 by 100, so the width allows a factor of 2 and the
    /// height a factor of 1. FitInside takes the smaller, 100 by 100; FitOutside takes the larger,
    /// 200 by 200, and overflows the height. Stretch alone gives up the square shape.
    /// </summary>
    [AppTheory]
    [InlineData(VideoAspectRatio.NoScaling, 100, 100)]
    [InlineData(VideoAspectRatio.FitVertically, 100, 100)]
    [InlineData(VideoAspectRatio.FitHorizontally, 200, 200)]
    [InlineData(VideoAspectRatio.FitInside, 100, 100)]
    [InlineData(VideoAspectRatio.FitOutside, 200, 200)]
    [InlineData(VideoAspectRatio.Stretch, 200, 100)]
    public void A_square_video_on_a_target_twice_as_wide_as_high(VideoAspectRatio mode, float width, float height) =>
        Assert.Equal(new Vector2(width, height), ScalingMethods.GetMethod(mode)!(new(100, 100), new(200, 100)));

    [AppFact]
    public void An_unknown_mode_is_recorded_and_leaves_the_size_alone()
    {
        var target = Stage.Add(new SceneObject("Video"))
            .Add<PimsyStudios.Videos.Output.Video.RenderTextureVideoTarget>();
        target.m_Texture = new Texture(10, 10);
        // The cast makes a value outside the enum. Resize must not throw: it stores the mode and
        // the requested size but keeps the texture 10 wide.
        target.Resize(new Vector2(40, 20), (VideoAspectRatio)9);
        Assert.Equal(((VideoAspectRatio)9, new Vector2(40, 20), 10), (target.m_AspectRatio, target.m_Size, target.m_Texture.Width));
    }

    [AppFact]
    public void Only_the_two_intros_are_reported_whatever_the_case_of_their_names()
    {
        var telemetry = TelemetryRecorder.Start();
        VideoPlayerViewTelemetry.OnPlaybackStarted("PIMSYSPLASHSCREEN");
        VideoPlayerViewTelemetry.OnPlaybackSkipped("intro");
        VideoPlayerViewTelemetry.OnPlaybackCompleted("Lullaby");

        // A skip is reported as a completion with a result attached, not as an event of its own.
        // "Lullaby" is no intro, so it leaves no event.
        Assert.Equal(["Intro.Pimsy_Started", "Intro.Game_Completed result=skipped"], telemetry.Events);
    }
}
