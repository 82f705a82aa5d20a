namespace Lullhour.Content;

/// <summary>Reads note names as MIDI keys, where C4 is 60.</summary>
internal static class Pitch
{
    /// <summary>The semitones above C of a name such as <c>F#</c> or <c>Bb</c>.</summary>
    public static int Class(string name) =>
        (12 + "C D EF G A B".IndexOf(name[0]) + name[1..] switch { "#" => 1, "b" => -1, _ => 0 }) % 12;

    public static int Key(string name, SourceLine line) =>
        name is [>= 'A' and <= 'G', .. "" or "#" or "b", >= '0' and <= '8']
            ? Class(name[..^1]) + 12 * (name[^1] - '0' + 1)
            : throw line.Fault($"'{name}' is no note");
}
