/*
 * Draws one circle in a plain SDL window and waits to be closed; Published measures the app's
 * first frame against this one.
 */
using SDL;
using SkiaSharp;
using static SDL.SDL3;

// The same video settings as the app, so that only what the app adds is left between the two.
SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");
SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
{
    Console.Error.WriteLine($"There is no display: {SDL_GetError()}");
    return 1;
}

unsafe
{
    var window = SDL_CreateWindow("Bare window", 450, 800, SDL_WindowFlags.SDL_WINDOW_RESIZABLE);
    var target = SDL_GetWindowSurface(window);
    var format = new SKImageInfo(target->w, target->h, SKColorType.Bgra8888);
    // Skia draws straight into SDL's own pixels, so the update below needs no copy from here.
    using (var surface = SKSurface.Create(format, target->pixels, target->pitch))
    using (var paint = new SKPaint { Color = new SKColor(0xFFF2C14E), IsAntialias = true })
    {
        surface.Canvas.Clear(new SKColor(0xFF141A33));
        surface.Canvas.DrawCircle(225, 400, 120, paint);
    }

    SDL_UpdateWindowSurface(window);
    // Published waits for the words "is on the screen", so keep them, and print only after the
    // update.
    Console.WriteLine("The bare window is on the screen.");

    SDL_Event happened;
    // A failed wait ends the loop too.
    while (SDL_WaitEvent(&happened) && happened.Type != SDL_EventType.SDL_EVENT_QUIT)
    {
    }

    SDL_DestroyWindow(window);
}

SDL_Quit();
return 0;
