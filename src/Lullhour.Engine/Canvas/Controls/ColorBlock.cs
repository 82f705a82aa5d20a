namespace Lullhour.Engine.Canvas;

/// <summary>The tint of a control in each of its states.</summary>
public readonly record struct ColorBlock(
    Color Normal, Color Highlighted, Color Pressed, Color Disabled, float Multiplier = 1, float FadeDuration = 0.1f)
{
    public static ColorBlock Default { get; } = new(Color.White, Grey(245), Grey(200), Grey(200, alpha: 128));

    /// <summary>The colour of a state, before <see cref="Multiplier"/>.</summary>
    public Color this[SelectionState state] => state switch
    {
        SelectionState.Highlighted => Highlighted,
        SelectionState.Pressed => Pressed,
        SelectionState.Disabled => Disabled,
        _ => Normal,
    };

    private static Color Grey(byte level, byte alpha = 255) => Color.FromBytes(level, level, level, alpha);
}
