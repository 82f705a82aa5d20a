using System.Collections;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Lullhour.App;

namespace PimsyStudios.SaveManagerModule.FileStorage;

/// <summary>
/// A JSON file of values with a salted digest, by which one that was edited or copied here is recognised.
/// </summary>
internal sealed class SignedSaveFile : ISaveFile
{
    private const string SIGNATURE_KEY = "Signature";
    private const string SIGNED_KEY = "Signed";
    private const string DATA_KEY = "Data";
    private const string VERSION_KEY = "Version";
    private const int VERSION = 2;

    private readonly IReadOnlyList<string?> m_Salts;
    private Hashtable m_Content = InitializeContentFormat();
    private SHA256? m_HashAlgorithm;

    public SignedSaveFile(string path, IReadOnlyList<string?> salts)
    {
        FilePath = path;
        m_Salts = salts;
    }

    public event Action<SignedSaveFile>? FileLoaded;

    public event Action<SignedSaveFile>? FileSaved;

    public event Action<SignedSaveFile, string>? KeyRemoved;

    public event Action<SignedSaveFile, string>? ValueSet;

    public string FilePath { get; }

    /// <summary>Whether the last load found a good signature, or the last save wrote one.</summary>
    public bool IsTrusted { get; private set; }

    public int Version => GetVersion(m_Content);

    private static Encoding CharacterEncoding => Encoding.UTF8;

    private HashAlgorithm HashAlgorithm => m_HashAlgorithm ??= SHA256.Create();

    private Hashtable Data => GetSignedDataHashtable(m_Content) ?? [];

    /// <summary>A document's format version: 0 when it names none, -1 when it has no signed part.</summary>
    public static int GetVersion(Hashtable? content) => SignedPart(content)?.GetValue(VERSION_KEY, 0) ?? -1;

    public static Hashtable? GetSignedDataHashtable(Hashtable? content) => (Hashtable?)SignedPart(content)?[DATA_KEY];

    public static string? GetSignedDataJson(Hashtable? content) =>
        GetSignedDataHashtable(content) is { } data ? PimsyJson.jsonEncode(data) : null;

    /// <summary>The digest that a document carries, or none when that is missing or not Base64.</summary>
    public static byte[]? GetEmbeddedSignature(Hashtable? content) =>
        (string?)content?[SIGNATURE_KEY] is { Length: > 0 } text && System.Buffers.Text.Base64.IsValid(text)
            ? Convert.FromBase64String(text)
            : null;

    /// <summary>The document at a path; none when there is no file, or no JSON object in it.</summary>
    public static Hashtable? ReadContentFromFile(string path)
    {
        try
        {
            return File.Exists(path) ? PimsyJson.jsonDecode(File.ReadAllText(path)) as Hashtable : null;
        }
        catch (Exception error) when (error.IsFileError())
        {
            throw new IOException($"Failed to read content from file (\"{path}\")", error);
        }
    }

    public static void WriteContentToFile(string path, Hashtable content)
    {
        try
        {
            var json = PimsyJson.jsonEncode(content) ?? throw new IOException("A value has no JSON form.");
            AtomicFile.Write(path, [.. CharacterEncoding.Preamble, .. CharacterEncoding.GetBytes(json)]);
        }
        catch (Exception error) when (error.IsFileError())
        {
            throw new IOException($"Failed to write content to file (\"{path}\")", error);
        }
    }

    public bool ContainsKey(string key) => Data.ContainsKey(key);

    /// <exception cref="InvalidSignatureException">The file is not to be trusted.</exception>
    public void Load()
    {
        if (ReadContentFromFile(FilePath) is not { } content)
            return;

        IsTrusted = IsSignatureValid(content);
        if (IsTrusted)
        {
            m_Content = content;
            FileLoaded?.Invoke(this);
        }
        else if (!UpgradeFormat(content))
        {
            throw new InvalidSignatureException(
                ComputeSignature(content), GetEmbeddedSignature(content), GetSignedDataJson(content));
        }
    }

