using Lullhour.Routine;
using static Lullhour.Screens.Pieces;
using static Lullhour.Screens.Widgets;

namespace Lullhour.Screens;

/// <summary>
/// The list in which steps are dragged into order, in onboarding and in the editor. It is laid out in small units and
/// drawn enlarged, which makes each row a comfortable target.
/// </summary>
internal static class ReorderList
{
    public const float SCALE = 1.35f;

    private const float PITCH = DraggableAnchor.MINIMUM_REORDER_DISTANCE;
    private const float ROW_HEIGHT = 36;
    private const float ROW_RADIUS = 12;
    private const float ICON_SIZE = 17;
    private const float ROW_PADDING = 10;
    private const float ROW_GAP = 7;

    /// <summary>Where a row's text begins: after the handle and the picture.</summary>
    private const float NUMBER_INDENT = ROW_PADDING + ICON_SIZE + ROW_GAP + THUMBNAIL_SIZE + ROW_GAP;
    private const float THUMBNAIL_SIZE = ROW_HEIGHT - 8;

    private static float Width => (Screen.Width - 2 * Theme.Margin) / SCALE;

    /// <summary>A list with room for a full routine, whose first row will lie so far below its top.</summary>
    public static SceneObject Build(
        float firstRowDepth, out SceneObject rows, out SceneObject dragged, params IEnumerable<SceneObject> beneath)
    {
        var height = firstRowDepth + PITCH * RoutineSystem.MAX_STEPS;
        var list = Stack([.. beneath, rows = Origin(), dragged = Origin()])
            .Sized(Width, height).Pin(Alignment.UpperCenter);
        list.Transform.LocalScale = new Vector3(SCALE, SCALE, 1);
        return Stack(list).Named("Reorder list").Tall(height * SCALE);
    }

    /// <summary>A place in the list, with its row.</summary>
    public static SceneObject Place(bool canDelete)
    {
        var text = Text(Body(), Theme.BodySize).Keep(out Label label).FlexibleWidth();
        label.HorizontalOverflow = HorizontalOverflow.Ellipsis;
        var thumbnail = Picture().Sized(THUMBNAIL_SIZE).Keep(out Image picture);
        var held = Outline(Theme.Gold).Fill().LetPointerThrough().Keep(out Image heldMark);
        heldMark.Enabled = false;

        var step = new DraggableButton { m_TextComponent = label, m_StepImage = picture };
        var row = Row(ROW_GAP, Icon(Icons.DragHandle, Theme.SoftText, ICON_SIZE), thumbnail, text, held)
            .Named("Step row").Padded(new Insets(Left: ROW_PADDING, Right: canDelete ? 0 : ROW_PADDING))
            .On(Theme.Raised, ROW_RADIUS)
            .With(step, new ReorderHandle { m_Row = step, m_HeldMark = heldMark, Colors = Theme.Filled })
            .Sized(Width, ROW_HEIGHT);
        if (canDelete)
            row.WithChildren(DeleteButton(step.OnDeleteTapped));
        return Stack(row).Sized(Width, PITCH).Pin(Alignment.UpperCenter)
            .With(new DraggableAnchor { CurrentItem = step });
    }

    /// <summary>All the places, of which a mask shows those that are still free.</summary>
    public static SceneObject FreePlaces() =>
        Column(0, Enumerable.Range(1, RoutineSystem.MAX_STEPS).Select(FreePlace)).AlongBottom().FitHeight();

    /// <summary>Shrinks a text so that, enlarged with the list, it comes out at this size.</summary>
    public static SceneObject Text(SceneObject text, float size)
    {
        text.Require<Label>().FontSize = size / SCALE;
        return text;
    }

    /// <summary>The outline of a control as wide as a row.</summary>
    public static SceneObject Outline(Color color) =>
        Stack().With(new Image { Sprite = BoxSprite.Outline(ROW_RADIUS, 1.5f), Color = color });

    /// <summary>
    /// A place that is still free: sunk into the page rather than outlined, so that it does not pass for a control, and
    /// numbered where its row's number will be.
    /// </summary>
    private static SceneObject FreePlace(int number)
    {
        var text = Text(Body(Plain(FormattableString.Invariant($"{number}."))), Theme.BodySize).Keep(out Label label);
        label.Color = Theme.SoftText with { A = 0.4f };
        return Stack(Box(Theme.Night with { A = 0.3f }, ROW_RADIUS).Sized(Width, ROW_HEIGHT)
            .WithChildren(text.Fill(new Insets(Left: NUMBER_INDENT)))).Tall(PITCH);
    }

    private static SceneObject Origin() => Stack().Sized(0).Pin(Alignment.UpperCenter);

    private static SceneObject DeleteButton(Action onClick) =>
        Stack(Icon(Icons.Bin, Theme.SoftText, ICON_SIZE).Pin(Alignment.MiddleCenter)).Named("Delete")
            .On(Theme.Text, ROW_RADIUS).Sized(PITCH, ROW_HEIGHT).Clickable(onClick, Theme.Bare);
}
