using Lullhour.Audio;
using PimsyStudios.PimsyUI.Styles;

namespace PimsyStudios.PimsyUI;

/// <summary>Plays a sound when its button goes down, and one when it is activated.</summary>
internal sealed class SoundButtonEffect : PUIButtonEffect
{
    public AudioClip? m_PressedSoundEffect;
    public AudioClip? m_ReleasedSoundEffect;

    /// <summary>Gives a control's sound effect the style's clips where it has none, if its mask takes sounds.</summary>
    public static void FillEmptyClips(SceneObject control, PUIStyleResource style, PUIStyleResource.eStyleMask mask)
    {
        if (!PUIStyleResource.ShouldStyleSoundEffects(mask) || control.Get<SoundButtonEffect>() is not { } effect)
            return;

        effect.m_PressedSoundEffect ??= style.ButtonPressedSoundEffect;
        effect.m_ReleasedSoundEffect ??= style.ButtonReleasedSoundEffect;
    }

    protected override void OnButtonPressed(IPUIButton button) => Play(m_PressedSoundEffect);

    protected override void OnButtonReleased(IPUIButton button) => Play(m_ReleasedSoundEffect);

    private static void Play(AudioClip? clip)
    {
        if (clip is not null)
            AudioManager.Instance?.PlayUISFX(clip, playOneShot: true);
    }
}
