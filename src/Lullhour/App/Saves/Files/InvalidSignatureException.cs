namespace PimsyStudios.SaveManagerModule;

/// <summary>A save file's content is not what its signature vouches for.</summary>
internal sealed class InvalidSignatureException(byte[]? signature, byte[]? expectedSignature, string? signedData)
    : Exception("The save file's signature does not match its content.")
{
    /// <summary>The digest of what the file holds.</summary>
    public byte[]? Signature => signature;

    /// <summary>The digest stored in the file.</summary>
    public byte[]? ExpectedSignature => expectedSignature;

    /// <summary>The file's values as JSON, in the clear.</summary>
    public string? SignedData => signedData;

    public override string ToString() =>
        $"Signature=\"{Convert.ToBase64String(Signature ?? [])}\", "
        + $"Expected=\"{Convert.ToBase64String(ExpectedSignature ?? [])}\", SignedData=\"{SignedData}\"";
}