    public float Load(string key, float defaultValue) => Data.GetValue(key, defaultValue);

    public int Load(string key, int defaultValue) => Data.GetValue(key, defaultValue);

    public string Load(string key, string defaultValue) => Data.GetValue(key, defaultValue);

    public bool Save()
    {
        IsTrusted = false;
        SetSignature(m_Content, ComputeSignature(m_Content));
        WriteContentToFile(FilePath, m_Content);
        IsTrusted = true;
        FileSaved?.Invoke(this);
        return true;
    }

    /// <summary>
    /// Sets a value in memory. A float is widened now, as it will be when read back, so the digest holds.
    /// </summary>
    public void Save(string key, object? value)
    {
        Change(data => data[key] = value is float fraction ? (double)fraction : value);
        ValueSet?.Invoke(this, key);
    }

    public void Remove(string key)
    {
        if (!ContainsKey(key))
            return;

        Change(data => data.Remove(key));
        KeyRemoved?.Invoke(this, key);
    }

    public void Clear() => Change(data => data.Clear());

    /// <summary>Replaces every value.</summary>
    public void SetSignedData(Hashtable table) => Change(data =>
    {
        data.Clear();
        table.CopyEntries(data);
    });

    // A file is signed when it is saved, and only then: a digest of the empty content would be read by nobody, and
    // would cost the start the cryptography library and a culture's collation.
    private static Hashtable InitializeContentFormat() => new()
    {
        [SIGNED_KEY] = new Hashtable { [DATA_KEY] = new Hashtable(), [VERSION_KEY] = VERSION },
    };

    private static Hashtable? SignedPart(Hashtable? content) => (Hashtable?)content?[SIGNED_KEY];

    private static void SetSignature(Hashtable content, byte[] digest)
    {
        lock (content)
            content[SIGNATURE_KEY] = Convert.ToBase64String(digest);
    }

    private void Change(Action<Hashtable> change)
    {
        var data = Data;
        lock (data)
            change(data);
    }

    private byte[] ComputeSignature(Hashtable content) =>
        HashAlgorithm.ComputeHash(CharacterEncoding.GetBytes(PrepareHashInput(content)));

    /// <summary>Whether a document carries the digest of its own content; none carries none.</summary>
    private bool IsSignatureValid(Hashtable content) =>
        GetEmbeddedSignature(content) is { } embedded && ComputeSignature(content).AsSpan().SequenceEqual(embedded);

    /// <summary>
    /// The signed text. Stored files fix its form: keys in American dictionary order, nothing between entries.
    /// </summary>
    private string PrepareHashInput(Hashtable content)
    {
        var culture = CultureInfo.GetCultureInfo(CultureInitializer.EN_CULTURE_CODE);
        var text = new StringBuilder(SaltTokens.PREFIX);
        if (SignedPart(content) is not null)
            text.Append(culture, $"{GetVersion(content)}");

        var data = GetSignedDataHashtable(content) ?? [];
        var keys = data.Keys.Cast<string>().Order(StringComparer.Ordinal).Order(StringComparer.Create(culture, false));
        foreach (var key in keys)
            text.AppendFormat(culture, data[key] is double ? "{0}{1:R}" : "{0}{1}", key, data[key]);
        return text.AppendJoin("", m_Salts).Append(SaltTokens.SUFFIX).ToString();
    }

    /// <summary>
    /// Version 1 signed its numbers in a form that cannot be recomputed, so such a file that holds one is taken on
    /// trust and signed anew.
    /// </summary>
    private bool UpgradeFormat(Hashtable content)
    {
        if (GetVersion(content) != 1 || GetSignedDataHashtable(content)?.Values.OfType<double>().Any() != true)
            return false;

        m_Content = content;
        SignedPart(content)![VERSION_KEY] = VERSION;
        return Save();
    }
}
