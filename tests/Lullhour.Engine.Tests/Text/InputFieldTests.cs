/*
 * Drives a text field by keys, mouse, clipboard and composed input, and checks its text, label,
 * hint and events. The constructor builds a field 200 wide in the middle of the screen, steps once
 * to lay it out and clicks it, so tests begin while editing. Enter ends the editing and, pressed
 * again, resumes it. The m_Ended list collects the text reported at each end.
 */
namespace Lullhour.Engine.Tests.Text;

public sealed class InputFieldTests : IDisposable
{
    private static readonly Vector2 m_Middle = new(225, 400);

    private readonly TestHost m_Host = new();
    private readonly InputField m_Field;
    private readonly List<string> m_Ended = [];

    public InputFieldTests()
    {
        Fonts.Default = Resources.Load<Font>("Fonts/Nunito-SemiBold")!;
        var (label, hint) = (new Label(), new Label { Text = "Name" });
        m_Field = new InputField { Label = label, Placeholder = hint };
        m_Field.EditEnded += m_Ended.Add;
        var box = SceneObject.Rect("Field").With(label, m_Field).WithChildren(SceneObject.Rect("Hint").With(hint));
        box.RectTransform.Size = new Vector2(200, 44);
        Stage.Add(SceneObject.Rect("Canvas").With(new CanvasRoot(), new EventSystem()).WithChildren(box));
        m_Host.Step();
        m_Host.Click(m_Middle);
    }

    public void Dispose() => m_Host.Dispose();

    [Fact]
    public void What_is_typed_shows_as_typed_and_is_reported()
    {
        var changes = new List<string>();
        m_Field.ValueChanged += changes.Add;
        Assert.True(m_Field.Placeholder!.Enabled);
        Assert.NotNull(m_Host.TextEntry);

        m_Host.Type("<b>Mia");
        m_Host.Type("</b>");
        m_Host.Hit(Key.Enter);

        // The tags must appear as typed, not be read as markup.
        Assert.Equal(["<b>Mia</b>"], m_Field.Label.Lines);
        Assert.Equal(["<b>Mia", "<b>Mia</b>"], changes);
        Assert.Equal(["<b>Mia</b>"], m_Ended);
        Assert.False(m_Field.Placeholder.Enabled);
        Assert.Null(m_Host.TextEntry);

        m_Host.Hit(Key.Enter);
        Assert.True(m_Field.IsEditing);
    }

    /// <summary>
    /// With left alignment the caret stands before the hint, so both can show. Centred, it would
    /// stand in the middle of the hint, which therefore hides while the field is edited.
    /// </summary>
    [Fact]
    public void The_hint_stays_beside_the_caret_and_gives_way_where_the_caret_would_stand_in_it()
    {
        var hint = Assert.IsType<Label>(m_Field.Placeholder);
        foreach (var (alignment, staysWhileEditing) in new[] { (Alignment.MiddleLeft, true), (Alignment.MiddleCenter, false) })
        {
            // Ends the current editing, so that the alignment changes at rest and the next Enter
            // starts afresh.
            m_Host.Hit(Key.Enter);
            (m_Field.Label.Alignment, hint.Alignment) = (alignment, alignment);
            m_Host.Hit(Key.Enter);
            Assert.Equal((true, staysWhileEditing), (m_Field.IsEditing, hint.Enabled));

            m_Host.Type("Mia");
            // Deletes the whole word, which brings the empty state back without leaving the field.
            m_Host.Hit(Key.Backspace, KeyModifiers.Control);
            Assert.Equal(("", staysWhileEditing), (m_Field.Text, hint.Enabled));
        }

        m_Host.Hit(Key.Enter);
        Assert.True(hint.Enabled);
    }

    [Fact]
    public void A_text_too_long_for_the_field_runs_on_while_edited_and_is_cut_with_an_ellipsis_at_rest()
    {
        const string name = "Anne-Charlotte Marguerite de la Tour";
        m_Host.Type(name);
        Assert.Equal([name], m_Field.Label.Lines);

        m_Host.Hit(Key.Enter);
        m_Host.Step();
        var shown = Assert.Single(m_Field.Label.Lines);
        Assert.EndsWith("…", shown);
        // Without its last character, the ellipsis, the label must still be a beginning of the
        // name.
        Assert.StartsWith(shown[..^1], name, StringComparison.Ordinal);
        Assert.Equal(name, m_Field.Text);

        m_Host.Hit(Key.Enter);
        m_Host.Step();
        Assert.Equal([name], m_Field.Label.Lines);
    }

    [Fact]
    public void Escape_ends_the_editing_and_only_the_next_one_is_the_back_key()
    {
        m_Host.Type("Mia");
        // The field keeps the first Escape for itself, so the input state does not report it; the
        // second finds nothing being edited and gets through.
        foreach (var isBackKey in new[] { false, true })
        {
            m_Host.Hit(Key.Escape);
            Assert.Equal(isBackKey, m_Host.Runtime.Input.WasReleased(Key.Escape));
        }

        Assert.Equal(["Mia"], m_Ended);
    }

