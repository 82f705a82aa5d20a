namespace Lullhour.Sprites;

/// <summary>The clips of an animated sprite; a clip's id is its place among them.</summary>
internal sealed class PimsySpriteAnimationData : Component
{
    public List<PimsySpriteAnimationClip> m_AnimationClips = [];

    /// <summary>The id of the first clip of that name, or -1.</summary>
    public int GetClipIdByName(string name) => m_AnimationClips.FindIndex(clip => clip.ClipName == name);
}
