namespace Lullhour.Engine.Canvas;

/// <summary>Stacks its children from top to bottom.</summary>
public class VerticalLayoutGroup() : LinearLayoutGroup(Axis.Vertical);
