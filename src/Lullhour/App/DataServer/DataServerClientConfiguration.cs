namespace Lullhour.App;

/// <summary>The "DataServerClient" document, with which the server can move its clients to another address.</summary>
internal sealed class DataServerClientConfiguration : SwrveDynamicConfiguration
{
    private const string CONFIG_FILENAME = "DataServerClient";

    public override string Key => CONFIG_FILENAME;

    public override bool IsCacheEnabled => false;

    /// <summary>The address that queries go to; empty when there is no server.</summary>
    public string ProductionURL { get; private set; } = DefaultProductionUrl;

    public string DevelopmentURL { get; private set; } = DefaultDevelopmentUrl;

    public static string DefaultProductionUrl => BaseUrl("DataServer:Url");

    public static string DefaultDevelopmentUrl => BaseUrl("DataServer:DevelopmentUrl");

    protected override void LoadFromJsonFile(JSONFile jsonFile)
    {
        if (!ContainsContent(jsonFile))
            return;

        ProductionURL = jsonFile.Values.GetValue(Keys.PRODUCTION_URL, DefaultProductionUrl);
        DevelopmentURL = jsonFile.Values.GetValue(Keys.DEVELOPMENT_URL, DefaultDevelopmentUrl);
    }

    private static string BaseUrl(string setting) =>
        HostSettings[setting] is { Length: > 0 } url ? url.TrimEnd('/') + "/" : "";

    private static class Keys
    {
        public const string PRODUCTION_URL = "ProductionURL";
        public const string DEVELOPMENT_URL = "DevelopmentURL";
    }
}
