namespace Lullhour.Engine.Input;

/// <summary>Follows the fingers from frame to frame, in the order in which they landed.</summary>
internal sealed class FingerTracker
{
    public List<Finger> Fingers { get; } = [];

    public void BeginFrame()
    {
        Fingers.RemoveAll(static finger => finger.Phase is TouchPhase.Ended or TouchPhase.Canceled);
        for (var i = 0; i < Fingers.Count; i++)
            Fingers[i] = Fingers[i] with { Delta = Vector2.Zero, Phase = TouchPhase.Stationary };
    }

    /// <summary>Whether an event has to wait a frame, because it would hide that its finger landed or lifted.</summary>
    public bool MustWait(InputEvent.Touched touched) => IndexOf(touched.FingerId) is var index and >= 0 &&
        Fingers[index].Phase is not (TouchPhase.Moved or TouchPhase.Stationary);

    public void Apply(InputEvent.Touched touched)
    {
        var (id, position, phase, tapCount) = touched;
        if (IndexOf(id) is var index and >= 0)
        {
            var finger = Fingers[index];
            Fingers[index] =
                new Finger(id, position, finger.Delta + position - finger.Position, phase, finger.TapCount);
        }
        else if (phase == TouchPhase.Began)
        {
            Fingers.Add(new Finger(id, position, Vector2.Zero, phase, tapCount));
        }
    }

    private int IndexOf(int id) => Fingers.FindIndex(finger => finger.Id == id);
}
