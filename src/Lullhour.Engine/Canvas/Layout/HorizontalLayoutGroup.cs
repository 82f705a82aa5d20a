namespace Lullhour.Engine.Canvas;

/// <summary>Lines its children up from left to right.</summary>
public class HorizontalLayoutGroup() : LinearLayoutGroup(Axis.Horizontal);
