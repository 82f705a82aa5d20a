namespace Lullhour.Foundation;

/// <summary>The asset that tells this app apart from its siblings in product names, paths and text keys.</summary>
internal sealed class UniqueProjectIdentifier : Asset
{
    public const string RESOURCE_PATH = "ProjectNaming/UniqueProjectIdentifier";

    public string? m_UniqueIdentifier;

    /// <summary>This app's identifier, or empty text when it has none.</summary>
    public static string GlobalIdentifier => Resources.Load<UniqueProjectIdentifier>(RESOURCE_PATH)?.Identifier ?? "";

    public string Identifier => m_UniqueIdentifier ?? "";
}
