using System.Collections;

namespace Lullhour.Ui;

/// <summary>Carries its object, trailing particles, along a path given by a curve for each axis.</summary>
internal sealed class MoveAlongCurve : Component
{
    public required Curve m_XAxisCurve;
    public required Curve m_YAxisCurve;
    public float m_Time;

    /// <summary>Set this to start the move in the next frame.</summary>
    public bool m_GoButton;

    protected override void OnFrame()
    {
        if (!m_GoButton)
            return;

        StartCoroutine(Move());
        m_GoButton = false;
        Object.Get<ParticleEmitter>()?.Play();
    }

    private IEnumerator Move()
    {
        for (var t = 0f; t < m_Time; t += Time.Delta)
        {
            Place(t / m_Time);
            yield return null;
        }

        Place(1);
    }

    private void Place(float ratio) =>
        Transform.LocalPosition = new(m_XAxisCurve.Evaluate(ratio), m_YAxisCurve.Evaluate(ratio), 0);
}
