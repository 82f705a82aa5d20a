using System.Text;
using Lullhour.Native;
using static Lullhour.Screens.Pieces;

namespace Lullhour.Screens;

/// <summary>Writes a page's spans into its object's label, and lays an underlined button over each link.</summary>
/// <param name="makeLink">Turns a piece into a button that leads somewhere.</param>
internal sealed class LinkedText(IReadOnlyList<WebSpan> spans, Func<SceneObject, string, SceneObject> makeLink)
    : Component, ILayoutObserver
{
    private const float UNDERLINE = 1.5f;

    private readonly List<(int Start, int End, string Link)> m_Links = [];

    /// <summary>The panel's width never changes, so the links are placed once, when the lines are first known.</summary>
    public void OnLayoutCompleted()
    {
        var label = Object.Require<Label>();
        foreach (var (start, end, link) in m_Links)
        {
            if (label.AreasOf(start, end) is not [var first, .. var others])
                continue;

            var button = Underlined(first, origin: Vector2.Zero).Named("Link");
            makeLink(button.WithChildren(others.Select(area => Underlined(area, first.Min))), link).SetParent(Object);
        }

        m_Links.Clear();
    }

    protected override void OnCreate()
    {
        var markup = new StringBuilder();
        var length = 0;
        foreach (var span in spans)
        {
            // The invisible space keeps a page's own angle brackets from being read as our tags.
            var text = span.Text.Replace("<", "<\u200B");
            markup.Append(Styled(text, span));
            var start = length;
            length += text.Length;
            if (m_Links is [.., var last] && last.End == start && last.Link == span.Link)
                m_Links[^1] = last with { End = length };
            else if (span.Link is not null)
                m_Links.Add((start, length, span.Link));
        }

        var label = Object.Require<Label>();
        (label.RichText, label.Text) = (true, markup.ToString());
    }

    private static string Styled(string text, WebSpan span)
    {
        var isBold = span.Style.HasFlag(FontStyle.Bold);
        if (isBold)
            text = $"<b>{text}</b>";
        if (span.Style.HasFlag(FontStyle.Italic))
            text = $"<i>{text}</i>";

        var ink = (Color32)(span.Link is null ? Theme.Text : Theme.Gold);
        return isBold || span.Link is not null ? $"<color=#{ink.R:X2}{ink.G:X2}{ink.B:X2}>{text}</color>" : text;
    }

    private static SceneObject Underlined(Rect area, Vector2 origin)
    {
        var reach = MathF.Max(0, Theme.Target - area.Height) / 2;
        return Stack(Stack().With(new HitArea()).Fill(Insets.Symmetric(0, -reach)))
            .With(new Image { Sprite = Underline(area.Size), Color = Theme.Gold with { A = 0.6f } })
            .Sized(area.Width, area.Height).Pin(Alignment.UpperLeft, area.X - origin.X, area.Y - origin.Y);
    }

    private static PathSprite Underline(Vector2 size) => new(size.X, size.Y, new Figure(
        FormattableString.Invariant($"M0 {size.Y - 2 * UNDERLINE}H{size.X}v{UNDERLINE}H0z"))
    { Fill = Color.White });
}
