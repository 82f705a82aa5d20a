/*
 * Defines the section names as constants, so that code and settings data can agree on the same
 * text. Each value equals its constant's name, but renaming a constant does not change the value
 * that data must match.
 */
namespace Lullhour.Settings;

/// <summary>The names under which "DisabledSections" switches sections of the settings screen off.</summary>
internal static class SectionIds
{
    public const string ADVERTISEMENTS = "ADVERTISEMENTS";
    public const string AUDIO = "AUDIO";
    /// <summary>
    /// The shared prefix makes no link by itself: this is a separate string from "AUDIO", and
    /// nothing here makes one include the other.
    /// </summary>
    public const string AUDIO_MUSIC = "AUDIO_MUSIC";
    public const string AUDIO_VOICEOVERS = "AUDIO_VOICEOVERS";
    public const string CREDITS = "CREDITS";
    public const string HELP_AND_FAQ = "HELP_AND_FAQ";
    public const string HOW_TO_PLAY = "HOW_TO_PLAY";
    public const string LANGUAGE = "LANGUAGE";
    public const string MORE_PIMSY = "MORE_PIMSY";
    public const string PRIVACY_POLICY = "PRIVACY_POLICY";
    public const string RATE_THIS_APP = "RATE_THIS_APP";
    public const string RESET = "RESET";
    public const string SOCIAL_NETWORKING = "SOCIAL_NETWORKING";
    public const string SOCIAL = "SOCIAL";
    public const string SOCIAL_FACEBOOK = "SOCIAL_FACEBOOK";
    public const string SOCIAL_WEBSITE = "SOCIAL_WEBSITE";
    public const string SOCIAL_YOUTUBE = "SOCIAL_YOUTUBE";
    public const string USER_AGREEMENT = "USER_AGREEMENT";
    public const string VERSION = "VERSION";
}
