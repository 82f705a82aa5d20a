using PimsyStudios.PimsyUI;

namespace Lullhour.Screens;

/// <summary>The few shapes that screens are composed of; import them with <c>using static</c>.</summary>
internal static class Pieces
{
    private const float SCROLLBAR_WIDTH = 14;
    private const float SCROLL_THUMB_WIDTH = 4;

    /// <summary>A bare rectangle whose children place themselves, later ones over earlier ones.</summary>
    public static SceneObject Stack(params IEnumerable<SceneObject> children) =>
        SceneObject.Rect("Stack").WithChildren(children);

    /// <summary>
    /// Stacks its children from the top, each as wide as the column unless it has a width of its own.
    /// </summary>
    public static SceneObject Column(float gap, params IEnumerable<SceneObject> children) => SceneObject.Rect("Column")
        .With(new VerticalLayoutGroup { Spacing = gap, Alignment = Alignment.UpperCenter })
        .WithChildren(children);

    public static SceneObject Column(params IEnumerable<SceneObject> children) => Column(Theme.Gap, children);

    /// <summary>Lines its children up from the left, centred on one line.</summary>
    public static SceneObject Row(float gap, params IEnumerable<SceneObject> children) => SceneObject.Rect("Row")
        .With(new HorizontalLayoutGroup { Spacing = gap, Alignment = Alignment.MiddleLeft, StretchesAcross = false })
        .WithChildren(children);

    public static SceneObject Row(params IEnumerable<SceneObject> children) => Row(Theme.Gap, children);

    /// <summary>Fills as many columns of equal cells as fit.</summary>
    public static SceneObject Grid(Vector2 cell, float gap, params IEnumerable<SceneObject> children) =>
        SceneObject.Rect("Grid")
            .With(new GridLayoutGroup { CellSize = cell, Spacing = new(gap), Alignment = Alignment.UpperCenter })
            .WithChildren(children);

    /// <summary>A column on a rounded panel.</summary>
    public static SceneObject Card(params IEnumerable<SceneObject> children) =>
        Column(children).Named("Card").Padded(Theme.Margin).On(Theme.Panel, Theme.Radius);

    /// <summary>An outlined card in the middle of the screen, as tall as its content.</summary>
    public static SceneObject Dialog(params IEnumerable<SceneObject> children) =>
        Column(Theme.Margin, children).Named("Dialog").Padded(Theme.Radius)
            .With(new Image { Sprite = new BoxSprite(Theme.Radius) { Fill = Theme.Panel, Stroke = Theme.Muted } })
            .Wide(Screen.Width - 4 * Theme.Gap).Pin(Alignment.MiddleCenter).FitHeight();

    /// <summary>A box of one colour; <see cref="BoxSprite.Round"/> makes it a pill or a disc.</summary>
    public static SceneObject Box(Color color, float radius = 0) => SceneObject.Rect("Box").On(color, radius);

    /// <summary>Gives a row, a column or a stack a background.</summary>
    public static SceneObject On(this SceneObject piece, Color color, float radius = 0) =>
        piece.With(new PUIImage { Sprite = new BoxSprite(radius), Color = color });

    /// <summary>A picture that fills its rectangle, cropped if need be.</summary>
    public static SceneObject Picture(Sprite? sprite = null, float radius = 0) =>
        SceneObject.Rect("Picture").With(new PUIImage { Sprite = sprite, Fit = ImageFit.Cover, CornerRadius = radius });

    public static SceneObject Icon(Sprite icon, Color? color = null, float? size = null) => SceneObject.Rect("Icon")
        .With(new PUIImage { Sprite = icon, Color = color ?? Theme.Text, Fit = ImageFit.Contain })
        .Sized(size ?? Theme.IconSize);

    /// <summary>Takes up the room that is left in a row.</summary>
    public static SceneObject RowSpacer() => SceneObject.Rect("Spacer").FlexibleWidth();

    /// <summary>Takes up the room that is left in a column.</summary>
    public static SceneObject ColumnSpacer() => SceneObject.Rect("Spacer").FlexibleHeight();

    public static SceneObject Divider() => Box(Theme.Muted with { A = 0.6f }).Named("Divider").Tall(1);

    /// <summary>Scrolls a column or a grid up and down, with a slim bar when there is more than fits.</summary>
    public static SceneObject Scroller(SceneObject content) => Scroller(content, (rect, bar) =>
        new PUIScrollRect { Content = rect, Scrollbar = bar });

    /// <summary>The same, around a scroll view of the caller's own kind.</summary>
    public static SceneObject Scroller(SceneObject content, Func<RectTransform, Scrollbar, ScrollView> createView)
    {
        var bar = ScrollThumb();
        return SceneObject.Rect("Scroller")
            .With(createView(content.RectTransform, bar.Require<Scrollbar>()))
            .WithChildren(Stack(content.AlongTop().FitHeight()).Named("Viewport").With(new RectMask()).Fill(), bar)
            .FlexibleHeight();
    }

    /// <summary>Little gold stars that twinkle in and out all over their rectangle.</summary>
    public static SceneObject Sparkles(float perSecond = 4) => SceneObject.Rect("Sparkles")
        .With(new ParticleEmitter { Sprite = Icons.Sparkle, Color = Theme.Gold, Rate = perSecond });

    private static SceneObject ScrollThumb()
    {
        var thumb = Box(Theme.SoftText with { A = 0.35f }, BoxSprite.Round)
            .Fill(Insets.Symmetric((SCROLLBAR_WIDTH - SCROLL_THUMB_WIDTH) / 2, 0));
        var bar = Stack(thumb).Named("Scrollbar").Fill(new Insets(-SCROLLBAR_WIDTH, Theme.Gap, 0, Theme.Gap));
        bar.RectTransform.AnchorMin = Vector2.UnitX;
        var colors = Theme.Filled with { Highlighted = new(1, 1, 1, 2), Pressed = new(1, 1, 1, 2.5f) };
        return bar.With(
            new HitArea(),
            new Scrollbar { Handle = thumb.RectTransform, TargetGraphic = thumb.Get<Image>(), Colors = colors });
    }
}
