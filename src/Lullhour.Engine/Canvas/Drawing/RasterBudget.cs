namespace Lullhour.Engine.Canvas;

/// <summary>Bounds the memory of all kept bitmaps by letting go of those that have been out of sight longest.</summary>
internal sealed class RasterBudget
{
    public const long MaxBytes = 24 << 20;

    private readonly List<RasterCache> m_Caches = [];

    public long Bytes { get; private set; }

    public void Add(RasterCache cache)
    {
        m_Caches.Add(cache);
        Bytes += cache.Bytes;
        // What is on the screen stays whatever it weighs: it would only be made again in the next frame.
        var lastDrawing = Canvases.Painter.PreviousFrame;
        while (Bytes > MaxBytes && m_Caches.MinBy(kept => kept.LastDrawnFrame) is { } oldest
               && oldest.LastDrawnFrame < lastDrawing)
            oldest.Release();
    }

    public void Remove(RasterCache cache)
    {
        m_Caches.Remove(cache);
        Bytes -= cache.Bytes;
    }
}
