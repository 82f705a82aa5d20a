using System.Collections;

namespace Lullhour.App;

/// <summary>Reads the envelope of the data server's answer, which is unsigned and so may hold anything.</summary>
internal static class DataServerAnswer
{
    /// <summary>Stands for a document when the copy whose hash was sent is still current.</summary>
    public const string UNCHANGED = $"{HASH_KEY}:{HASH_SAME_KEY}";

    private const string HASH_KEY = JSONFile.HASH_KEY;
    private const string HASH_SAME_KEY = "same";
    private const string QUERY_KEY = "query";
    private const string ERROR_KEY = "error";
    private const string CLIENT_COUNTRY_CODE = "ClientCountryCode";

    public static Hashtable? Parse(string? text) => PimsyJson.jsonDecode(text) as Hashtable;

    /// <summary>The keys that the answer says it is about, or none.</summary>
    public static List<string>? KeysFromJSONData(Hashtable? answer) =>
        (PimsyJson.jsonDecode(Echo(answer, "s")) as ArrayList)?.OfType<string>().ToList();

    public static string? RequestIdFromJSONData(Hashtable? answer) => Echo(answer, "rid");

    public static string? RequestError(Hashtable? json) => StringForKeyInJson(ERROR_KEY, json);

    public static string? RequestHash(Hashtable? json) => StringForKeyInJson(HASH_KEY, json);

    public static bool DoesRequestHashMatch(Hashtable? json) => RequestHash(json) == HASH_SAME_KEY;

    public static string? StringForKeyInJson(string key, Hashtable? json) => json?[key] as string;

    /// <summary>Where the server takes the app to be.</summary>
    public static (string? Country, string? Region) Location(Hashtable answer) =>
        answer[ResponseKeys.LOCATION] is Hashtable place
            ? (place[ResponseKeys.COUNTRY_CODE] as string, place[ResponseKeys.REGION_CODE] as string)
            : (StringForKeyInJson(CLIENT_COUNTRY_CODE, answer), null);

    private static string? Echo(Hashtable? answer, string name) =>
        StringForKeyInJson(name, answer?[QUERY_KEY] as Hashtable);

    private static class ResponseKeys
    {
        public const string LOCATION = "IPLocationInfo";
        public const string COUNTRY_CODE = "country_iso_code";
        public const string REGION_CODE = "subdivision_1_name";
    }
}
