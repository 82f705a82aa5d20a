using Lullhour.App;
using Lullhour.Localization;

namespace Lullhour.Routine;

/// <summary>The keys that name steps, and how a key becomes a name and a picture.</summary>
internal static class Steps
{
    /// <summary>The picture of every step that a parent names, and the key of the blank card.</summary>
    public const string CUSTOM = "custom";

    public const string CUSTOM_PREFIX = "custom_";

    /// <summary>Ends the key of a custom step; stored routines rely on this spelling.</summary>
    public const string UNIQUE_SUFFIX = "Zxl0(sd9";

    private const int UNIQUE_DIGITS = 6;

    private static readonly Dictionary<string, Sprite?> m_Pictures = [];

    /// <summary>The steps that come with the app; each key is also that of a text and the name of a picture.</summary>
    public static IReadOnlyList<string> BuiltIn { get; } =
    [
        "bathtime", "brush_teeth", "have_drink", "hug_and_kiss", "read_story", "listen_story", "listen_lullaby",
        "listen_meditation", "lullhour_snack", "put_away_toys", "pick_clothes", "go_potty", "massage", "reflect",
        "snuggle",
    ];

    public static bool IsCustom(string key) => key.Contains(CUSTOM_PREFIX);

    /// <summary>
    /// A key for a step of this name, with digits that keep it apart from others of the same name. A name of blanks
    /// alone is taken as none.
    /// </summary>
    public static string NewCustomKey(string name)
    {
        var digits = Enumerable.Range(0, UNIQUE_DIGITS).Select(_ => (char)('0' + Chance.Range(0, 9)));
        return CUSTOM_PREFIX + (string.IsNullOrWhiteSpace(name) ? "" : name) + string.Concat(digits) + UNIQUE_SUFFIX;
    }

    /// <summary>
    /// The step's name in the current language, or as the parent typed it; a step named with nothing to read is called
    /// as the blank card is.
    /// </summary>
    public static string DisplayName(string key)
    {
        if (!key.EndsWith(UNIQUE_SUFFIX, StringComparison.Ordinal))
            return LocalizationManager.Instance.GetLocalizedString(key.Replace(CUSTOM_PREFIX, ""));

        // Only the leading prefix goes: a typed name may hold the same letters.
        var name = key.StartsWith(CUSTOM_PREFIX, StringComparison.Ordinal) ? key[CUSTOM_PREFIX.Length..] : key;
        name = name[..Math.Max(0, name.Length - UNIQUE_DIGITS - UNIQUE_SUFFIX.Length)];
        return string.IsNullOrWhiteSpace(name) ? LocalizationManager.Instance.GetLocalizedString(CUSTOM) : name;
    }

    /// <summary>The step's picture; the fallback picture for a step that has none.</summary>
    public static Sprite? Picture(string key)
    {
        var name = IsCustom(key) ? CUSTOM : key;
        if (m_Pictures.GetValueOrDefault(name) is { } known)
            return known;

        var texture = TextureLoader.GetTexture($"Images/RoutineCards/{Uri.EscapeDataString(name)}.png");
        return m_Pictures[name] = texture is null ? null : new TextureSprite(texture);
    }
}
