using System.Collections;

namespace Lullhour.Media;

/// <summary>The half-second glide with which the players come and go.</summary>
internal static class PanelSlide
{
    private const float SECONDS = 0.5f;

    /// <summary>A routine that takes a panel from where it is to an anchored position.</summary>
    public static IEnumerator SlideTo(this RectTransform panel, Vector2 target, Curve curve, Action onArrived)
    {
        var start = panel.AnchoredPosition;
        for (var t = 0f; t < SECONDS;)
        {
            t += Time.Delta;
            panel.AnchoredPosition = Vector2.Lerp(start, target, Scalar.Clamp01(curve.Evaluate(t / SECONDS)));
            yield return null;
        }

        panel.AnchoredPosition = target;
        onArrived();
    }
}
