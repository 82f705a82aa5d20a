using System.Text.RegularExpressions;
using PimsyStudios.Patterns.Pooling;
using PimsyStudios.PimsyUI.Extensions;

namespace PimsyStudios.PimsyUI;

/// <summary>A block of content with one child for each line: a text, or the picture that an image tag names.</summary>
internal sealed partial class PUITextContent : Component, IPUIElement
{
    public Alignment m_TextAlignment = Alignment.MiddleCenter;
    public FontData m_FontData = FontData.Default;
    public PUIImagePool? m_ImagePool;
    public PUITextPool? m_TextPool;

    public event Action? LayoutCompleted;

    public string Value
    {
        set => SetContent(value);
    }

    private CanvasElementEvents Events => Object.GetOrAddComponent<CanvasElementEvents>();

    public void SetFontData(FontData fontData)
    {
        m_FontData = fontData;
        ResetFontAlignment();
        m_TextPool?.FontData = m_FontData;
    }

    public void ResetFontAlignment() => m_FontData = m_FontData with { Alignment = m_TextAlignment };

    public void SetContent(string? text)
    {
        // Only the lines that it shows: those given back before wait, hidden, in its pools' containers below it.
        foreach (var line in Object.Children.Select(child => child.Get<GameObjectPoolTag>()).OfType<GameObjectPoolTag>()
            .ToList())
        {
            line.Release();
        }

        // The block may be filled while it is hidden, before its own creation hook has run.
        SetFontData(m_FontData);
        foreach (var line in string.IsNullOrEmpty(text) ? [] : text.Split('\n'))
        {
            if (Expressions.ImageTag().Match(line) is { Success: true } tag)
                AddImage(LoadSprite(tag.Groups[Patterns.SOURCE].Value));
            else
                Take<PUIText>(m_TextPool)?.SetValue(line);
        }

        Events.ForceRebuild();
    }

    protected override void OnCreate() => SetFontData(m_FontData);

    protected override void OnEnable() => Events.LayoutCompleted += OnLayoutCompleted;

    protected override void OnDisable() => Events.LayoutCompleted -= OnLayoutCompleted;

    /// <summary>The text may come from a server; the resources never look outside their own folder.</summary>
    private static Sprite? LoadSprite(string path) =>
        Resources.Load<Texture>(Path.ChangeExtension(path, null)).ToSprite(Path.GetFileNameWithoutExtension(path));

    private void AddImage(Sprite? sprite)
    {
        if (sprite is not null && Take<PUIImage>(m_ImagePool) is { } image)
            (image.Object.Name, image.Sprite) = (sprite.Name, sprite);
    }

    private T? Take<T>(GameObjectPool? pool) where T : class
    {
        var line = pool?.Get();
        line?.SetParent(Object);
        return line?.Get<T>();
    }

    private void OnLayoutCompleted() => LayoutCompleted?.Invoke();

    private static class Patterns
    {
        /// <summary>The name of the attribute, and of the group that captures its path.</summary>
        public const string SOURCE = "src";

        /// <summary>A picture on a line of its own: a line that holds one shows the picture alone.</summary>
        public const string IMAGE_TAG = $"""<img {SOURCE}=['"](?<{SOURCE}>[^"']*)?["']\s*/>""";
    }

    private static partial class Expressions
    {
        [GeneratedRegex(Patterns.IMAGE_TAG, RegexOptions.IgnoreCase)]
        public static partial Regex ImageTag();
    }
}
