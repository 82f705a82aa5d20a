using System.Security.Cryptography;

namespace Lullhour.App;

/// <summary>Checks a served text, which is a document, a NUL and the document's signature in Base64.</summary>
internal static class DocumentSignature
{
    private const string HASH_ALGORITHM = "SHA256";

    private static readonly Lazy<RSA?> m_RSAVerifier = new(() => CreateCryptoProvider(PUBLIC_KEY));

    /// <summary>Whether a usable key of the server is set.</summary>
    public static bool HasKey => m_RSAVerifier.Value is not null;

    /// <summary>The server's key as an XML key value; with none set, nothing verifies.</summary>
    private static string? PUBLIC_KEY => HostSettings["DataServer:PublicKey"];

    public static bool Verify(string? text)
    {
        if (text?.Split('\0') is not [var document, var encoded] || m_RSAVerifier.Value is not { } verifier)
            return false;

        var signature = new byte[encoded.Length];
        return Convert.TryFromBase64String(encoded, signature, out var length) && verifier.VerifyData(
            SignedBytes(document),
            signature.AsSpan(0, length),
            new HashAlgorithmName(HASH_ALGORITHM),
            RSASignaturePadding.Pkcs1);
    }

    /// <summary>
    /// The server signs ASCII, with one "?" for each other character, even one that takes two code units.
    /// </summary>
    private static byte[] SignedBytes(string document) =>
        [.. document.EnumerateRunes().Select(rune => rune.IsAscii ? (byte)rune.Value : (byte)'?')];

    private static RSA? CreateCryptoProvider(string? keyXml)
    {
        if (string.IsNullOrWhiteSpace(keyXml))
            return null;

        try
        {
            var verifier = RSA.Create();
            verifier.FromXmlString(keyXml);
            return verifier;
        }
        catch (Exception error) when (error is CryptographicException or FormatException)
        {
            DataServerClient.LogError($"The setting DataServer:PublicKey is no RSA key: {error.Message}");
            return null;
        }
    }
}
