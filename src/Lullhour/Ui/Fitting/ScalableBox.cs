namespace Lullhour.Ui;

/// <summary>A box of two end pieces and a middle that stretches or repeats to hold its content.</summary>
internal sealed class ScalableBox : Component
{
    public required SceneObject m_LeftPiece;
    public required SceneObject m_MiddlePiece;
    public required SceneObject m_RightPiece;

    /// <summary>A point at the growing end of the middle piece, to which the end piece there is moved.</summary>
    public required Transform m_ExpendAnchor;

    /// <summary>The room to spare, as a share of the content's size.</summary>
    public float m_ExtraPct = 0.2f;

    /// <summary>The content size to start with, when above 0.</summary>
    public float m_DefaultSize;

    public bool m_IsExpendingRight = true;
    public bool m_StretchTexture;
    public bool m_ExpandVertically;

    private float m_InitialSize;
    private float m_MiddleSize;

    public void UpdateBoxSize(float contentSize)
    {
        var missing = contentSize * (1 + m_ExtraPct) - m_InitialSize;
        var repeats = missing > 0 ? missing / m_MiddleSize : 0;
        if (repeats > 0 && !m_StretchTexture)
        {
            repeats = MathF.Ceiling(repeats);
            var material = m_MiddlePiece.GetInChildren<MaterialRenderer>()?.Material;
            material?.SetTextureScale(
                Shader.MainTexture, material.GetTextureScale(Shader.MainTexture) with { X = repeats });
        }

        // A vertical box is a horizontal one turned on end, so its middle too grows along its own x.
        m_MiddlePiece.Transform.LocalScale = m_MiddlePiece.Transform.LocalScale with { X = repeats };
        (m_IsExpendingRight ? m_RightPiece : m_LeftPiece).Transform.Position = m_ExpendAnchor.Position;
    }

    protected override void OnStart()
    {
        m_InitialSize = Measure(m_LeftPiece) + Measure(m_RightPiece);
        m_MiddleSize = Measure(m_MiddlePiece);
        if (m_DefaultSize > 0)
            UpdateBoxSize(m_DefaultSize);
    }

    private float Measure(SceneObject piece) =>
        piece.GetInChildren<Renderer>()?.Bounds.Size[m_ExpandVertically ? 1 : 0] ?? 0;
}
