/*
 * Ties a collider and its distance, both fixed at construction, to a finger and a priority that
 * can be reassigned later.
 */
namespace Lullhour.Touch;

/// <summary>A collider found under a finger; hits sort by priority, then nearest first.</summary>
internal struct sTouchHit(Transform colliderTransform, float distance, int fingerId, TouchHandler.Priority priority)
    : IComparable<sTouchHit>
{
    public Transform ColliderTransform { get; } = colliderTransform;

    public float Distance { get; } = distance;

    public int FingerId { get; set; } = fingerId;

    public TouchHandler.Priority TouchPriority { get; set; } = priority;

    /// <summary>
    /// The smaller priority value sorts first whatever the distances: 3 at distance 9 comes before
    /// 4 at distance 1.
    /// </summary>
    public readonly int CompareTo(sTouchHit other) => TouchPriority == other.TouchPriority
        ? Distance.CompareTo(other.Distance)
        : TouchPriority - other.TouchPriority;

    public override readonly string ToString() =>
        $"[sTouchHit: CT={ColliderTransform.Object}, D={Distance}, FId={FingerId}]";
}
