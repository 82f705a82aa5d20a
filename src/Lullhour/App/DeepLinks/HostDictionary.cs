namespace PimsyStudios.Utilities.DeepLinks;

/// <summary>The link handlers of one scheme, by host.</summary>
internal sealed class HostDictionary : Dictionary<string, ParameterDictionary>
{
    public bool HasHostHandler(string host) => ContainsKey(host);

    public ParameterDictionary GetHostHandler(string host) => this[host];
}
