namespace Lullhour.Sprites;

/// <summary>A sprite whose picture, alpha and visibility follow numbers that a keyframed clip writes.</summary>
internal class PimsyAnimationCurveSprite : PimsySprite
{
    /// <summary>Keyframed: the nearest whole number is the sprite shown.</summary>
    public float m_AnimationSpriteId;

    /// <summary>Keyframed: the sprite shows while this is at least <see cref="m_EnabledThreshold"/>.</summary>
    public float m_IsRendererEnabled = 1;

    public float m_EnabledThreshold = 0.5f;

    private float m_PrevAlpha = float.NaN;

    public bool IsAnimatingSpriteId { get; set; }

    public bool IsAnimatingAlpha { get; set; }

    public bool IsAnimatingRenderer { get; set; }

    public float AnimationSpriteId
    {
        get => m_AnimationSpriteId;
        set => SpriteId = (int)(m_AnimationSpriteId = value);
    }

    public float IsRendererEnabled
    {
        get => Renderer.Enabled ? 1 : 0;
        set => Renderer.Enabled = (m_IsRendererEnabled = value) >= m_EnabledThreshold;
    }

    protected override void OnLateFrame()
    {
        if (IsAnimatingSpriteId)
            SpriteId = (int)MathF.Round(m_AnimationSpriteId, MidpointRounding.ToEven);
        if (IsAnimatingAlpha && m_Alpha != m_PrevAlpha)
            SetAlpha(m_PrevAlpha = m_Alpha);
        if (IsAnimatingRenderer)
            IsRendererEnabled = m_IsRendererEnabled;
    }
}
