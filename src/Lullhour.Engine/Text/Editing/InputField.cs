namespace Lullhour.Engine.Text;

/// <summary>One line of text that the user edits. Editing begins when it is selected.</summary>
public class InputField : Selectable, IDragHandler, ICancelHandler
{
    private const float DoubleClickSeconds = 0.4f;

    private readonly LineEditor m_Editor = new();
    private readonly Caret m_Caret = new();
    private string m_Composition = "";
    private string m_TextBefore = "";
    private long m_FirstFrame;
    private (double Time, int Index)? m_LastPress;
    private Rect m_Area;

    /// <summary>The text has changed, by the user's hand or in code.</summary>
    public event Action<string>? ValueChanged;

    /// <summary>Editing has ended with this text: by Enter, by Escape, or because the field was left.</summary>
    public event Action<string>? EditEnded;

    /// <summary>Escape has thrown the typing away, in a field where it <see cref="CancelsOnEscape"/>.</summary>
    public event Action? EditCancelled;

    /// <summary>Whether Escape gives the text back as it was when editing began, rather than ending with it.</summary>
    public bool CancelsOnEscape { get; init; }

    /// <summary>The label that shows the text; the field makes it one line that reads no tags.</summary>
    public required Label Label
    {
        get;
        init
        {
            field = value;
            value.Caret = m_Caret;
            value.FontData = value.FontData with { RichText = false, HorizontalOverflow = HorizontalOverflow.Overflow };
        }
    }

    /// <summary>What is shown while the text is empty.</summary>
    public Graphic? Placeholder { get; set; }

    /// <summary>The colour of the caret and the selection; null for the label's.</summary>
    public Color? CaretColor { get => m_Caret.Color; set => m_Caret.Color = value; }

    /// <summary>The most characters that the text may hold; 0 for no limit.</summary>
    public int CharacterLimit { get => m_Editor.CharacterLimit; set => m_Editor.CharacterLimit = value; }

    public string Text
    {
        get => m_Editor.Text;
        set => Edit(() =>
        {
            m_Editor.SelectAll();
            m_Editor.Insert(value);
        });
    }

    public override bool IsTyping => IsEditing;

    public bool IsEditing { get; private set; }

    /// <summary>Takes the keyboard, with the whole text selected.</summary>
    public void BeginEditing()
    {
        if (IsEditing || !IsInteractable)
            return;

        (IsEditing, m_FirstFrame, m_TextBefore) = (true, Time.Frame, Text);
        Select();
        Edit(m_Editor.SelectAll);
    }

    /// <summary>Gives the keyboard back and reports the text, with whatever was still being composed.</summary>
    public void EndEditing()
    {
        if (!IsEditing)
            return;

        IsEditing = false;
        Platform.SetTextEntry(null);
        CommitComposition();
        Show();
        EditEnded?.Invoke(Text);
    }

    public override void OnSelect()
    {
        base.OnSelect();
        BeginEditing();
    }

    public override void OnDeselect()
    {
        base.OnDeselect();
        EndEditing();
    }

    public override void OnSubmit() => BeginEditing();

    public bool OnCancel()
    {
        if (!IsEditing)
            return false;

        if (!CancelsOnEscape)
        {
            EndEditing();
            return true;
        }

        (IsEditing, m_Composition) = (false, "");
        Platform.SetTextEntry(null);
        Text = m_TextBefore;
        EditCancelled?.Invoke();
        return true;
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        BeginEditing();
        if (!IsEditing)
            return;

        CommitComposition();
        var index = IndexUnder(pointer);
        if (m_LastPress is { } last && last.Index == index && Time.UnscaledElapsed - last.Time < DoubleClickSeconds)
            m_Editor.SelectWordAt(index);
        else
            m_Editor.MoveTo(index);
        m_LastPress = (Time.UnscaledElapsed, index);
        Show();
    }

    /// <summary>Takes sideways drags, which select; the others are left to scroll the page.</summary>
    public bool AcceptsDrag(PointerEvent pointer) =>
        IsEditing && Vector2.Abs(pointer.Position - pointer.PressPosition) is var moved && moved.X > moved.Y;

