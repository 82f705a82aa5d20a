namespace Lullhour.Content;

/// <summary>A line of a score or a recipe: plain words, and options written <c>name=number</c>.</summary>
internal sealed class SourceLine(string place, string[] tokens)
{
    public string[] Words { get; } = [.. tokens.Where(token => !token.Contains('='))];

    /// <summary>The word at a position, which must be there.</summary>
    public string this[int index] => index < Words.Length ? Words[index] : throw Fault("a word is missing");

    /// <summary>The lines of a file that are neither blank nor comments.</summary>
    public static IEnumerable<SourceLine> Read(string file) =>
        from line in File.ReadLines(file).Index()
        let tokens = line.Item.Split(' ', StringSplitOptions.RemoveEmptyEntries)
        where tokens is [[not '#', ..], ..]
        select new SourceLine($"{Path.GetFileName(file)}:{line.Index + 1}", tokens);

    /// <summary>The value of an option; one without a fallback must be given.</summary>
    public double Option(string name, double? fallback = null) =>
        tokens.FirstOrDefault(token => token.StartsWith($"{name}=", StringComparison.Ordinal)) is { } option
            ? Number(option[(name.Length + 1)..])
            : fallback ?? throw Fault($"{name}= is missing");

    public double Number(string text) =>
        double.TryParse(text, out var number) ? number : throw Fault($"'{text}' is no number");

    /// <summary>An error that points at this line.</summary>
    public ContentException Fault(string message) => new($"{place}: {message}");
}
