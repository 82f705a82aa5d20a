namespace Lullhour.App;

/// <summary>What becomes of a second request for a key that is already queued.</summary>
internal enum eDataServerCallbackMode
{
    /// <summary>It fails as a duplicate.</summary>
    Single,

    /// <summary>Its callback joins that of the queued request.</summary>
    Additive,
}
