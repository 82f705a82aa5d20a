namespace PimsyStudios.Localization;

/// <summary>Says which font replaces which in one language.</summary>
internal sealed class LocalizedFontData
{
    /// <summary>The language's table code, such as "HI".</summary>
    public string Language { get; set; } = "";

    /// <summary>The font that the screens were laid out with.</summary>
    public Font? DefaultFont { get; set; }

    public Font? LocalizedFont { get; set; }

    /// <summary>The factor for the character size.</summary>
    public float LocalizedFontScale { get; set; } = 1f;

    /// <summary>How far a text moves when it takes this font.</summary>
    public Vector3 LocalizedFontOffset { get; set; }

    /// <summary>Replaces every font, whatever <see cref="DefaultFont"/> is.</summary>
    public bool OverrideAllFonts { get; set; }
}
