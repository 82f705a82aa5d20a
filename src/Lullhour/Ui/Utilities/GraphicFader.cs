/*
 * Fades its graphics with a single tween that writes one alpha to all of them. FadeIn and FadeOut
 * both go through CrossFadeAlpha, which stops the running tween and starts from the present alpha.
 * Pointer blocking changes in the completion callback, so it switches at the end of a fade.
 */
namespace PimsyStudios.PimsyUI.Utilities;

/// <summary>Fades a set of graphics in and out together; faded out, they let the pointer through.</summary>
internal sealed class GraphicFader : Component
{
    public List<Graphic> m_TargetGraphics = [];
    public Ease m_EaseInType = Ease.InQuad;
    public Ease m_EaseOutType = Ease.OutQuad;
    public bool m_IsVisibleWhenCreated = true;
    public bool m_ToggleRaycastTarget = true;
    public float m_EaseInDuration = 0.25f;
    public float m_EaseOutDuration = 0.25f;
    public float m_MaxAlpha = 1;
    public float m_MinAlpha;

    private Tween? m_Fade;

    public void FadeIn() => CrossFadeAlpha(m_MaxAlpha, m_EaseInDuration, m_EaseInType, () => BlockPointer(true));

    public void FadeOut() => CrossFadeAlpha(m_MinAlpha, m_EaseOutDuration, m_EaseOutType, () => BlockPointer(false));

    /// <summary>
    /// A fade out interrupted at 0.4 turns back from 0.4 to 1 without a jump, but still takes the
    /// full duration.
    /// </summary>
    public void CrossFadeAlpha(float target, float duration, Ease ease, Action? onComplete = null)
    {
        var start = GetAlpha();
        m_Fade?.Stop();
        m_Fade = Tweens.Play(
            Object,
            new Tween(duration, t => SetAlpha(float.Lerp(start, target, t))) { Ease = ease, Completed = onComplete });
    }

    /// <summary>
    /// The first graphic speaks for all; an empty list gives 0.
    /// </summary>
    public float GetAlpha() => m_TargetGraphics.FirstOrDefault()?.Color.A ?? 0;

    public void SetAlpha(float alpha)
    {
        foreach (var graphic in m_TargetGraphics)
            graphic.Color = graphic.Color with { A = alpha };
    }

    protected override void OnStart()
    {
        if (m_IsVisibleWhenCreated)
            return;

        // Hides at once, without a tween.
        SetAlpha(m_MinAlpha);
        BlockPointer(false);
    }

    private void BlockPointer(bool blocks)
    {
        if (m_ToggleRaycastTarget)
            m_TargetGraphics.ForEach(graphic => graphic.BlocksPointer = blocks);
    }
}