    public void OnDragBegin(PointerEvent pointer)
    {
    }

    public void OnDrag(PointerEvent pointer) => Edit(() => m_Editor.MoveTo(IndexUnder(pointer), select: true));

    public void OnDragEnd(PointerEvent pointer)
    {
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        Show();
    }

    protected internal override void OnFrame()
    {
        if (!IsInteractable)
            EndEditing();

        // The key that began the editing is not for the text.
        var keyboard = Runtime.Current.Input.Keyboard;
        for (var i = 0; IsEditing && Time.Frame != m_FirstFrame && i < keyboard.Count; i++)
            Handle(keyboard[i]);
        if (m_Area != Label.RectTransform.WorldRect)
            Show();
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        EndEditing();
    }

    private void Handle(InputEvent happened)
    {
        switch (happened)
        {
            case InputEvent.TextTyped typed:
                m_Composition = "";
                Edit(() => m_Editor.Insert(typed.Text));
                break;
            case InputEvent.TextComposed composed:
                m_Composition = composed.Text;
                Show();
                break;
            case InputEvent.KeyDown when m_Composition != "":
                break;
            case InputEvent.KeyDown { Key: Key.Enter, IsRepeat: false }:
                EndEditing();
                break;
            case InputEvent.KeyDown down:
                Edit(() => m_Editor.Press(down.Key, down.Modifiers));
                break;
        }
    }

    private void CommitComposition()
    {
        if (m_Composition != "")
            Handle(new InputEvent.TextTyped(m_Composition));
    }

    private int IndexUnder(PointerEvent pointer) => Label.Arranged.IndexAt(
        pointer.LocalPosition(Label.Transform).X - Label.RectTransform.Rect.X + m_Caret.Scroll);

    private void Edit(Action edit)
    {
        var before = Text;
        edit();
        Show();
        if (Text != before)
            ValueChanged?.Invoke(Text);
    }

    private void Show()
    {
        // An object initializer may set the text before the label.
        if (Label is null)
            return;

        // A text longer than the field scrolls while it is edited, and at rest ends in "…" instead of at the edge.
        Label.HorizontalOverflow = IsEditing ? HorizontalOverflow.Overflow : HorizontalOverflow.Ellipsis;
        var (start, end) = (m_Editor.SelectionStart, m_Editor.SelectionEnd);
        var isComposing = m_Composition != "";
        Label.Text = isComposing ? Text[..start] + m_Composition + Text[end..] : Text;
        Placeholder?.Enabled = Label.Text == "" && !(IsEditing && IsHintUnderCaret());
        if (!IsActiveAndEnabled && !Label.IsActiveAndEnabled)
            return;

        m_Area = Label.RectTransform.WorldRect;
        Screen.Invalidate();
        if (!IsEditing)
        {
            m_Caret.Hide(Label.Arranged);
            return;
        }

        end = isComposing ? start + m_Composition.Length : end;
        m_Caret.Show(Label.Arranged, isComposing ? end : m_Editor.Caret, (start, end), isComposing);
        Platform.SetTextEntry(AreaOnScreen());
    }

    // A hint that begins where typing does stays beside the caret; one that the caret would stand in, as in a centred
    // field, gives way to it.
    private bool IsHintUnderCaret()
    {
        if (Placeholder is not Label hint)
            return false;

        var (words, room) = (hint.Arranged.Size.X, hint.RectTransform.Width);
        var start = hint.RectTransform.WorldRect.Min.X + (room - words) * hint.Alignment.Fractions().X;
        var caret = Label.RectTransform.WorldRect.Min.X + Label.Arranged.CaretAt(0);
        return caret > start + LineBreaker.Tolerance && caret < start + words;
    }

    private Rect AreaOnScreen() => Object.GetInParent<CanvasRoot>() is { } canvas
        ? Rect.Between(canvas.WorldToScreen(m_Area.Min), canvas.WorldToScreen(m_Area.Max))
        : m_Area;
}
