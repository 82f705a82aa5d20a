using SkiaSharp;
using Svg.Skia;

namespace Lullhour.Content;

/// <summary>
/// Draws the videos a frame at a time and puts them in Matroska files: Motion JPEG pictures, and a Vorbis sound
/// track for each language, tagged with its three-letter code.
/// </summary>
internal sealed class VideoMaker(Delivery delivery) : IMaker
{
    private const int WIDTH = 360;
    private const int HEIGHT = 640;
    private const int FRAMES_PER_SECOND = 20;
    private const double FADE_SECONDS = 1.2;

    /// <summary>The films that the tool makes, each with a sound track for every language on offer.</summary>
    public static IReadOnlyList<Film> Films { get; } =
    [
        new("PimsySplashScreen", 4, "emblem"),
        new("Intro", 6, "moon", Line: "greeting_evening"),
    ];

    // Dark skies band at lower quality; higher only makes the file larger.
    private static readonly SKJpegEncoderOptions m_Jpeg =
        new(85, SKJpegEncoderDownsample.Downsample420, SKJpegEncoderAlphaOption.Ignore);

    public string Name => "videos";

    public IEnumerable<Job> Jobs() => Films.Select(film => new Job(film.Name, () => Make(film), Tool.Ffmpeg));

    private string Make(Film film)
    {
        using var scratch = new Scratch();
        var frames = (int)Math.Round(film.Seconds * FRAMES_PER_SECOND);
        using var subject = Load($"pictures/scenes/{film.Subject}.svg");
        using var stars = Load("pictures/scenes/stars.svg");
        for (var frame = 0; frame < frames; frame++)
        {
            var seconds = frame / (double)FRAMES_PER_SECOND;
            var picture = Draw(subject.Picture!, stars.Picture!, seconds, film.Seconds);
            File.WriteAllBytes(scratch[$"{frame:000}.jpg"], picture);
        }

        // A track for each language on offer, in the order of the language buttons.
        var languages = Languages.Offered.Select(folder => (Folder: folder, Code: Languages.TrackCode(folder)
            ?? throw new ContentException($"The app's video player knows no sound track for {folder}."))).ToList();
        List<string> arguments = ["-v", "error", "-y", "-framerate", $"{FRAMES_PER_SECOND}", "-i", scratch["%03d.jpg"]];
        foreach (var (folder, _) in languages)
        {
            var sound = scratch[$"{folder}.wav"];
            Sound(film, folder).Feed("-c:a", "pcm_f32le", sound);
            arguments.AddRange(["-i", sound]);
        }

        arguments.AddRange(["-map", "0:v"]);
        for (var track = 0; track < languages.Count; track++)
        {
            arguments.AddRange(["-map", $"{track + 1}:a"]);
            arguments.AddRange([$"-metadata:s:a:{track}", $"language={languages[track].Code}"]);
        }

        var file = Folders.Resource($"Videos/{film.Name}.mkv");
        arguments.AddRange(["-c:v", "copy", "-c:a", "libvorbis", "-q:a", $"{delivery.Quality}"]);
        arguments.AddRange(["-t", $"{film.Seconds}"]);
        arguments.AddRange(["-bitexact", "-fflags", "+bitexact", file]);
        Tool.Ffmpeg.Run(arguments);
        return $"{film.Seconds} s, {frames} frames, {new FileInfo(file).Length / 1000} kB";
    }

    /// <summary>The music under every film, and the film's line in one language, levelled as voice-overs are.</summary>
    private Track Sound(Film film, string language)
    {
        var music = Track.Read(Folders.Resource("Audio/Music/evening.ogg"), $"atrim=0:{film.Seconds}");
        var track = Track.Silence(film.Seconds).Add(music);
        if (film.Line is { } line)
        {
            var voiceOver = Folders.Shipped($"Audio/VO/{language}/{line}.ogg");
            if (!File.Exists(voiceOver))
                throw new ContentException($"{language} has no voice-over {line} yet; make or record it first.");
            track.Add(Track.Read(voiceOver), atSeconds: 1.5);
        }
        return track.Fade(FADE_SECONDS, FADE_SECONDS).Normalize(delivery.Loudness).Limit(-4);
    }

    private static byte[] Draw(SKPicture subject, SKPicture stars, double seconds, double length)
    {
        using var bitmap = new SKBitmap(WIDTH, HEIGHT);
        using (var canvas = new SKCanvas(bitmap))
        {
            using var sky = new SKPaint
            {
                Shader = SKShader.CreateLinearGradient(
                    new SKPoint(0, 0), new SKPoint(0, HEIGHT), [SKColor.Parse("#14133A"), SKColor.Parse("#35327D")],
                    SKShaderTileMode.Clamp),
            };
            canvas.DrawRect(0, 0, WIDTH, HEIGHT, sky);

            // The stars breathe slowly; the subject rises a little as it comes out of the dark.
            var rise = Curve.Ease(Math.Min(1, seconds / 2));
            DrawFitted(canvas, stars, WIDTH * 1.4f, WIDTH / 2f, HEIGHT * 0.3f, 0.55 + 0.25 * Math.Sin(seconds * 1.3));
            DrawFitted(canvas, subject, WIDTH * 0.62f, WIDTH / 2f, HEIGHT * (0.47f - 0.03f * (float)rise), rise);

            var dusk = Curve.Ease(Math.Clamp((seconds - (length - FADE_SECONDS)) / FADE_SECONDS, 0, 1));
            using var veil = new SKPaint { Color = SKColor.Parse("#14133A").WithAlpha((byte)(255 * dusk)) };
            canvas.DrawRect(0, 0, WIDTH, HEIGHT, veil);
        }

        using var pixels = bitmap.PeekPixels();
        using var data = pixels.Encode(m_Jpeg)!;
        return data.ToArray();
    }

    private static void DrawFitted(SKCanvas canvas, SKPicture picture, float width, float x, float y, double alpha)
    {
        var bounds = picture.CullRect;
        var scale = width / bounds.Width;
        using var paint = new SKPaint { Color = SKColors.White.WithAlpha((byte)(255 * Math.Clamp(alpha, 0, 1))) };
        var matrix = SKMatrix.CreateTranslation(-bounds.MidX, -bounds.MidY)
            .PostConcat(SKMatrix.CreateScale(scale, scale))
            .PostConcat(SKMatrix.CreateTranslation(x, y));
        canvas.DrawPicture(picture, in matrix, paint);
    }

    /// <summary>Reads a drawing; its picture lives as long as the result.</summary>
    private static SKSvg Load(string file)
    {
        var svg = new SKSvg();
        if (svg.FromSvg(Drawing.Compose(Folders.Source(file), frame: null)) is null)
            throw new ContentException($"{file} draws nothing.");
        return svg;
    }
}
