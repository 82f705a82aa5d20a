using System.Globalization;

namespace Lullhour.Engine.Text;

/// <summary>One line of text with a caret and a selection, and what the keys do to them.</summary>
/// <remarks>The caret only stops between whole characters, so an accent or an emoji is never cut in two.</remarks>
internal sealed class LineEditor
{
    public string Text { get; private set; } = "";

    /// <summary>The most characters the line may hold; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    public int Caret { get; private set; }

    /// <summary>The end of the selection that stays put while the caret moves.</summary>
    public int Anchor { get; private set; }

    public int SelectionStart => Math.Min(Caret, Anchor);

    public int SelectionEnd => Math.Max(Caret, Anchor);

    private bool HasSelection => Caret != Anchor;

    public void MoveTo(int index, bool select = false)
    {
        Caret = Math.Clamp(index, 0, Text.Length);
        if (!select)
            Anchor = Caret;
    }

    /// <summary>Leaves the caret at the beginning, so that a long line does not scroll from under a click.</summary>
    public void SelectAll() => (Anchor, Caret) = (Text.Length, 0);

    public void SelectWordAt(int index)
    {
        for (Anchor = index; Anchor > 0 && !char.IsWhiteSpace(Text[Anchor - 1]);)
            Anchor--;
        for (Caret = index; Caret < Text.Length && !char.IsWhiteSpace(Text[Caret]);)
            Caret++;
    }

    /// <summary>Puts text in place of the selection, as one line and as far as the limit allows.</summary>
    public void Insert(string typed)
    {
        var (before, after) = (Text[..SelectionStart], Text[SelectionEnd..]);
        typed = string.Concat(typed.Trim('\r', '\n').ReplaceLineEndings(" ").Replace('\t', ' ')
            .Where(character => !char.IsControl(character)));

        var head = new StringInfo(before + typed);
        var room = Math.Max(0, CharacterLimit - new StringInfo(after).LengthInTextElements);
        var kept = CharacterLimit == 0 || head.LengthInTextElements <= room ? head.String
            : room == 0 ? ""
            : head.SubstringByTextElements(0, room);
        Text = kept + after;
        MoveTo(kept.Length);
    }

    /// <summary>Carries out a key's command, if it has one.</summary>
    public void Press(Key key, KeyModifiers modifiers)
    {
        var (shift, control) = (modifiers.HasFlag(KeyModifiers.Shift), modifiers.HasFlag(KeyModifiers.Control));
        switch (key)
        {
            case Key.Left:
                MoveTo(HasSelection && !shift ? SelectionStart : StopBefore(byWord: control), shift);
                break;
            case Key.Right:
                MoveTo(HasSelection && !shift ? SelectionEnd : StopAfter(byWord: control), shift);
                break;
            case Key.Home or Key.Up:
                MoveTo(0, shift);
                break;
            case Key.End or Key.Down:
                MoveTo(Text.Length, shift);
                break;
            case Key.Backspace or Key.Delete:
                if (!HasSelection)
                    Caret = key == Key.Delete ? StopAfter(byWord: control) : StopBefore(byWord: control);
                Insert("");
                break;
            case Key.A when control:
                SelectAll();
                break;
            case Key.C or Key.X when control && HasSelection:
                Platform.Clipboard = Text[SelectionStart..SelectionEnd];
                if (key == Key.X)
                    Insert("");
                break;
            case Key.V when control && Platform.Clipboard is { Length: > 0 } pasted:
                Insert(pasted);
                break;
        }
    }

    private int StopBefore(bool byWord) => Stops(byWord).LastOrDefault(stop => stop < Caret, 0);

    private int StopAfter(bool byWord) => Stops(byWord).FirstOrDefault(stop => stop > Caret, Text.Length);

    private IEnumerable<int> Stops(bool byWord) => StringInfo.ParseCombiningCharacters(Text)
        .Where(index => !byWord || StartsWord(index));

    private bool StartsWord(int index) =>
        index > 0 && char.IsWhiteSpace(Text[index - 1]) && !char.IsWhiteSpace(Text[index]);
}
