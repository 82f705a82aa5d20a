using SkiaSharp;

namespace Lullhour.Engine.Headless;

// The window that is not there: it notes what is asked of it, and draws only when somebody looks.
public partial class HeadlessHost
{
    private SKSizeI m_Size = new(450, 800);
    private SKSurface? m_Surface;

    public string Clipboard { get; set; } = "";

    /// <summary>How many frames had something new to show.</summary>
    public int FramesPresented { get; private set; }

    /// <summary>Whether such frames are really drawn, as in a window; otherwise only screenshots are.</summary>
    public bool DrawsFrames { get; set; }

    /// <summary>Where text is being edited, or none.</summary>
    public Rect? TextEntry { get; private set; }

    /// <summary>The addresses handed to the system's opener, each of which opens, as the next frame hears.</summary>
    public List<string> OpenedUrls { get; } = [];

    public List<(string Title, string Text)> Notifications { get; } = [];

    public bool IsKeptAwake { get; private set; }

    /// <summary>Gives the window another size, in pixels.</summary>
    public void Resize(int width, int height)
    {
        m_Surface?.Dispose();
        (m_Surface, m_Size) = (null, new SKSizeI(width, height));
        Runtime.Screen.Invalidate();
    }

    public void SetFocus(bool hasFocus) => Runtime.SetFocus(hasFocus);

    public void Minimize()
    {
        Runtime.SetFocus(false);
        Runtime.SetPaused(true);
    }

    /// <summary>Brings the minimised window back.</summary>
    public void Restore()
    {
        Runtime.SetPaused(false);
        Runtime.SetFocus(true);
    }

    /// <summary>The colour now shown at a screen point.</summary>
    public SKColor ColorAt(Vector2 point)
    {
        using var pixels = Draw().PeekPixels();
        var pixel = Runtime.Screen.PointsToPixels(m_Size).MapPoint(point.X, point.Y);
        return pixels.GetPixelColor(
            Math.Clamp((int)pixel.X, 0, m_Size.Width - 1), Math.Clamp((int)pixel.Y, 0, m_Size.Height - 1));
    }

    void IPlatform.Present(Display screen)
    {
        FramesPresented++;
        if (DrawsFrames)
            Draw();
    }

    void IPlatform.SetTextEntry(Rect? area) => TextEntry = area;

    void IPlatform.OpenUrl(string url, Action<bool>? answered)
    {
        OpenedUrls.Add(url);
        if (answered is not null)
            Runtime.Post(() => answered(true));
    }

    void IPlatform.Notify(string title, string text) => Notifications.Add((title, text));

    void IPlatform.KeepAwake(bool isAwake) => IsKeptAwake = isAwake;

    private SKSurface Draw()
    {
        m_Surface ??= SKSurface.Create(new SKImageInfo(m_Size.Width, m_Size.Height, SKColorType.Bgra8888));
        Runtime.Screen.Draw(m_Surface.Canvas, m_Size);
        return m_Surface;
    }
}
