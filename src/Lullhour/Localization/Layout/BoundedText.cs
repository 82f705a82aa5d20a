using Pimsy.UIComponents;

namespace Lullhour.Localization;

/// <summary>Wraps and shrinks the world text on its object until it fits the object's box collider.</summary>
internal class BoundedText : Component
{
    public bool m_IsMultiline;
    public float m_CharacterSizeMin = 0.02f;

    /// <summary>How much smaller each try is while the lines are too tall for the box.</summary>
    public float m_MultilineCharacterSizeStep = 0.5f;

    public Color m_TextColor = Color.Black;
    public bool m_IgnoreTextColor;

    private TextSizeCalculator? m_TextSizeCalculator;
    private WorldText? m_TextMesh;
    private bool m_IsInitialized;

    /// <summary>Raised after each fitting.</summary>
    public event Action? OnTextRefreshed;

    /// <summary>The size that the fitting of a new text starts from.</summary>
    public float DefaultCharacterSize { get; set; }

    /// <summary>The text as the last fitting left it.</summary>
    public string CurrentText { get; private set; } = "";

    /// <summary>Shows and fits a text, unless it is the one being shown.</summary>
    public virtual void UpdateText(string text)
    {
        Initialize();
        if (m_TextMesh is null || text == m_TextMesh.Text)
            return;

        m_TextMesh.CharacterSize = DefaultCharacterSize;
        m_TextMesh.Text = ParseAndReplaceText(text);
        Refresh();
    }

    public void ForceRefresh() => Refresh();

    /// <summary>Colours the text, through its material or through its own colour.</summary>
    public void SetTextColor(Color newTextColor, bool useMaterialColor)
    {
        Initialize();
        m_TextColor = newTextColor;
        if (useMaterialColor)
            m_TextMesh?.Material.Color = newTextColor;
        else
            m_TextMesh?.Color = newTextColor;
    }

    /// <summary>Lets a subclass rewrite each new text before it is shown.</summary>
    protected virtual string ParseAndReplaceText(string text) => text;

    protected override void OnStart() => Initialize();

    protected override void OnLateFrame()
    {
        if (m_TextMesh is null || m_TextMesh.Text == CurrentText)
            return;

        m_TextMesh.CharacterSize = DefaultCharacterSize;
        Refresh();
    }

    protected override void OnDestroy() => m_TextSizeCalculator = null;

    private void Initialize()
    {
        if (m_IsInitialized)
            return;

        m_IsInitialized = true;
        m_TextMesh = Object.Get<WorldText>();
        if (m_TextMesh is null)
            return;

        DefaultCharacterSize = m_TextMesh.CharacterSize;
        m_TextSizeCalculator = new TextSizeCalculator(m_TextMesh);
        Refresh();
        if (!m_IgnoreTextColor)
            SetTextColor(m_TextColor, useMaterialColor: true);
    }

    private void Refresh()
    {
        if (m_TextMesh is null || m_TextSizeCalculator is null)
            return;

        if (Object.Get<BoxCollider>() is { } collider)
        {
            // World bounds give true widths only while the object is upright.
            var box = collider.Bounds.Size;
            var rotation = Transform.Rotation;
            Transform.Rotation = Quaternion.Identity;
            Fit(m_TextMesh, m_TextSizeCalculator, box);
            Transform.Rotation = rotation;
        }

        CurrentText = m_TextMesh.Text;
        OnTextRefreshed?.Invoke();
    }

    private void Fit(WorldText text, TextSizeCalculator calculator, Vector3 box)
    {
        var unwrapped = text.Text;
        text.Text = m_IsMultiline ? Wrap() : Wrap().Replace('\n', ' ');
        while (m_IsMultiline && m_MultilineCharacterSizeStep > 0f
            && box.Y < calculator.Height && text.CharacterSize > m_CharacterSizeMin)
        {
            text.CharacterSize = MathF.Max(text.CharacterSize - m_MultilineCharacterSizeStep, m_CharacterSizeMin);
            text.Text = Wrap();
        }

        if (box.X / calculator.Width is < 1f and var ratio)
            text.CharacterSize = MathF.Max(ratio * text.CharacterSize, m_CharacterSizeMin);

        string Wrap() => LocalizedTextUtility.FormatMultiline(unwrapped, box.X, calculator.GetTextWidth);
    }
}