    [Fact]
    public void Leaving_the_field_in_any_way_ends_the_editing_once()
    {
        // Deactivating has to come last, because the loop restores Interactable but does not
        // activate the object again.
        Action[] ways =
        [
            () => m_Host.Click(Vector2.One),
            () => m_Field.Interactable = false,
            () => m_Field.Object.SetActive(false),
        ];
        foreach (var (count, leave) in ways.Index())
        {
            m_Field.Interactable = true;
            m_Field.BeginEditing();
            leave();
            // Two steps give a second, delayed end the chance to show up in the count.
            m_Host.Step(2);
            Assert.Equal(count + 1, m_Ended.Count);
        }
    }

    [Fact]
    public void Keys_select_cut_paste_and_delete_whole_characters()
    {
        // The e with its combining mark, and the emoji joined from several code points, each count
        // as one character. Backspace removes the emoji, the cut takes "Zoë" and leaves "Mia ",
        // Delete drops the M, and the paste lands in front of "ia ".
        m_Host.Type("Mia Zoe\u0308👩‍🚀");
        m_Host.Hit(Key.Backspace);
        m_Host.Hit(Key.Left, KeyModifiers.Shift | KeyModifiers.Control);
        m_Host.Hit(Key.X, KeyModifiers.Control);
        m_Host.Hit(Key.Home);
        m_Host.Hit(Key.Delete);
        m_Host.Hit(Key.V, KeyModifiers.Control);

        Assert.Equal("Zoe\u0308ia ", m_Field.Text);
    }

    [Fact]
    public void A_paste_becomes_one_line_within_the_limit()
    {
        m_Field.CharacterLimit = 6;
        m_Host.Type("[]");
        m_Host.Hit(Key.Left);
        m_Host.Clipboard = "a\r\nb\0😴😴\n";
        m_Host.Hit(Key.V, KeyModifiers.Control);
        m_Host.Type("c");

        // The line break becomes one space and the null is dropped. Six characters fit only if the
        // emoji counts as one; the second emoji and the "c" find no room.
        Assert.Equal("[a b😴]", m_Field.Text);
    }

    [Fact]
    public void Composed_text_shows_at_once_but_counts_only_when_finished()
    {
        m_Host.Compose("sa");
        Assert.Equal(("sa", ""), (m_Field.Label.Text, m_Field.Text));

        m_Host.Type("さ");
        m_Host.Compose("く");
        // Clicking away finishes the open composition, so its text is included in what is
        // reported.
        m_Host.Click(Vector2.One);
        Assert.Equal(["さく"], m_Ended);
    }

    [Fact]
    public void The_mouse_selects_by_dragging_and_by_a_double_click()
    {
        m_Host.Type("good night");
        m_Host.Drag(Before(2), Before(7));
        m_Host.Type("a");
        // The drag covers "od ni", the characters from 2 up to 7, and typing replaces them.
        Assert.Equal("goaght", m_Field.Text);

        m_Field.Text = "good night";
        m_Host.Click(Before(6));
        m_Host.Click(Before(6));
        m_Host.Type("day");
        Assert.Equal("good day", m_Field.Text);

        // Turns a text index into a screen position: 125 is the field's left edge. It reads the
        // label's current layout, so it must be called after the text is set.
        Vector2 Before(int index) => m_Middle with { X = 125 + m_Field.Label.Arranged.CaretAt(index) };
    }

    [Fact]
    public void A_long_text_is_cut_at_the_edge_of_its_label_on_the_side_where_it_runs_on()
    {
        m_Host.Type(new string('m', 40));
        m_Host.Hit(Key.Enter);

        // Editing again selects it all from the start, so the selection runs on at the right; from the end back to
        // the start, it runs on at the left. The field spans 125 to 325.
        (Action Select, float Cut, float Inside)[] cases =
        [
            (() => m_Host.Hit(Key.Enter), 325.5f, 322.5f),
            (() =>
            {
                m_Host.Hit(Key.Home);
                // Leaves the caret at the far end, which scrolls the text and pushes the selection
                // out at the left.
                m_Host.Hit(Key.End, KeyModifiers.Shift);
            }, 124.5f, 127.5f),
        ];
        foreach (var (select, cut, inside) in cases)
        {
            select();
            m_Host.Step();
            // Half a pixel outside the field the background must show, while a few pixels further
            // in the selection covers it.
            Assert.Equal(Screen.Background.ToSkia(), m_Host.ColorAt(m_Middle with { X = cut }));
            Assert.NotEqual(Screen.Background.ToSkia(), m_Host.ColorAt(m_Middle with { X = inside }));
        }
    }

    [Fact]
    public void A_long_text_scrolls_to_its_caret_and_back_when_the_editing_ends()
    {
        m_Host.Type(new string('m', 40));
        // The text is scrolled to its end, so a click near the right edge lands after the last
        // letter.
        m_Host.Click(m_Middle with { X = 324 });
        m_Host.Type("!");
        Assert.EndsWith("m!", m_Field.Text);

        m_Host.Hit(Key.Enter);
        // At rest the text is back at its start, so a click near the left edge sets the caret
        // before the first letter. Were everything selected instead, typing would leave only "!".
        m_Host.Click(m_Middle with { X = 126 });
        m_Host.Type("!");
        Assert.StartsWith("!m", m_Field.Text);
    }
}
