using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text;

namespace Lullhour.Foundation;

/// <summary>A parsed JSON document whose top level is an object, read from a resource, a file or a text.</summary>
/// <remarks>The getters convert nothing: a value of another kind is an <see cref="InvalidCastException"/>.</remarks>
internal sealed partial class JSONFile
{
    /// <summary>The key under which a document from the data server carries its hash.</summary>
    public const string HASH_KEY = ":hash";

    /// <summary>The resource folder of the built-in documents.</summary>
    public const string RESOURCES_FILE_PATH = "Configs/";

    private const string DEPIMSY_TAG = "JSONFile";
    private const string PLATFORM_SUFFIX = "_GooglePlay";

    private Hashtable? m_Values;

    /// <summary>The top-level object, created empty when nothing has been parsed.</summary>
    public Hashtable Values
    {
        get => m_Values ??= [];
        set => m_Values = value;
    }

    /// <summary>The name of the document: its file name up to the first underscore.</summary>
    public string FileKey { get; set; } = "";

    /// <summary>The path given to <see cref="Initialize"/>.</summary>
    public string DataFilePath { get; private set; } = "";

    /// <summary>The last text given to parsing, as it came.</summary>
    public string? LastJsonDataBeforeParse { get; private set; }

    /// <summary>The last text given to parsing, with its character references decoded.</summary>
    public string? LastJsonDataAfterParse { get; private set; }

    /// <summary>The resource path of the built-in document for a key, or null when there is none.</summary>
    public static string? DefaultPathWithKey(string key, bool appendPlatform = true)
    {
        var path = RESOURCES_FILE_PATH + key;
        var project = UniqueProjectIdentifier.GlobalIdentifier;
        var platformPath = path + PLATFORM_SUFFIX + (project.Length > 0 ? $"_{project}" : "");
        if (appendPlatform && CheckResourcesFileExists(platformPath))
            return platformPath;

        return CheckResourcesFileExists(path) ? path : null;
    }

    /// <summary>Loads a built-in document (a path under "Configs/") or a file; a missing one changes nothing.</summary>
    public void Initialize(string? filePath)
    {
        if (string.IsNullOrEmpty(filePath))
            return;

        DataFilePath = filePath;
        FileKey = Path.GetFileNameWithoutExtension(filePath).Split('_')[0];
        if (filePath.StartsWith(RESOURCES_FILE_PATH, StringComparison.Ordinal))
            ParseDataFromResources(filePath);
        else
            ParseDataFromFile(filePath);
    }

    /// <summary>Replaces the values by those of the text; one that is not a JSON object gives no values.</summary>
    public void ParseFromString(string? jsonString)
    {
        if (!string.IsNullOrEmpty(jsonString))
            ParseData(jsonString);
    }

    /// <summary>The text under the key; a stored null gives null, not the default.</summary>
    public string? GetStringValue(string key, string? defaultValue = "") => (string?)GetObjectValue(key, defaultValue);

    /// <summary>The number under the key, truncated toward zero.</summary>
    public int GetIntValue(string key, int defaultValue = 0) => (int)GetDoubleValue(key, defaultValue);

    public float GetFloatValue(string key, float defaultValue = 0) => (float)GetDoubleValue(key, defaultValue);

    public double GetDoubleValue(string key, double defaultValue = 0) => Unbox(key, defaultValue);

    public bool GetBoolValue(string key, bool defaultValue = false) => Unbox(key, defaultValue);

    public object? GetObjectValue(string key, object? defaultValue = null) =>
        ContainsKey(key) ? m_Values[key] : defaultValue;

    [MemberNotNullWhen(true, nameof(m_Values))]
    public bool ContainsKey(string key) => m_Values is not null && m_Values.ContainsKey(key);

    public List<string> GetAllKeys() => [.. m_Values?.Keys.Cast<string>() ?? []];

    /// <summary>The hash the data server gave this document, or empty text.</summary>
    public string GetHash() => GetStringValue(HASH_KEY) ?? "";

    /// <summary>The compact JSON of the values: empty before any are set, null when one has no JSON form.</summary>
    public string? ToJson(bool sortKeysAlphabetically = false) =>
        m_Values is null ? "" : m_Values.toJson(sortKeysAlphabetically);

    /// <summary>The document as it stands, whichever version is asked for.</summary>
    public string? JSONDataFromSwrve(string? resourceVersion = null) => ToJson();

    /// <summary>Never updates: newer documents come from the data server alone.</summary>
    public bool UpdateFromSwrve(string? resourceVersion = null) => false;

    /// <summary>Replaces the decimal and then the hexadecimal character references of a text.</summary>
    public static string DecodeChars(string source) =>
        DecodeHtmlChars(DecodeHtmlChars(source, "&#", NumberStyles.Integer), "&#x", NumberStyles.HexNumber);

    /// <summary>Empties and drops the values.</summary>
    public void Destroy()
    {
        m_Values?.Clear();
        m_Values = null;
    }

    private static bool CheckResourcesFileExists(string path) => Resources.Load<string>(path) is not null;

    private static string DecodeHtmlChars(string source, string opening, NumberStyles style)
    {
        var pieces = source.Split(opening);
        if (pieces.Length < 2)
            return source;

        var decoded = new StringBuilder(pieces[0], source.Length);
        foreach (var piece in pieces.AsSpan(1))
        {
            var end = piece.IndexOf(';');
            if (end >= 0
                && int.TryParse(piece.AsSpan(0, end), style, CultureInfo.InvariantCulture, out var code)
                && CharacterOf(code) is { } character)
                decoded.Append(character).Append(piece.AsSpan(end + 1));
            else
                decoded.Append(opening).Append(piece);
        }

        return decoded.ToString();
    }

    // A character beyond 16 bits may be written as one reference or as one for each half of its surrogate pair.
    private static string? CharacterOf(int code) =>
        code is >= char.MinValue and <= char.MaxValue ? ((char)code).ToString()
        : Rune.IsValid(code) ? char.ConvertFromUtf32(code)
        : null;

    private T Unbox<T>(string key, T defaultValue) where T : struct =>
        !ContainsKey(key) ? defaultValue
        : m_Values[key] is T value ? value
        : throw new InvalidCastException($"The value of \"{key}\" is not a {typeof(T).Name}.");

    private void ParseDataFromResources(string path)
    {
        if (Resources.Load<string>(path) is { } text)
            ParseData(text);
        else
            Depimsy.Log(DEPIMSY_TAG, $"Could Load json Data File From Resources: {path}");
    }

    private void ParseDataFromFile(string path)
    {
        if (File.Exists(path))
            ParseData(File.ReadAllText(path));
        else
            Log.Info($"Could not Load json Data File: {path}");
    }

    // References are decoded before parsing, even those of quotes: the server signs ASCII only, so its documents
    // rely on them.
    private void ParseData(string json)
    {
        LastJsonDataBeforeParse = json;
        LastJsonDataAfterParse = DecodeChars(json);
        m_Values = LastJsonDataAfterParse.hashtableFromJson();
    }
}
