using System.Runtime.CompilerServices;

namespace PimsyStudios.Voiceovers.VoiceoverResources;

/// <summary>A set that plays one of its lines, drawn anew each time.</summary>
internal sealed class RandomVoiceover(string assetName) : VoiceoverResourceCollection(assetName)
{
    private List<VoiceoverResource?> m_RandomPool = [];
    private VoiceoverResource? m_PreviousVoiceover;

    public enum eRandomMode
    {
        DEFAULT = 0,

        /// <summary>Every line once before any comes again, and never one twice in a row.</summary>
        EXHAUSTIVE = 0,
        PREVIOUS_EXCLUDED = 1,
        PREVIOUS_INCLUDED = 2,
    }

    /// <summary>What the set's cool-down applies to: the whole set, or the line that was drawn.</summary>
    public enum eDisableMode
    {
        DEFAULT = 0,
        ALL = 0,
        INDIVIDUAL = 1,
    }

    public eRandomMode RandomMode { get; set; }

    public eDisableMode DisableMode { get; set; }

    public override VoiceoverResource? Current { get; set; }

    protected override ITuple Identity => (base.Identity, RandomMode, DisableMode);

    public override void Reset()
    {
        base.Reset();
        Current = m_PreviousVoiceover = null;
        m_RandomPool.Clear();
    }

    public override VoiceoverResource Copy()
    {
        var copy = (RandomVoiceover)base.Copy();
        copy.m_RandomPool = [.. m_RandomPool];
        return copy;
    }

    public override void OnStarted() => Current?.OnStarted();

    public override void OnEnded() => Current?.OnEnded();

    protected override AudioClip? GetAudioClip() => (Current ??= GetNextVoiceover())?.AudioClip;

    protected override VoiceoverResource? GetPreviousVoiceover() => m_PreviousVoiceover;

    /// <summary>Draws a line and makes it the current one.</summary>
    protected override VoiceoverResource? GetNextVoiceover()
    {
        m_PreviousVoiceover = Current;
        if (Voiceovers is [var only])
            return only;

        RemovePreviousFromPool();
        if (m_RandomPool.Count == 0 || RandomMode == eRandomMode.PREVIOUS_EXCLUDED)
        {
            m_RandomPool = [.. Voiceovers];
            RemovePreviousFromPool();
        }

        return m_RandomPool.Count == 0 ? null : Current = m_RandomPool[Chance.Range(0, m_RandomPool.Count)];
    }

    private void RemovePreviousFromPool()
    {
        if (m_PreviousVoiceover is not null && RandomMode != eRandomMode.PREVIOUS_INCLUDED)
            m_RandomPool.Remove(m_PreviousVoiceover);
    }
}
