using System.Text;
using Lullhour.Native;
using eKind = Lullhour.Native.WebBlock.eKind;

namespace Lullhour.Desktop.Web;

/// <summary>Gathers running text into blocks, folding blanks as HTML does, up to as much as a frame can set.</summary>
internal sealed class BlockWriter
{
    private const int MOST_CHARACTERS = 60_000;
    private const int MOST_SPANS = 1200;
    private const int LONGEST_DESCRIPTION = 200;

    private readonly List<WebBlock> m_Blocks = [];
    private readonly List<WebSpan> m_Spans = [];
    private readonly List<string> m_Anchors = [];
    private readonly StringBuilder m_Text = new();
    private Pen m_Pen;
    private string m_Marker = "";
    private string m_Gap = "";
    private int m_CharacterCount;
    private int m_SpanCount;

    public bool IsFull => m_CharacterCount >= MOST_CHARACTERS || m_SpanCount >= MOST_SPANS;

    public void Write(string text, Pen pen)
    {
        foreach (var character in text.TakeWhile(_ => !IsFull))
        {
            if (character == '\n' && pen.KeepsLines)
                BreakLine();
            else if (character is not (' ' or '\t' or '\n' or '\r' or '\f'))
                Append(character, pen);
            else if (m_Gap.Length == 0)
                m_Gap = " ";
        }
    }

    /// <summary>Begins a new line; any number of breaks leave one empty line at most.</summary>
    public void BreakLine() => m_Gap = m_Gap.Contains('\n') ? "\n\n" : "\n";

    public void WriteRule(Pen pen) => Add(eKind.Rule, pen, [new WebSpan("")]);

    public void WritePicture(Uri? source, int? width, string description, Pen pen)
    {
        EndBlock();
        description = description[..Math.Min(description.Length, LONGEST_DESCRIPTION)];
        m_CharacterCount += description.Length;
        Add(eKind.Picture, pen, [new WebSpan(description, FontStyle.Italic, pen.Link)], source, width);
    }

    /// <summary>Gives the next block a bullet or a number.</summary>
    public void BeginItem(string marker)
    {
        EndBlock();
        m_Marker = marker;
    }

    public void AddAnchor(string name) => m_Anchors.Add(name);

    public void EndBlock()
    {
        EndSpan();
        if (m_Spans.Count > 0)
            Add(m_Pen.Kind, m_Pen, [.. m_Spans]);
        m_Spans.Clear();
    }

    /// <summary>The blocks, with an ellipsis as the last one if anything had to be left out.</summary>
    public List<WebBlock> Finish(bool wasCut)
    {
        EndBlock();
        return wasCut || IsFull ? [.. m_Blocks, new WebBlock(eKind.Paragraph, new WebSpan("[…]"))] : m_Blocks;
    }

    private void Append(char character, Pen pen)
    {
        // Blanks count only between words, and those beside a link stay outside it.
        var gap = m_Spans.Count > 0 || m_Text.Length > 0 ? m_Gap : "";
        m_Gap = "";
        if (gap.Length > 0 && m_Pen.Link != pen.Link)
            TakeUp(m_Pen with { Link = null });
        m_Text.Append(gap);
        TakeUp(pen);
        m_Text.Append(character);
        m_CharacterCount += gap.Length + 1;
    }

    private void TakeUp(Pen pen)
    {
        if (pen != m_Pen)
            EndSpan();
        m_Pen = pen;
    }

    private void EndSpan()
    {
        if (m_Text.Length == 0)
            return;

        m_Spans.Add(new WebSpan(m_Text.ToString(), m_Pen.Style, m_Pen.Link));
        m_SpanCount++;
        m_Text.Clear();
    }

    private void Add(eKind kind, Pen pen, WebSpan[] spans, Uri? source = null, int? width = null)
    {
        m_Blocks.Add(new WebBlock(kind, spans)
        {
            Depth = Math.Max(pen.Depth, m_Marker.Length > 0 ? 1 : 0),
            Marker = m_Marker,
            Anchors = [.. m_Anchors],
            Source = source,
            Width = width,
        });
        m_SpanCount++;
        m_Marker = "";
        m_Anchors.Clear();
    }

    /// <summary>How the elements around a text want it written.</summary>
    public readonly record struct Pen(eKind Kind, int Depth, FontStyle Style, string? Link, bool KeepsLines);
}
