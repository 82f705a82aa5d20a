using System.Collections;

namespace Lullhour.Foundation;

/// <summary>Fades the graphic of its object from one alpha to another.</summary>
internal sealed class AlphaFader : Component
{
    public float m_StartingAlpha;
    public float m_EndingAlpha = 1;
    public float m_FadeTime = 1;
    public bool m_StartOnStart = true;

    /// <summary>Starts a fade, without stopping one that is under way.</summary>
    public void Fade() => StartCoroutine(FadeRoutine(Object.Require<Graphic>()));

    protected override void OnStart()
    {
        if (m_StartOnStart)
            Fade();
    }

    private IEnumerator FadeRoutine(Graphic graphic)
    {
        var initial = graphic.Color with { A = m_StartingAlpha };
        var final = graphic.Color with { A = m_EndingAlpha };
        var elapsed = 0f;
        while (elapsed < m_FadeTime)
        {
            elapsed += Time.Delta;
            graphic.Color = Color.Lerp(initial, final, elapsed / m_FadeTime);
            yield return null;
        }

        graphic.Color = final;
    }
}
