using System.Security.Cryptography.X509Certificates;

namespace Pimsy.Hardware;

/// <summary>Accepts the one server that presents the pinned public key, whoever signed its certificate.</summary>
internal sealed class CertificateHandler(string? publicKey)
{
    public bool ValidateCertificate(X509Certificate2 data)
    {
        ArgumentNullException.ThrowIfNull(data);
        return data.GetPublicKeyString() is { Length: > 0 } presented && presented == publicKey;
    }
}
