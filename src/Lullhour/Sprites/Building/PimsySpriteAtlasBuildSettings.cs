/*
 * Holds packing options as public fields and carries them to and from JSON. Writing goes through
 * the serializer, while reading walks the text's members and sets the matching fields by
 * reflection on an existing object. CopyFrom chains the two to fill an object in place, whereas
 * Copy makes a new one without JSON. Both directions share one set of options, so that shaders
 * travel by name.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using static Lullhour.Sprites.PimsySpriteAtlasBuilder;

namespace Lullhour.Sprites;

/// <summary>What a tool that packs an atlas is told; the field names are the keys of its JSON form.</summary>
internal sealed class PimsySpriteAtlasBuildSettings
{
    public const string DEBUG_TAG = nameof(PimsySpriteAtlasBuildSettings);

    /// <summary>
    /// Without IncludeFields the serializer would skip the settings, which are fields, not
    /// properties. Enums have no converter here and are written as numbers, so renumbering their
    /// members changes what stored text means.
    /// </summary>
    private static readonly JsonSerializerOptions m_Json = new()
    {
        IncludeFields = true,
        Converters = { new ShaderByName() },
    };

    public eShaderType ShaderType = eShaderType.BLEND_ALPHA;
    public Shader? CustomShader;
    public bool FixBilinearFiltering = true;
    public int BilinearFilteringPassCount = 1;
    public float ScaleFactor = 1;
    public ePackingAlgorithm PackAlgorithms = ePackingAlgorithm.BOTTOM_LEFT_RULE;
    public bool DiscardPaddedTransparency = true;
    public bool UsePVRTC_ExtraPadding;
    public int PVRTC_ExtraPadding = DEFAULT_PVRTC_EXTRA_PADDING;
    public bool UseDicing;
    public bool NormalizeVertices;
    public int MaxVerticesCount = DEFAULT_MAX_VERTICES_COUNT;
    public bool DetectIdentical;
    public float ColorTolerance = DEFAULT_COLOR_TOLERANCE;
    public float AlphaTolerance = DEFAULT_ALPHA_TOLERANCE;
    public bool CanCreateMultipleAtlases = true;
    public eTextureCompression AtlasCompression;
    public bool UseDithering;
    public Color DiscardColor = Color.FromBytes(255, 0, 255);
    public Color DiscardColorTolerance;
    public bool AutoSyncFiles = true;
    public bool UseDiscardColor;
    public bool UseResolutionInName = true;
    public bool OverlapVertices = true;
    public bool DeleteSourceTextures;
    public bool UseSpriteGroups;
    /// <summary>
    /// PimsySpriteAtlasBuilder.CheckSettingsFormat overwrites most settings with its own older
    /// fields while this is false.
    /// </summary>
    public bool IsInitialized;

    public static string SerializeToJson(PimsySpriteAtlasBuildSettings settings) =>
        JsonSerializer.Serialize(settings, m_Json);

    /// <summary>Overwrites the settings that the text names and leaves the others.</summary>
    public static void DeserializeJson(string json, PimsySpriteAtlasBuildSettings settingsToOverwrite)
    {
        using var document = JsonDocument.Parse(json);
        foreach (var member in document.RootElement.EnumerateObject())
        {
            // Names match by exact case; unknown ones and constants such as DEBUG_TAG are skipped.
            // {"ScaleFactor":2} thus sets that field alone. A value of the wrong type throws,
            // leaving the members before it already applied.
            if (typeof(PimsySpriteAtlasBuildSettings).GetField(member.Name) is { IsStatic: false } setting)
                setting.SetValue(settingsToOverwrite, member.Value.Deserialize(setting.FieldType, m_Json));
        }
    }

    public static void LogError(string message) => Depimsy.LogError(DEBUG_TAG, message);

    public void CopyFrom(PimsySpriteAtlasBuildSettings other)
    {
        DeserializeJson(SerializeToJson(other), this);

        // Its name finds a shader again only if it is a registered one.
        CustomShader = other.CustomShader;
    }

    /// <summary>
    /// A shallow clone: both objects refer to the same CustomShader.
    /// </summary>
    public PimsySpriteAtlasBuildSettings Copy() => (PimsySpriteAtlasBuildSettings)MemberwiseClone();

    private sealed class ShaderByName : JsonConverter<Shader>
    {
        /// <summary>
        /// A JSON null does not reach this method; the serializer yields null itself.
        /// </summary>
        public override Shader? Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            Shader.Find(reader.GetString());

        public override void Write(Utf8JsonWriter writer, Shader shader, JsonSerializerOptions options) =>
            writer.WriteStringValue(shader.Name);
    }
}
