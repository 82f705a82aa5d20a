/*
 * Lays out a group's children in a row or column, with one code path for both axes. Measure folds
 * the children's wishes into one for the parent's layout; Arrange uses the same sums to share out
 * the room actually given. Along the group's axis lengths and gaps add up, while across it the
 * largest child counts and each is placed by itself.
 */
namespace Lullhour.Engine.Canvas;

/// <summary>Lines its children up along one axis.</summary>
public abstract class LinearLayoutGroup(Axis along) : LayoutGroup
{
    public float Spacing { get; set => SetAndLayOut(ref field, value); }

    /// <summary>Whether children fill the group from side to side, unless they refuse to stretch.</summary>
    public bool StretchesAcross { get; set => SetAndLayOut(ref field, value); } = true;

    /// <summary>
    /// Whether the group sets its children's sizes; otherwise they keep their own and are only moved.
    /// </summary>
    public bool ControlsSizes { get; set => SetAndLayOut(ref field, value); } = true;

    public override LayoutSize Measure(Axis axis)
    {
        var (content, padding) = (MeasureMembers(CollectMembers(), axis), axis.Of(Padding.Total));
        // A flexible total of 0 becomes -1, because 0 would refuse stretching on the group's
        // behalf.
        return new(content.Min + padding, content.Preferred + padding, content.Flexible > 0 ? content.Flexible : -1);
    }

    public override void Arrange(Axis axis)
    {
        if (axis == along)
            ArrangeAlong(CollectMembers());
        else
            ArrangeAcross(CollectMembers(), axis);
    }

    private void ArrangeAlong(List<RectTransform> members)
    {
        var (total, room) = (MeasureMembers(members, along), Room(along));
        // Gaps count in both totals, so room 150 between 100 and 200 puts every child halfway from
        // minimum to preferred.
        var comfort = Scalar.InverseLerp(total.Min, total.Preferred, room);
        // With 100 left over, flexible shares of 1 and 3 add 25 and 75.
        var surplus = total.Flexible > 0 ? MathF.Max(0, room - total.Preferred) : 0;
        var position = Start(along, MathF.Min(room, total.Preferred + surplus));
        foreach (var member in members)
        {
            var size = MeasureMember(member, along);
            var share = size.Flexible > 0 ? surplus * size.Flexible / total.Flexible : 0;
            var length = Scalar.Lerp(size.Min, size.Preferred, comfort) + share;
            Place(member, along, position, length);
            position += length + Spacing;
        }
    }

    private void ArrangeAcross(List<RectTransform> members, Axis axis)
    {
        var room = Room(axis);
        foreach (var member in members)
        {
            var size = MeasureMember(member, axis);
            // Exactly 0 refuses to stretch; a negative value defers to the group's setting.
            var stretches = size.Flexible > 0 || (size.Flexible < 0 && StretchesAcross);
            // The minimum wins even where it exceeds the room.
            var length = MathF.Max(size.Min, stretches ? room : MathF.Min(room, size.Preferred));
            Place(member, axis, Start(axis, length), length);
        }
    }

    private LayoutSize MeasureMembers(List<RectTransform> members, Axis axis)
    {
        var gaps = axis == along ? Spacing * Math.Max(0, members.Count - 1) : 0;
        var total = new LayoutSize(gaps, gaps, 0);
        foreach (var member in members)
        {
            var size = MeasureMember(member, axis);
            total = new(
                Join(total.Min, size.Min),
                Join(total.Preferred, size.Preferred),
                Join(total.Flexible, MathF.Max(0, size.Flexible)));
        }

        return total;

        float Join(float a, float b) => axis == along ? a + b : MathF.Max(a, b);
    }

    /// <summary>
    /// With sizes uncontrolled, minimum and preferred both equal the present length and flexible is
    /// 0, so arranging hands the same length back.
    /// </summary>
    private LayoutSize MeasureMember(RectTransform member, Axis axis) =>
        ControlsSizes ? Layout.Measure(member, axis) : new(axis.Of(member.Size), axis.Of(member.Size), 0);
}
