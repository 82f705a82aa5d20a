namespace Lullhour.Engine.Timing;

/// <summary>Plays one of its animation clips at a time; disabling it holds the clip where it is.</summary>
public sealed class ClipPlayer(params AnimationClip[] clips) : Component
{
    private AnimationClip? m_Clip;
    private float m_Played;
    private int m_NextCue;

    /// <summary>Whether the first clip starts by itself when the player is created.</summary>
    public bool PlaysOnCreate { get; init; }

    public float Speed { get; set; } = 1;

    public bool IsPlaying => m_Clip is not null;

    public AnimationClip? Find(string name) => Array.Find(clips, clip => clip.Name == name);

    /// <summary>Starts a clip from its beginning, with no name the first; false when there is no such clip.</summary>
    public bool Play(string? name = null)
    {
        if ((name is null ? clips.FirstOrDefault() : Find(name)) is not { } clip)
            return false;

        (m_Clip, m_Played, m_NextCue) = (clip, 0, 0);
        clip.Pose(0);
        return true;
    }

    public void Stop() => m_Clip = null;

    protected internal override void OnCreate()
    {
        if (PlaysOnCreate)
            Play();
    }

    internal void Step()
    {
        if (m_Clip is not { } clip)
            return;

        m_Played += Time.Delta * Speed;
        clip.Pose(clip.WrapMode.Position(m_Played, clip.Length));
        while (m_Clip == clip && m_NextCue < clip.Cues.Count && clip.Cues[m_NextCue].Time <= m_Played)
            clip.Cues[m_NextCue++].Call();
        if (m_Clip == clip && clip.WrapMode == WrapMode.Once && m_Played >= clip.Length)
            Stop();
    }
}
