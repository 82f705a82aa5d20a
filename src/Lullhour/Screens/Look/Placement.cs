using System.Diagnostics.CodeAnalysis;

namespace Lullhour.Screens;

/// <summary>Says how large a piece is and where it goes. Each call answers the piece, so that they chain.</summary>
internal static class Placement
{
    /// <summary>Fixes the width and height, in a row or column or outside one; one number makes a square.</summary>
    public static SceneObject Sized(this SceneObject piece, float width, float? height = null) =>
        piece.Wide(width).Tall(height ?? width);

    public static SceneObject Wide(this SceneObject piece, float width)
    {
        var element = piece.GetOrAdd<LayoutElement>();
        (element.MinWidth, element.PreferredWidth, element.FlexibleWidth) = (width, width, 0);
        piece.RectTransform.Width = width;
        return piece;
    }

    public static SceneObject Tall(this SceneObject piece, float height)
    {
        var element = piece.GetOrAdd<LayoutElement>();
        (element.MinHeight, element.PreferredHeight, element.FlexibleHeight) = (height, height, 0);
        piece.RectTransform.Height = height;
        return piece;
    }

    /// <summary>Takes a share of the width that its row has left, whatever it holds.</summary>
    public static SceneObject FlexibleWidth(this SceneObject piece, float share = 1)
    {
        var element = piece.GetOrAdd<LayoutElement>();
        (element.MinWidth, element.PreferredWidth, element.FlexibleWidth) = (0, 0, share);
        return piece;
    }

    /// <summary>Takes a share of the height that its column has left, whatever it holds.</summary>
    public static SceneObject FlexibleHeight(this SceneObject piece, float share = 1)
    {
        var element = piece.GetOrAdd<LayoutElement>();
        (element.MinHeight, element.PreferredHeight, element.FlexibleHeight) = (0, 0, share);
        return piece;
    }

    /// <summary>Grows as tall as its content, where no column is there to see to that.</summary>
    public static SceneObject FitHeight(this SceneObject piece) => piece.With(new ContentSizeFitter());

    /// <summary>Covers its parent, but for the margins.</summary>
    public static SceneObject Fill(this SceneObject piece, Insets margins = default)
    {
        var rect = piece.Float(Vector2.Zero, Vector2.One);
        rect.SetOffsets(new(margins.Left, margins.Bottom), new(-margins.Right, -margins.Top));
        return piece;
    }

    /// <summary>
    /// Sits at a place of its parent, so far in from the edges; from a centre, x is right and y is down.
    /// </summary>
    public static SceneObject Pin(this SceneObject piece, Alignment place, float x = 0, float y = 0)
    {
        var fractions = place.Fractions();
        var anchor = fractions with { Y = 1 - fractions.Y };
        var rect = piece.Float(anchor, anchor);
        rect.Pivot = anchor;
        rect.AnchoredPosition = new(anchor.X == 1 ? -x : x, anchor.Y == 0 ? y : -y);
        return piece;
    }

    /// <summary>Spans its parent's width, but for the side margins, so far below the top.</summary>
    public static SceneObject AlongTop(this SceneObject piece, float distance = 0, float sides = 0) =>
        piece.Pin(Alignment.UpperCenter, 0, distance).SpanWidth(sides);

    /// <summary>Spans its parent's width, but for the side margins, so far above the bottom.</summary>
    public static SceneObject AlongBottom(this SceneObject piece, float distance = 0, float sides = 0) =>
        piece.Pin(Alignment.LowerCenter, 0, distance).SpanWidth(sides);

    /// <summary>Keeps the children of a row, column, grid or card away from its edges.</summary>
    public static SceneObject Padded(this SceneObject group, Insets padding)
    {
        group.Require<LayoutGroup>().Padding = padding;
        return group;
    }

    /// <summary>Says where the children of a row, column, grid or card gather.</summary>
    public static SceneObject Aligned(this SceneObject group, Alignment alignment)
    {
        group.Require<LayoutGroup>().Alignment = alignment;
        return group;
    }

    /// <summary>Makes a piece, and all in it, mere decoration to the pointer.</summary>
    public static SceneObject LetPointerThrough(this SceneObject piece)
    {
        piece.GetOrAdd<CanvasGroup>().BlocksPointer = false;
        return piece;
    }

    public static SceneObject Named(this SceneObject piece, string name)
    {
        piece.Name = name;
        return piece;
    }

    /// <summary>Hands out one of a piece's components from the middle of a layout, for wiring.</summary>
    public static SceneObject Keep<T>(this SceneObject piece, [NotNull] out T component) where T : class?
    {
        component = piece.GetAllInChildren<Component>(includeInactive: true).OfType<T>().FirstOrDefault()
            ?? throw new InvalidOperationException($"\"{piece}\" holds no {typeof(T).Name}.");
        return piece;
    }

    /// <summary>Hands out the piece itself from the middle of a layout, for wiring.</summary>
    public static SceneObject Keep(this SceneObject piece, out SceneObject kept) => kept = piece;

    /// <summary>Anchors a piece and takes it out of the hands of any row or column that it is put in.</summary>
    private static RectTransform Float(this SceneObject piece, Vector2 anchorMin, Vector2 anchorMax)
    {
        piece.GetOrAdd<LayoutElement>().IgnoresLayout = true;
        var rect = piece.RectTransform;
        (rect.AnchorMin, rect.AnchorMax) = (anchorMin, anchorMax);
        return rect;
    }

    private static SceneObject SpanWidth(this SceneObject piece, float sides)
    {
        var rect = piece.RectTransform;
        piece.Float(rect.AnchorMin with { X = 0 }, rect.AnchorMax with { X = 1 });
        rect.SizeDelta = rect.SizeDelta with { X = -2 * sides };
        return piece;
    }
}
