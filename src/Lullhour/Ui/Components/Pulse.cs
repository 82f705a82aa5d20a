using System.Collections;

namespace Lullhour.Ui;

/// <summary>Makes its parent swell and shrink, a second each way.</summary>
internal sealed class Pulse : Component
{
    private static readonly Vector3 UPPER_SCALE = Vector3.One;
    private static readonly Vector3 LOWER_SCALE = new(0.65f);

    public Curve m_EasingCurve = Curve.EaseInOut;

    /// <summary>
    /// Above 0, the number of sizes that it goes through; the frames between two of them need no drawing.
    /// </summary>
    public int m_Steps;

    private bool m_PulsingUp = true;
    private Coroutine? m_Routine;

    public void StartPulse()
    {
        if (m_Routine is not { IsDone: false })
            m_Routine = StartCoroutine(Breathe());
    }

    /// <summary>Leaves the scale, and the direction, as they are.</summary>
    public void StopPulse() => m_Routine?.Stop();

    private IEnumerator Breathe()
    {
        for (var t = 0f; ;)
        {
            yield return null;
            t += m_PulsingUp ? Time.Delta : -Time.Delta;
            var swell = Scalar.InSteps(Scalar.Clamp01(m_EasingCurve.Evaluate(t)), m_Steps);
            Transform.Parent?.LocalScale = Vector3.Lerp(LOWER_SCALE, UPPER_SCALE, swell);
            if (m_PulsingUp ? t > 1 : t <= 0)
                (t, m_PulsingUp) = (Scalar.Clamp01(t), !m_PulsingUp);
        }
    }
}
