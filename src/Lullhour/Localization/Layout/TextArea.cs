namespace Lullhour.Localization;

/// <summary>Lays a paragraph out in the world as one text object for each word, wrapped at a box's width.</summary>
/// <remarks>
/// A word may start with a marker: "/" begins a new line, "^" indents the rest of the line, "#" and a digit place one
/// of <see cref="m_TextObjects"/>, and "@" makes the word bold.
/// </remarks>
internal class TextArea : Component
{
    private const float INDENT_IN_WORD_SPACINGS = 4f;

    public string defaultText = "";

    /// <summary>The scale of every word.</summary>
    public float m_CharacterSize = 1f;

    public Color m_LetterColor = Color.Black;
    public float m_LineHeight = 50f;
    public Vector3 boldTextOffset;

    /// <summary>The pictures that "#0" to "#9" stand for.</summary>
    public List<SceneObject> m_TextObjects = [];

    public bool m_AlignCenter;
    public float m_TextObjectOffsetY;
    public Shader? m_ClippingTextMeshShader;
    public Shader? m_ClippingImageShader;

    /// <summary>The edges of the window that words and pictures are clipped to, as they stand at the build.</summary>
    public Transform? m_ClippingShaderTop, m_ClippingShaderBottom;

    public required Template m_NormalTextPrefab;
    public required Template m_BoldTextPrefab;

    /// <summary>The box whose width the lines fill.</summary>
    public required BoxCollider m_TextBounds;

    protected string m_Text = "";

    private readonly List<SceneObject> m_Lines = [];
    private float m_WordSpacing = 1f;
    private float m_Indent;
    private float m_PenX;

    private float LineWidth => m_TextBounds.Bounds.Size.X;

    private float LineY => m_LineHeight * (1 - m_Lines.Count);

    public void SetText(string newText)
    {
        m_Text = newText;
        Build();
    }

    /// <summary>Gives the height of the lines, with one line to spare.</summary>
    public float GetFlowTextHeight() => m_LineHeight * (m_Lines.Count + 1);

    protected virtual string ParseAndReplaceText(string text) => text;

    protected virtual void LoadDefaultText() => m_Text = defaultText;

    /// <summary>Gives the indentation of a line that continues the one above.</summary>
    protected virtual float GetLineBreakIndentation() => 0f;

    protected virtual void Build()
    {
        m_Text = ParseAndReplaceText(m_Text);
        RemoveLines();
        NewLine(indent: 0f);
        foreach (var word in m_Text.Split(' ', '\n'))
            Place(word);
        if (m_AlignCenter)
            AlignCenter();
    }

    protected override void OnCreate()
    {
        Object.Get<WorldText>()?.Destroy();
        m_WordSpacing = MeasureWordSpacing();
        LoadDefaultText();
        Build();
        FitCollider();
    }

    private static float WidthOf(SceneObject item) => item.GetInChildren<Renderer>(true)?.Bounds.Size.X ?? 0f;

    private float MeasureWordSpacing()
    {
        var sample = m_NormalTextPrefab.Instantiate<WorldText>(Object);
        var spacing = new TextSizeCalculator(sample).GetTextWidth(" ");
        sample.Object.SetActive(false).Destroy();
        return spacing;
    }

    private void FitCollider()
    {
        if (Object.Get<BoxCollider>() is not { Bounds: var bounds } collider)
            return;

        collider.Size = new Vector3(LineWidth, GetFlowTextHeight(), bounds.Size.Z);
        collider.Center = bounds.Center with { Y = m_LineHeight - GetFlowTextHeight() / 2f };
    }

    private void RemoveLines()
    {
        // The pictures are lent to the area, so they must not go down with their line.
        foreach (var picture in m_TextObjects.Where(picture => picture.Parent is { } line && m_Lines.Contains(line)))
            picture.SetActive(false).SetParent(Object);
        foreach (var line in m_Lines)
            line.SetActive(false).Destroy();
        m_Lines.Clear();
    }

    private void NewLine(float indent)
    {
        var line = new SceneObject(FormattableString.Invariant($"Line{-m_Lines.Count}")) { Layer = Object.Layer };
        line.SetParent(Object);
        line.Transform.LocalPosition = new Vector3(-LineWidth / 2f, 0f, 0f);
        m_Lines.Add(line);
        (m_Indent, m_PenX) = (indent, 0f);
    }

    private void Place(string word)
    {
        if (word.StartsWith('/'))
        {
            NewLine(indent: 0f);
            return;
        }

        if (word.StartsWith('^'))
            (word, m_Indent) = (word[1..], INDENT_IN_WORD_SPACINGS * m_WordSpacing);

        if (word is ['#', >= '0' and <= '9' and var digit, ..] && digit - '0' < m_TextObjects.Count)
            PlacePicture(m_TextObjects[digit - '0']);
        else if (word is ['@', .. var bold])
            PlaceWord(bold, m_BoldTextPrefab, boldTextOffset);
        else
            PlaceWord(word, m_NormalTextPrefab, Vector3.Zero);
    }

    private void PlacePicture(SceneObject picture)
    {
        picture.SetActive(true).SetParent(m_Lines[^1], keepWorldPlacement: true);
        picture.Transform.LocalPosition =
            new Vector3(m_Indent + m_PenX + WidthOf(picture) / 2f, LineY + m_TextObjectOffsetY, 0f);
        foreach (var renderer in picture.GetAllInChildren<MaterialRenderer>())
            Clip(renderer.Material, m_ClippingImageShader);
        m_PenX += m_WordSpacing + WidthOf(picture);
    }

    private void PlaceWord(string word, Template template, Vector3 offset)
    {
        var text = template.Instantiate<WorldText>(m_Lines[^1]);
        text.Material.Color = m_LetterColor;
        text.Transform.LocalScale = new Vector3(m_CharacterSize);
        text.Text = word;

        var advance = m_WordSpacing + text.Bounds.Size.X;
        if (m_Indent + m_PenX + advance > LineWidth)
        {
            NewLine(GetLineBreakIndentation());
            text.Object.SetParent(m_Lines[^1]);
        }

        text.Transform.LocalPosition = new Vector3(m_Indent + m_PenX, LineY, 0f) + offset;
        m_PenX += advance + offset.X;
        Clip(text.Material, m_ClippingTextMeshShader);
    }

    private void Clip(Material material, Shader? shader)
    {
        if (shader is null)
            return;

        material.Shader = shader;
        material.SetFloat(ClipShader.Top, m_ClippingShaderTop?.Position.Y ?? float.MaxValue);
        material.SetFloat(ClipShader.Bottom, m_ClippingShaderBottom?.Position.Y ?? float.MinValue);
    }

    /// <summary>Centres each line on the place where lines start, half the box's width left of the area.</summary>
    private void AlignCenter()
    {
        foreach (var line in m_Lines)
        {
            var boxes = line.Children.Select(item => item.Get<Renderer>()?.Bounds).OfType<Bounds>().ToList();
            if (boxes.Count == 0)
                continue;

            var middle = boxes.Aggregate((all, box) => all.Union(box)).Center.X;
            line.Transform.Position += Vector3.UnitX * (Transform.Position.X - LineWidth / 2f - middle);
        }
    }
}
