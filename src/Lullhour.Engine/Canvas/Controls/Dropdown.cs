namespace Lullhour.Engine.Canvas;

/// <summary>
/// A control that shows one choice of several, and opens a list of them all over the rest of its canvas.
/// </summary>
public class Dropdown : Selectable
{
    private const float ListGap = 6;
    private const float ScreenMargin = 12;

    private int m_Value;
    private SceneObject? m_Cover;

    /// <summary>Raised with the index of the new choice, whoever changed it.</summary>
    public event Action<int>? ValueChanged;

    /// <summary>Shows the present choice.</summary>
    public required Label Caption { get; init; }

    /// <summary>
    /// Makes the open list: something that holds a <see cref="ScrollView"/>, whose content gets the items.
    /// </summary>
    public required Template ListTemplate { get; init; }

    /// <summary>Makes one line of the list: a <see cref="Toggle"/> that holds a <see cref="Label"/>.</summary>
    public required Template ItemTemplate { get; init; }

    public float MaxListHeight { get; init; } = 300;

    /// <summary>The choices. Setting them keeps the index, as far as it can, and raises no event.</summary>
    public IReadOnlyList<string> Options
    {
        get;
        set
        {
            field = [.. value];
            SetWithoutNotice(m_Value);
        }
    } = [];

    /// <summary>The index of the present choice.</summary>
    public int Value
    {
        get => m_Value;
        set
        {
            if (SetWithoutNotice(value))
                ValueChanged?.Invoke(m_Value);
        }
    }

    public bool IsOpen => m_Cover is not null;

    /// <summary>Chooses quietly and says whether the index changed.</summary>
    public bool SetWithoutNotice(int index)
    {
        var changed = Change(ref m_Value, Math.Clamp(index, 0, Math.Max(0, Options.Count - 1)));
        // An object initializer may set the options before the caption.
        Caption?.Text = Options.ElementAtOrDefault(m_Value) ?? "";
        return changed;
    }

    public void Open()
    {
        if (IsOpen || !IsInteractable || Options.Count == 0 || Object.GetInParent<CanvasRoot>() is not { } canvas)
            return;

        var list = ListTemplate.Build();
        var view = list.GetInChildren<ScrollView>()!;
        var items = Options.Select((_, index) => AddItem(view.Content.Object, index)).ToList();
        m_Cover = CreateCover(list);
        m_Cover.SetParent(canvas.Object);
        Place(list.RectTransform, view, canvas.RectTransform);

        var chosen = items[Value];
        var depth = view.Content.Rect.Max.Y - chosen.RectTransform.RectIn(view.Content).Center.Y;
        view.Offset = Math.Clamp(depth - view.ViewLength / 2, 0, view.Range);
        chosen.Select();
    }

    public void Close()
    {
        if (m_Cover is null)
            return;

        m_Cover.SetActive(false).Destroy();
        m_Cover = null;
        if (IsInteractable)
            Select();
    }

    public override void OnPointerClick(PointerEvent pointer) => Open();

    public override void OnSubmit() => Open();

    protected internal override void OnCreate()
    {
        base.OnCreate();
        SetWithoutNotice(m_Value);
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        Close();
    }

    private Toggle AddItem(SceneObject content, int index)
    {
        var item = ItemTemplate.Instantiate<Toggle>(content);
        item.Object.GetInChildren<Label>()!.Text = Options[index];
        item.IsOn = index == Value;
        item.Toggled += _ =>
        {
            Close();
            Value = index;
        };
        return item;
    }

    private SceneObject CreateCover(SceneObject list)
    {
        var cover = SceneObject.Rect("Open list").With(new HitArea(), new Dismisser(this)).WithChildren(list);
        var rect = cover.RectTransform;
        (rect.AnchorMin, rect.AnchorMax, rect.SizeDelta) = (Vector2.Zero, Vector2.One, Vector2.Zero);
        return cover;
    }

    /// <summary>Hangs the list below the control, or stands it on top when it fits better there.</summary>
    private void Place(RectTransform list, ScrollView view, RectTransform canvas)
    {
        var control = RectTransform.RectIn(canvas);
        list.AnchorMin = list.AnchorMax = new Vector2(0.5f);
        list.Size = new Vector2(control.Width, MaxListHeight);
        Canvases.Layout.Rebuild(list.Object);

        var wanted = MathF.Min(MaxListHeight, view.Content.Height + MaxListHeight - view.ViewLength);
        var (below, above) = (control.Y - canvas.Rect.Y, canvas.Rect.Max.Y - control.Max.Y);
        var hangs = below >= MathF.Min(above, wanted + ListGap + ScreenMargin);
        list.Height = MathF.Min(wanted, (hangs ? below : above) - ListGap - ScreenMargin);
        list.Pivot = new Vector2(0.5f, hangs ? 1 : 0);
        var edge = new Vector2(control.Center.X, hangs ? control.Y - ListGap : control.Max.Y + ListGap);
        list.AnchoredPosition = edge - canvas.Rect.Center;
    }

    /// <summary>Closes the list on Escape, or on a click beside it.</summary>
    private sealed class Dismisser(Dropdown owner) : Component, IPressHandler, ICancelHandler
    {
        public void OnPointerClick(PointerEvent pointer) => owner.Close();

        public bool OnCancel()
        {
            owner.Close();
            return true;
        }
    }
}
