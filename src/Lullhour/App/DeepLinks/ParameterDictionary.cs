namespace PimsyStudios.Utilities.DeepLinks;

/// <summary>The link handlers of one scheme and host, by their number of parameters.</summary>
internal sealed class ParameterDictionary : Dictionary<int, DeepLinkHandlerInfo>
{
    public bool HasOverridingHandler => OverridingHandler is not null;

    public DeepLinkHandlerInfo? OverridingHandler => Values.FirstOrDefault(handler => handler.IsOverridingHandler);

    public bool HasHandlerWithNbParams(int nbParams) => ContainsKey(nbParams);

    public DeepLinkHandlerInfo? GetHandlerWithNbParams(int nbParams) => this.GetValueOrDefault(nbParams);
}
