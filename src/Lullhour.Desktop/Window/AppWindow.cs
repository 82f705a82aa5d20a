using Lullhour.Desktop.Native;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Lullhour.Desktop;

/// <summary>The app's window, and with it the clipboard, the input method and the opener of addresses.</summary>
internal sealed unsafe class AppWindow : IPlatform, IDisposable
{
    public const string TITLE = "Lullhour";

    private const int WIDTH = 450;
    private const int HEIGHT = 800;

    private readonly SDL_Window* m_Window;
    private readonly WindowSurface m_Surface;
    private readonly SystemOpener m_Opener = new();

    /// <exception cref="LaunchException">There is no display to open a window on.</exception>
    public AppWindow(VideoSystem video)
    {
        if (video.Failure is { } failure)
            throw new LaunchException(failure);

        var scale = video.ScaleFor(HEIGHT);
        m_Window = SDL_CreateWindow(
            TITLE,
            (int)(WIDTH * scale),
            (int)(HEIGHT * scale),
            SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY);
        if (m_Window is null)
            throw new LaunchException($"The window cannot be opened: {SDL_GetError()}");

        m_Surface = new WindowSurface(m_Window);
        SDL_SetWindowMinimumSize(m_Window, WIDTH / 2, HEIGHT / 2);

        // Always on, so that nothing typed right after a click is lost and digits reach screens that have no field.
        if (!SDL_HasScreenKeyboardSupport())
            SDL_StartTextInput(m_Window);
    }

    public long FramesPresented { get; private set; }

    public string Clipboard
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    private bool IsMinimized => (SDL_GetWindowFlags(m_Window) & SDL_WindowFlags.SDL_WINDOW_MINIMIZED) != 0;

    public void Present(Display screen)
    {
        if (IsMinimized)
            return;

        m_Surface.Show(screen);
        if (++FramesPresented == 1)
            Log.Info($"Lullhour {Application.Version} is on the screen.");
    }

    public void SetTextEntry(Rect? area)
    {
        if (area is { } edited)
        {
            var box = SKRectI.Round(PointsToWindow().MapRect(edited.ToSkia()));
            var place = new SDL_Rect { x = box.Left, y = box.Top, w = box.Width, h = box.Height };
            SDL_SetTextInputArea(m_Window, &place, cursor: 0);
            SDL_StartTextInput(m_Window);
        }
        else if (SDL_HasScreenKeyboardSupport())
        {
            SDL_StopTextInput(m_Window);
        }
        else
        {
            SDL_ClearComposition(m_Window);
        }
    }

    public void Minimize() => SDL_MinimizeWindow(m_Window);

    /// <summary>Brings the window to the front, from the task bar if need be.</summary>
    public void Raise()
    {
        if (IsMinimized)
            SDL_RestoreWindow(m_Window);
        SDL_RaiseWindow(m_Window);
    }

    /// <summary>Runs the system's opener itself: SDL's reports success as soon as the opener starts.</summary>
    public void OpenUrl(string url, Action<bool>? answered) => m_Opener.Open(url, answered);

    public void Notify(string title, string text) => _ = NotificationBus.Show(title, text, Log);

    public void KeepAwake(bool isAwake) => _ = isAwake ? SDL_DisableScreenSaver() : SDL_EnableScreenSaver();

    /// <summary>The screen point at a place in the window.</summary>
    public Vector2 ToScreen(float x, float y) => PointsToWindow().Invert().MapPoint(x, y);

    public void Dispose()
    {
        m_Surface.Dispose();
        SDL_DestroyWindow(m_Window);
    }

    public void SetIcon(SKBitmap icon)
    {
        var surface = SDL_CreateSurfaceFrom(
            icon.Width, icon.Height, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888, icon.GetPixels(), icon.RowBytes);
        SDL_SetWindowIcon(m_Window, surface);
        SDL_DestroySurface(surface);
        GC.KeepAlive(icon);
    }

    private SKMatrix PointsToWindow()
    {
        int width, height;
        SDL_GetWindowSizeInPixels(m_Window, &width, &height);
        var unit = 1 / SDL_GetWindowPixelDensity(m_Window);
        return Screen.PointsToPixels(new SKSizeI(width, height)).PostConcat(SKMatrix.CreateScale(unit, unit));
    }
}
