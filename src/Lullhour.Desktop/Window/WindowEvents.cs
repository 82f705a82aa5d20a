/*
 * Carries SDL's events from the window to the runtime. FrameLoop calls Take between frames, which
 * sleeps until something happens or the time is up and then empties the queue. Each event is first
 * offered to ToInput; what that does not translate goes to FollowWindow, which handles quitting,
 * focus, pausing and redrawing and ignores the rest.
 */
using SDL;
using static Lullhour.Engine.Input.InputEvent;
using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace Lullhour.Desktop;

/// <summary>Tells the engine what the user and the window manager do.</summary>
internal sealed unsafe class WindowEvents(AppWindow window, Runtime runtime)
{
    /// <summary>
    /// Stands in for the pointer's position once it has left the window, so that it lies over
    /// nothing on the screen.
    /// </summary>
    private static readonly Vector2 m_FarOutside = new(-10_000);

    /// <summary>Waits so long at most for an event, then takes all that have come; false when none did.</summary>
    public bool Take(TimeSpan wait)
    {
        SDL_Event happened;
        // Rounding up turns 0.4 ms into 1; rounding down would give 0 and keep FrameLoop spinning
        // until the frame is due. A negative wait becomes 0, because SDL takes a negative time-out
        // as waiting without end.
        if (!SDL_WaitEventTimeout(&happened, Math.Max(0, (int)Math.Ceiling(wait.TotalMilliseconds))))
            return false;

        // The wait has already taken the first event, so it is handled before polling for more.
        do
        {
            if (ToInput(happened) is { } input)
                runtime.Input.Enqueue(input);
            else
                FollowWindow(happened.Type);
        }
        while (SDL_PollEvent(&happened));

        // Ignored events count as well, and FrameLoop takes them as activity that keeps its pace
        // brisk.
        return true;
    }

    /// <summary>
    /// Goes by the key's meaning in the current layout, not its place on the keyboard. Keys that
    /// give None yield no key event; the characters they type arrive as text input.
    /// </summary>
    private static Key ToKey(SDL_KeyboardEvent key) => key.key switch
    {
        SDL_Keycode.SDLK_ESCAPE or SDL_Keycode.SDLK_AC_BACK => Key.Escape,
        SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Enter,
        SDL_Keycode.SDLK_SPACE => Key.Space,
        SDL_Keycode.SDLK_TAB or SDL_Keycode.SDLK_LEFT_TAB => Key.Tab,
        SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
        SDL_Keycode.SDLK_DELETE => Key.Delete,
        SDL_Keycode.SDLK_LEFT => Key.Left,
        SDL_Keycode.SDLK_RIGHT => Key.Right,
        SDL_Keycode.SDLK_UP => Key.Up,
        SDL_Keycode.SDLK_DOWN => Key.Down,
        SDL_Keycode.SDLK_HOME => Key.Home,
        SDL_Keycode.SDLK_END => Key.End,
        SDL_Keycode.SDLK_PAGEUP => Key.PageUp,
        SDL_Keycode.SDLK_PAGEDOWN => Key.PageDown,
        SDL_Keycode.SDLK_A => Key.A,
        SDL_Keycode.SDLK_C => Key.C,
        SDL_Keycode.SDLK_V => Key.V,
        SDL_Keycode.SDLK_X => Key.X,
        _ => Key.None,
    };

    private static KeyModifiers ToModifiers(SDL_Keymod held)
    {
        // On macOS the Command key is reported as Control, so shortcuts need no case of their own
        // elsewhere.
        var shortcut = OperatingSystem.IsMacOS() ? SDL_Keymod.SDL_KMOD_GUI : SDL_Keymod.SDL_KMOD_CTRL;
        return ((held & SDL_Keymod.SDL_KMOD_SHIFT) != 0 ? KeyModifiers.Shift : KeyModifiers.None)
            | ((held & shortcut) != 0 ? KeyModifiers.Control : KeyModifiers.None);
    }

    /// <summary>
    /// Null means that the event is no input. While the pointer is held, leaving the window is also
    /// null, so a drag is not thrown far outside.
    /// </summary>
    private InputEvent? ToInput(SDL_Event e) => e.Type switch
    {
        SDL_EVENT_MOUSE_MOTION => new PointerMoved(window.ToScreen(e.motion.x, e.motion.y)),
        SDL_EVENT_WINDOW_MOUSE_LEAVE when !runtime.Input.IsPointerHeld => new PointerMoved(m_FarOutside),
        SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EVENT_MOUSE_BUTTON_UP when e.button.Button == SDLButton.SDL_BUTTON_LEFT =>
            new PointerButton(window.ToScreen(e.button.x, e.button.y), e.button.down, e.button.clicks),
        SDL_EVENT_MOUSE_WHEEL => new WheelTurned(new Vector2(e.wheel.x, e.wheel.y)),
        SDL_EVENT_KEY_DOWN when ToKey(e.key) is not Key.None and var key =>
            new KeyDown(key, ToModifiers(e.key.mod), e.key.repeat),
        SDL_EVENT_KEY_UP when ToKey(e.key) is not Key.None and var key => new KeyUp(key),
        SDL_EVENT_TEXT_INPUT => new TextTyped(e.text.GetText() ?? ""),
        SDL_EVENT_TEXT_EDITING => new TextComposed(e.edit.GetText() ?? ""),
        _ => null,
    };

    private void FollowWindow(SDL_EventType happened)
    {
        switch (happened)
        {
            case SDL_EVENT_QUIT:
                runtime.Application.Quit();
                break;
            case SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EVENT_WINDOW_FOCUS_LOST:
                runtime.SetFocus(happened == SDL_EVENT_WINDOW_FOCUS_GAINED);
                break;
            // Minimizing drops the focus and pauses, which slows FrameLoop to four frames a
            // second. Restoring lifts only the pause; focus returns with its own event.
            case SDL_EVENT_WINDOW_MINIMIZED:
                runtime.SetFocus(false);
                runtime.SetPaused(true);
                break;
            case SDL_EVENT_WINDOW_RESTORED or SDL_EVENT_WINDOW_MAXIMIZED:
                runtime.SetPaused(false);
                break;
            case SDL_EVENT_WINDOW_EXPOSED or SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                // The window's contents may be lost or of the wrong size, even though nothing in
                // the app has changed.
                runtime.Screen.Invalidate();
                break;
        }
    }
}
