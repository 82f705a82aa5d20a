using Lullhour.Engine.Video;

namespace PimsyStudios.Videos.Utilities;

/// <summary>The six ways a video's size is fitted to its output's: each takes the source's and the target's.</summary>
internal static class ScalingMethods
{
    public static Func<Vector2, Vector2, Vector2>? GetMethod(VideoAspectRatio aspectRatio) => aspectRatio switch
    {
        VideoAspectRatio.NoScaling => NoScaling,
        VideoAspectRatio.FitVertically => FitVertically,
        VideoAspectRatio.FitHorizontally => FitHorizontally,
        VideoAspectRatio.FitInside => FitInside,
        VideoAspectRatio.FitOutside => FitOutside,
        VideoAspectRatio.Stretch => Stretch,
        _ => null,
    };

    /// <summary>Width over height; 0 when either is 0.</summary>
    public static float GetAspectRatio(Vector2 size) => size.X == 0 || size.Y == 0 ? 0 : size.X / size.Y;

    public static Vector2 NoScaling(Vector2 source, Vector2 target) => source;

    public static Vector2 FitVertically(Vector2 source, Vector2 target) =>
        new(source.X * target.Y / source.Y, target.Y);

    public static Vector2 FitHorizontally(Vector2 source, Vector2 target) =>
        new(target.X, source.Y * target.X / source.X);

    /// <summary>Keeps the whole picture inside the target.</summary>
    public static Vector2 FitInside(Vector2 source, Vector2 target) =>
        source * (source.X / source.Y > target.X / target.Y ? target.X / source.X : target.Y / source.Y);

    /// <summary>Covers the target, the picture overflowing in one direction.</summary>
    public static Vector2 FitOutside(Vector2 source, Vector2 target)
    {
        var (sourceRatio, targetRatio) = (GetAspectRatio(source), GetAspectRatio(target));
        return targetRatio < sourceRatio
            ? new Vector2(target.Y * sourceRatio, target.Y)
            : new Vector2(target.Y * targetRatio, target.Y * targetRatio / sourceRatio);
    }

    public static Vector2 Stretch(Vector2 source, Vector2 target) => target;
}
