namespace Lullhour.Engine.Canvas;

/// <summary>What something asks of a layout along one axis; a negative value leaves the matter to others.</summary>
/// <param name="Min">The length it must have.</param>
/// <param name="Preferred">The length it takes when there is room.</param>
/// <param name="Flexible">Its share of the room left over; exactly 0 also refuses to be stretched.</param>
public readonly record struct LayoutSize(float Min = -1, float Preferred = -1, float Flexible = -1);
