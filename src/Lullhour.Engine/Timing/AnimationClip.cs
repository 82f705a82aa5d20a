namespace Lullhour.Engine.Timing;

/// <summary>A named animation: <paramref name="Pose"/> arranges things as they are at a second of its length.</summary>
public sealed record AnimationClip(string Name, float Length, Action<float> Pose)
{
    public WrapMode WrapMode { get; init; }

    /// <summary>Calls to make the first time that playing passes each of these seconds, in order of time.</summary>
    public IReadOnlyList<(float Time, Action Call)> Cues { get; init; } = [];
}
