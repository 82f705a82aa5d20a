using System.Globalization;
using System.Text.RegularExpressions;

namespace Lullhour.Tests.Support;

// The grown-up at the parental gate, who knows only what is on the screen and answers with the pointer.
internal sealed partial class TestApp
{
    private static readonly string[] m_NumberWords =
    [
        "zero", "one", "two", "three", "four", "five", "six", "seven", "eight", "nine",
        "zéro", "un", "deux", "trois", "quatre", "cinq", "six", "sept", "huit", "neuf",
    ];

    private static readonly (string Words, string Path)[] m_ShapeWords =
    [
        ("triangle", "Sprites/Triangle"), ("square|carré", "Sprites/Square"),
        ("circle|cercle", "Sprites/Circle"), ("heart|cœur", "Sprites/Heart"),
    ];

    /// <summary>Waits for the gate, reads it in English or French, answers it and waits until it has gone.</summary>
    public void SolveGate()
    {
        var gate = WaitForGate();
        if (ReadShapeGate() is { } shape)
            Click(shape);
        else
            ClickDigits(ReadGate());
        if (Shows("Submit"))
            Click("Submit");
        RunUntil(() => !gate.IsActiveInHierarchy);
    }

    /// <summary>Steps until the gate's panel is fully there.</summary>
    public SceneObject WaitForGate()
    {
        var gate = WaitFor("Gate");
        RunUntil(() => gate.Get<CanvasGroup>() is null or { Alpha: 1 });
        return gate;
    }

    /// <summary>The digits that an adult would answer the shown gate with.</summary>
    public string ReadGate()
    {
        var lines = GateLines();
        return lines.Select(AnswerTo).LastOrDefault(answer => answer is not null)
            ?? throw new InvalidOperationException($"No question can be read in: {string.Join(" | ", lines)}");
    }

    /// <summary>The button that shows the shape asked for; null when the gate asks for none.</summary>
    public SceneObject? ReadShapeGate()
    {
        var text = string.Join('\n', GateLines());
        var path = Array.Find(m_ShapeWords, shape => Regex.IsMatch(text, shape.Words)).Path;
        return path is null ? null : WaitFor("Shapes").GetAllInChildren<Button>()
            .Single(key => ((TextureSprite)key.Image!.Sprite!).Texture == Resources.Load<Texture>(path)).Object;
    }

    /// <summary>An answer of the same length in which every digit is wrong.</summary>
    public static string WrongAnswerTo(string answer) =>
        string.Concat(answer.Select(digit => (char)('0' + ((digit - '0' + 1) % 10))));

    public void ClickDigits(string digits)
    {
        foreach (var digit in digits)
            Click($"Key {digit}");
    }

    private static string? AnswerTo(string line)
    {
        var spelled = line.Split(", ").Select(word => Array.IndexOf(m_NumberWords, word)).ToList();
        if (!spelled.Contains(-1))
            return string.Concat(spelled.Select(index => index % 10));
        if (line.Split(' ') is [var first, "x", var second, "=", "?"])
            return $"{int.Parse(first, CultureInfo.InvariantCulture) * int.Parse(second, CultureInfo.InvariantCulture)}";

        return Regex.IsMatch(line, "year you were born|année de naissance") ? "1988"
            : Regex.IsMatch(line, "How old|Quel âge") ? "38"
            : line.Contains("Access Code", StringComparison.Ordinal) ? HostSettings["AgeGate:AccessCode"]
            : null;
    }

    private List<string> GateLines()
    {
        var gate = WaitForGate();
        return
        [
            .. gate.GetAllInChildren<Label>().Select(label => label.Text),
            .. gate.GetAllInChildren<WorldText>().Select(text => text.Text),
        ];
    }
}
