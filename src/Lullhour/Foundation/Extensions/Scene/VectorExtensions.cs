namespace PimsyStudios.Extensions;

/// <summary>Component-wise arithmetic, checks and text forms of vectors.</summary>
internal static class VectorExtensions
{
    private const float SHORTEST_DIRECTION = 0.00001f;

    public static Vector3 Mul(this Vector3 self, Vector3 other) => self * other;

    public static Vector2 Mul(this Vector2 self, Vector2 other) => self * other;

    public static Vector3 Div(this Vector3 self, Vector3 other) => self / other;

    public static Vector2 Div(this Vector2 self, Vector2 other) => self / other;

    /// <summary>Whether the two are at most a right angle apart; a vanishingly short one goes with any.</summary>
    public static bool IsSameDirection(this Vector3 self, Vector3 other) =>
        Vector3.Dot(Direction(self), Direction(other)) >= 0;

    /// <inheritdoc cref="IsSameDirection(Vector3, Vector3)"/>
    public static bool IsSameDirection(this Vector2 self, Vector2 other) =>
        new Vector3(self, 0).IsSameDirection(new Vector3(other, 0));

    public static bool IsNaN(this Vector3 self) => Vector3.AnyWhereAllBitsSet(Vector3.IsNaN(self));

    public static bool IsNaN(this Vector2 self) => Vector2.AnyWhereAllBitsSet(Vector2.IsNaN(self));

    public static bool IsInfinity(this Vector3 self) => Vector3.AnyWhereAllBitsSet(Vector3.IsInfinity(self));

    public static bool IsInfinity(this Vector2 self) => Vector2.AnyWhereAllBitsSet(Vector2.IsInfinity(self));

    public static string ToInvariantString(this Vector3 self) =>
        FormattableString.Invariant($"({self.X:G7}, {self.Y:G7}, {self.Z:G7})");

    public static string ToInvariantString(this Vector2 self) =>
        FormattableString.Invariant($"({self.X:G7}, {self.Y:G7})");

    /// <summary>Reads "(x, y, z)"; anything else gives zero and a warning. The receiver only picks the type.</summary>
    public static Vector3 Parse(this Vector3 self, string vectorString) =>
        NumberList.Parse<float>(WithoutParentheses(vectorString)) is [{ } x, { } y, { } z, ..]
            ? new Vector3(x, y, z)
            : Unreadable<Vector3>(vectorString);

    /// <summary>Reads "(x, y)"; anything else gives zero and a warning. The receiver only picks the type.</summary>
    public static Vector2Int Parse(this Vector2Int self, string vectorString) =>
        NumberList.Parse<int>(WithoutParentheses(vectorString)) is [{ } x, { } y]
            ? new Vector2Int(x, y)
            : Unreadable<Vector2Int>(WithoutParentheses(vectorString));

    private static Vector3 Direction(Vector3 vector) =>
        vector.Length() > SHORTEST_DIRECTION ? Vector3.Normalize(vector) : Vector3.Zero;

    private static string WithoutParentheses(string text) => text.Replace("(", "").Replace(")", "");

    private static T Unreadable<T>(string text) where T : struct
    {
        Log.Warning($"Cannot parse vectorString: {text}");
        return default;
    }
}
