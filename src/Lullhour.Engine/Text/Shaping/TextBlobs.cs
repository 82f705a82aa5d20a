/*
 * Turns placed clusters into Skia text blobs once, so that drawing only has to replay them. The
 * constructor gathers glyphs and positions by run, builds a blob for each, and widens Ink as it
 * goes. The blobs are native objects that this class owns, so Draw must not follow Dispose.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Lullhour.Engine.Text;

/// <summary>Placed glyphs in the form Skia draws fastest: one blob for each stretch of one style.</summary>
internal sealed class TextBlobs : IDisposable
{
    private readonly List<(SKTextBlob Blob, SKColor? Color)> m_Blobs = [];

    public TextBlobs(IReadOnlyList<PlacedCluster> clusters)
    {
        using var builder = new SKTextBlobBuilder();
        foreach (var group in clusters.GroupBy(placed => placed.Cluster.Run))
        {
            var ids = new List<ushort>();
            var points = new List<SKPoint>();
            foreach (var (text, cluster, x, baseline) in group)
            {
                foreach (var glyph in CollectionsMarshal.AsSpan(text.Glyphs)[cluster.Glyphs])
                {
                    ids.Add(glyph.Id);
                    // Positions are absolute, so Draw can put each blob at the origin.
                    points.Add(new SKPoint(x + glyph.X, baseline + glyph.Y));
                }
            }

            using var font = group.Key.CreateFont();
            AddInk(font, ids, points);
            builder.AddPositionedRun(CollectionsMarshal.AsSpan(ids), font, CollectionsMarshal.AsSpan(points));
            if (builder.Build() is { } blob)
                m_Blobs.Add((blob, group.Key.Style.Color));
        }
    }

    /// <summary>The box round everything that is drawn.</summary>
    public SKRect Ink { get; private set; }

    /// <summary>Draws in the paint's colour; a stretch with its own colour takes only the paint's opacity.</summary>
    public void Draw(SKCanvas canvas, SKPaint paint)
    {
        var plain = paint.Color;
        foreach (var (blob, color) in m_Blobs)
        {
            // The two opacities multiply: 128 over 128 gives 128 * 128 / 255 = 64.
            paint.Color = color is { } own ? own.WithAlpha((byte)(own.Alpha * plain.Alpha / 255)) : plain;
            canvas.DrawText(blob, 0f, 0f, paint);
        }

        // The caller's paint gets its colour back, whatever the last stretch used.
        paint.Color = plain;
    }

    public void Dispose()
    {
        foreach (var (blob, _) in m_Blobs)
            blob.Dispose();
    }

    private void AddInk(SKFont font, List<ushort> ids, List<SKPoint> points)
    {
        var boxes = new SKRect[ids.Count];
        font.GetGlyphWidths(CollectionsMarshal.AsSpan(ids), [], boxes.AsSpan());
        for (var i = 0; i < boxes.Length; i++)
        {
            if (boxes[i].IsEmpty)
                continue;
            boxes[i].Offset(points[i]);
            // The first box replaces the empty Ink; a union with it would stretch the result to
            // the origin.
            Ink = Ink.IsEmpty ? boxes[i] : SKRect.Union(Ink, boxes[i]);
        }
    }
}
