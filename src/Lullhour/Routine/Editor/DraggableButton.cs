namespace Lullhour.Routine;

/// <summary>The numbered row of a step, which is dragged to another place in the routine or deleted from it.</summary>
internal sealed class DraggableButton : Component, IStepHolder, IDragHandler
{
    private const float GLIDE_SECONDS = 0.2f;

    public required Label m_TextComponent;
    public required Image m_StepImage;

    public string Key
    {
        get;
        set
        {
            field = value;
            m_StepImage.Sprite = Steps.Picture(value);
            UpdateText();
        }
    } = "";

    /// <summary>The number that the row shows, from 1; 0 for none.</summary>
    public int OrderIndex
    {
        get;
        set
        {
            field = value;
            UpdateText();
        }
    }

    /// <summary>The place that holds the row, or that it was picked up from.</summary>
    public DraggableAnchor Anchor { get; set; } = null!;

    /// <summary>The row's parent while it is dragged, which is drawn over the list.</summary>
    public SceneObject? DraggingAnchor { get; set; }

    public bool IsDragged => Object.Parent == DraggingAnchor;

    public void SetKey(string key, int index) => (Key, OrderIndex) = (key, index);

    public void SetAnchor(DraggableAnchor anchor) => Anchor = anchor;

    public void UpdateText() => m_TextComponent.Text =
        (OrderIndex > 0 ? FormattableString.Invariant($"{OrderIndex}. ") : "") + Steps.DisplayName(Key);

    public void OnDragBegin(PointerEvent pointer) => Lift();

    public void OnDrag(PointerEvent pointer) => DragTo(pointer.WorldPosition(Transform).Y);

    public void OnDragEnd(PointerEvent pointer) => OnDrop();

    /// <summary>Drags the row so many places down, for those who have no pointer.</summary>
    public void MoveBy(int places)
    {
        if (Anchor.Neighbour(places) is not { } target)
            return;

        Lift();
        DragTo(target.RectTransform.WorldRect.Center.Y);
        OnDrop();
    }

    public void OnDrop()
    {
        if (!IsDragged)
            return;

        RoutineChanges.Record(RoutineChanges.SORTED);
        GameEvents.Fire(GameEvent.ReorderItemDropped, this);
        ReturnToAnchor();
        RoutineSystem.OverwriteRoutine(DraggableAnchor.GetKeyOrder());
    }

    public void OnDeleteTapped() => GameEvents.Fire(GameEvent.RoutineStepRemoved, this);

    /// <summary>Puts the row under its anchor, and eases it there from wherever it is.</summary>
    public void ReturnToAnchor()
    {
        Object.SetParent(Anchor.Object, keepWorldPlacement: true);
        var start = RectTransform.AnchoredPosition;
        Tweens.Stop(Object);
        Tweens.Play(Object, new Tween(GLIDE_SECONDS, done => RectTransform.AnchoredPosition = start * (1 - done))
        {
            Ease = Ease.OutSine,
        });
    }

    protected override void OnCreate()
    {
        GameEvents.Register(GameEvent.RebuildSteps, this);
        GameEvents.Register(GameEvent.RoutineStepRemoved, this);
    }

    protected override void OnDestroy()
    {
        GameEvents.Unregister(GameEvent.RebuildSteps, this);
        GameEvents.Unregister(GameEvent.RoutineStepRemoved, this);
    }

    /// <summary>Ends a drag that was cut short by the user leaving the app.</summary>
    protected override void OnFocus(bool hasFocus)
    {
        if (!hasFocus || !IsDragged)
            return;

        Canvases.Select(null);
        ReturnToAnchor();
    }

    private void Lift()
    {
        Tweens.Stop(Object);
        Object.SetParent(DraggingAnchor, keepWorldPlacement: true);
    }

    private void DragTo(float worldY)
    {
        if (IsDragged)
            Transform.Position = Transform.Position with { Y = worldY };
    }

    private void RebuildSteps(object? sender, object[]? args) =>
        OrderIndex = RoutineSystem.RoutineSteps.IndexOf(Key) + 1;

    private void RoutineStepRemoved(object? sender, object[]? args)
    {
        if (sender is IStepHolder holder && holder.Key == Key)
            Object.Destroy();
    }
}
