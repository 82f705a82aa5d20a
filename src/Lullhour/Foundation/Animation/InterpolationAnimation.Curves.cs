namespace Lullhour.Foundation;

internal sealed partial class InterpolationAnimation
{
    /// <summary>The ease curves. Some names mislead, but they are stored values.</summary>
    public enum EaseInOutType
    {
        Linear,

        /// <summary>A sine, in and out.</summary>
        Quad,

        /// <summary>A square, in.</summary>
        Expo,

        /// <summary>A cube, in.</summary>
        Cubique,

        /// <summary>A square, out.</summary>
        QuadEaseOut,
    }

    /// <summary>How far along the way from start to end the current value lies, eased, from 0 to 1.</summary>
    public static float GetInterpolationRatio(float startValue, float endValue, float currentValue, EaseInOutType type)
    {
        var ease = type switch
        {
            EaseInOutType.Quad => Ease.InOutSine,
            EaseInOutType.Expo => Ease.InQuad,
            EaseInOutType.Cubique => Ease.InCubic,
            EaseInOutType.QuadEaseOut => Ease.OutQuad,
            _ => Ease.Linear,
        };
        return startValue == endValue ? 1 : ease.At(Scalar.InverseLerp(startValue, endValue, currentValue));
    }

    public static float GetInterpolationFloat(float oldValue, float newValue, float ratio) =>
        Scalar.Lerp(oldValue, newValue, ratio);

    public static Vector3 GetInterpolationVector3(Vector3 oldValue, Vector3 newValue, float ratio) =>
        oldValue + (newValue - oldValue) * Scalar.Clamp01(ratio);

    /// <summary>Brings an angle one turn closer to the range 0 to 360, if it lies outside.</summary>
    public static float GetUniversalAngle(float angle) => angle switch
    {
        < 0 => angle + 360,
        > 360 => angle - 360,
        _ => angle,
    };

    /// <summary>Restates an angle so that blending it into the other takes the shorter way round.</summary>
    public static float GetUniversalAngle(float currentAngle, float otherAngle)
    {
        var angle = GetUniversalAngle(currentAngle);
        if (MathF.Abs(angle - otherAngle) <= 180 || angle == 180)
            return angle;

        return angle > 180 ? angle - 360 : angle + 360;
    }

    /// <inheritdoc cref="GetUniversalAngle(float)"/>
    public static Vector3 GetUniversalAngles(Vector3 angles) =>
        new(GetUniversalAngle(angles.X), GetUniversalAngle(angles.Y), GetUniversalAngle(angles.Z));

    /// <inheritdoc cref="GetUniversalAngle(float, float)"/>
    public static Vector3 GetUniversalAngles(Vector3 currentAngles, Vector3 otherAngles) => new(
        GetUniversalAngle(currentAngles.X, otherAngles.X),
        GetUniversalAngle(currentAngles.Y, otherAngles.Y),
        GetUniversalAngle(currentAngles.Z, otherAngles.Z));
}
