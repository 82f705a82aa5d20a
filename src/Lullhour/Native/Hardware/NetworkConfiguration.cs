using System.Collections;
using Lullhour.App;

namespace Pimsy.Hardware;

/// <summary>The "LocalNetwork" document: where the office's marker file is, and which key its server holds.</summary>
internal sealed class NetworkConfiguration : FilterableConfiguration
{
    public override string Key => "LocalNetwork";

    public override bool IsCacheEnabled => false;

    public bool Enabled { get; private set; } = true;

    /// <summary>The server's public key, as upper-case hexadecimal DER.</summary>
    public string? PublicKey { get; private set; } = DefaultPublicKey;

    public IReadOnlyList<string> HostUrls { get; private set; } =
        HostSettings["Office:HostUrls"]?.Split(' ', StringSplitOptions.RemoveEmptyEntries) ?? [];

    private static string DefaultPublicKey => HostSettings["Office:PublicKey"] ?? "";

    protected override void LoadFromJsonFile(JSONFile jsonFile)
    {
        var values = jsonFile.Values;
        if (values.Count == 0)
            return;

        Enabled = values.GetValue("Enabled", true);
        PublicKey = values.GetValue("PublicKey", DefaultPublicKey);
        if (values["HostUrls"] is ArrayList hostUrls)
            HostUrls = [.. hostUrls.OfType<string>()];
    }
}
