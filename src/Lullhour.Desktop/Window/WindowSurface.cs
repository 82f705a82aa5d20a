/*
 * Shows a Display in an SDL window by letting Skia draw into the window's own pixels, or into a
 * buffer that is then blitted across. Show asks SDL for the surface on each call, and Wrap reuses
 * its Skia surface until the address, pitch or size differs.
 */
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Lullhour.Desktop;

/// <summary>Lets Skia draw straight into a window's pixels.</summary>
internal sealed unsafe class WindowSurface(SDL_Window* window) : IDisposable
{
    private SKSurface? m_Skia;
    private (nint Pixels, int Pitch, SKSizeI Size) m_Wrapped;

    // Only for a window whose pixels are not in Skia's order.
    private SDL_Surface* m_Buffer;

    public void Show(Display screen)
    {
        var target = SDL_GetWindowSurface(window);
        if (target is null)
        {
            Log.Error($"The window cannot be drawn: {SDL_GetError()}");
            return;
        }

        var isDirect = target->format
            is SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888;
        // Arguments are evaluated left to right, so Wrap has updated m_Wrapped before its size is
        // read.
        screen.Draw(Wrap(isDirect ? target : BufferFor(target)), m_Wrapped.Size);
        if (!isDirect)
            SDL_BlitSurface(m_Buffer, null, target, null);
        SDL_UpdateWindowSurface(window);
    }

    public void Dispose()
    {
        // The Skia surface goes first, because it may point into the buffer's pixels.
        m_Skia?.Dispose();
        SDL_DestroySurface(m_Buffer);
    }

    private SDL_Surface* BufferFor(SDL_Surface* target)
    {
        if (m_Buffer is not null && m_Buffer->w == target->w && m_Buffer->h == target->h)
            return m_Buffer;

        SDL_DestroySurface(m_Buffer);
        return m_Buffer = SDL_CreateSurface(target->w, target->h, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888);
    }

    private SKCanvas Wrap(SDL_Surface* surface)
    {
        // Size is compared too, since a new buffer may land at the old one's address.
        var wanted = (surface->pixels, surface->pitch, new SKSizeI(surface->w, surface->h));
        if (m_Skia is null || m_Wrapped != wanted)
        {
            m_Skia?.Dispose();
            var format = new SKImageInfo(surface->w, surface->h, SKColorType.Bgra8888);
            m_Skia = SKSurface.Create(format, surface->pixels, surface->pitch);
            m_Wrapped = wanted;
        }

        return m_Skia.Canvas;
    }
}
