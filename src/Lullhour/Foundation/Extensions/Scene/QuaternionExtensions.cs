namespace PimsyStudios.Extensions;

/// <summary>Checks on rotations.</summary>
internal static class QuaternionExtensions
{
    /// <summary>Whether the quaternion is made of numbers, not all of them zero.</summary>
    public static bool IsValid(this Quaternion quaternion) =>
        !float.IsNaN(quaternion.X + quaternion.Y + quaternion.Z + quaternion.W) && quaternion != Quaternion.Zero;
}
