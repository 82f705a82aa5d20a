/*
 * Holds the first step of the scheme, host and parameter count lookup; GetSchemeHandler throws for
 * an unknown scheme.
 */
namespace PimsyStudios.Utilities.DeepLinks;

/// <summary>All link handlers, by scheme.</summary>
internal sealed class SchemeDictionary : Dictionary<string, HostDictionary>
{
    public bool HasSchemeHandler(string scheme) => ContainsKey(scheme);

    public HostDictionary GetSchemeHandler(string scheme) => this[scheme];
}
