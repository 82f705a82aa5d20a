namespace Lullhour.Engine.Canvas;

/// <summary>Turns key presses into moves of the selection and into messages to the selected control.</summary>
internal static class KeyboardRouter
{
    private const float LineStep = 48;

    public static void Route(InputState input)
    {
        for (var i = 0; i < input.Keyboard.Count; i++)
        {
            if (input.Keyboard[i] is InputEvent.KeyDown down)
                Route(down, input);
        }
    }

    /// <summary>Selects the neighbour in a direction or, when there is none, scrolls to what is still unread.</summary>
    public static void MoveOn(Selectable control, Direction direction)
    {
        if (FocusSearch.Neighbour(control, direction) is { } neighbour)
            neighbour.Select();
        else if (FocusSearch.ScrollViewFor(control) is { Axis: Axis.Vertical } view)
            view.GlideBy(-direction.ToVector().Y * LineStep);
    }

    private static void Route(InputEvent.KeyDown down, InputState input)
    {
        var control = Canvases.Selected?.Running<Selectable>();
        if (control is not null && !FocusSearch.IsExposed(control.Object))
        {
            Canvases.Select(null);
            control = null;
        }

        // The first key after the pointer finds the keyboard where the pointer left off: there it shows, and Enter
        // or Space presses what is there.
        if (control is null && PicksUp(down) && Canvases.PickUp() is { } leftOff)
        {
            Canvases.IsKeyboardInUse = true;
            if (down.Key is not (Key.Enter or Key.Space or Key.Escape))
                return;

            control = leftOff;
        }

        switch (down.Key)
        {
            case Key.Tab:
                Canvases.IsKeyboardInUse = true;
                FocusSearch.Next(control, backward: down.Modifiers.HasFlag(KeyModifiers.Shift))?.Select();
                break;
            case Key.Escape when !down.IsRepeat:
                // Whoever goes back by key then sees where the keyboard is, and so what Enter would press.
                Canvases.IsKeyboardInUse = true;
                Cancel(control?.Object ?? Canvases.HitTest(Screen.Size / 2)?.Object, input);
                break;
            case var _ when control is { IsTyping: true }:
                break;
            case Key.Enter or Key.Space when !down.IsRepeat && control is not null:
                Canvases.IsKeyboardInUse = true;
                // Remembered as a press of the pointer is: what it opens, once closed, gives the keyboard back to it.
                Canvases.LeaveOff(control.Object);
                control.Object.Send<Selectable>(static selected => selected.OnSubmit());
                break;
            case Key.PageUp or Key.PageDown when FocusSearch.ScrollViewFor(control) is { } view:
                view.GlideBy((down.Key == Key.PageUp ? -0.8f : 0.8f) * view.ViewLength);
                break;
            case var key when DirectionOf(key) is { } direction:
                Move(control, direction);
                break;
        }
    }

    private static void Cancel(SceneObject? foremost, InputState input) =>
        foremost.Nearest<ICancelHandler>().Send<ICancelHandler>(handler =>
        {
            if (handler.OnCancel())
                input.Swallow(Key.Escape);
        });

    private static void Move(Selectable? control, Direction direction)
    {
        Canvases.IsKeyboardInUse = true;
        if (control is null)
            FocusSearch.Next(null, backward: false)?.Select();
        else
            control.Object.Send<Selectable>(selected => selected.OnMove(direction));
    }

    private static bool PicksUp(InputEvent.KeyDown down) =>
        !down.IsRepeat
        && (down.Key is Key.Tab or Key.Enter or Key.Space or Key.Escape || DirectionOf(down.Key) is not null);

    private static Direction? DirectionOf(Key key) => key switch
    {
        Key.Up => Direction.Up,
        Key.Down => Direction.Down,
        Key.Left => Direction.Left,
        Key.Right => Direction.Right,
        _ => null,
    };
}
