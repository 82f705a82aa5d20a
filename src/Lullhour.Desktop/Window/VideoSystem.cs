using SDL;
using static SDL.SDL3;

namespace Lullhour.Desktop;

/// <summary>The connection to the system's displays, which a copy that only hands over can do without.</summary>
internal sealed unsafe class VideoSystem : IDisposable
{
    public VideoSystem()
    {
        SDL_SetHint(SDL_HINT_APP_NAME, AppWindow.TITLE);
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_IME_IMPLEMENTED_UI, "composition");
        SDL_SetHint(SDL_HINT_VIDEO_X11_NET_WM_BYPASS_COMPOSITOR, "0");

        // With XInput2, a quick click that the window manager catches and replays arrives twice, undoing any toggle.
        SDL_SetHint("SDL_VIDEO_X11_XINPUT2", "0");

        // Left to itself, SDL would settle for a driver that draws into nothing.
        var hasWayland = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is not null;
        if (OperatingSystem.IsLinux())
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, hasWayland ? "wayland,x11" : "x11");
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
            Failure = $"There is no display to open a window on ({SDL_GetError()}).";

        // Xlib would end the app, unsaved, for answering a program that asked about the clipboard and then left.
        if (SDL_GetCurrentVideoDriver() is "x11")
            NativeErrors.Ignore("libX11.so.6", "XSetErrorHandler");

        // These can show plain pixels; going through OpenGL costs them twice the memory and several times the time.
        if (SDL_GetCurrentVideoDriver() is "x11" or "windows")
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
    }

    /// <summary>Why there is no connection, or null.</summary>
    public string? Failure { get; }

    /// <summary>The display's own scale, or less when a window of that height would not fit on it.</summary>
    public float ScaleFor(int height)
    {
        var display = SDL_GetPrimaryDisplay();
        var scale = Math.Max(1, SDL_GetDisplayContentScale(display));
        SDL_Rect room;
        return SDL_GetDisplayUsableBounds(display, &room) && room.h < height * scale ? 0.92f * room.h / height : scale;
    }

    public void Dispose() => SDL_Quit();
}
