using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Lullhour.Foundation;

/// <summary>JSON for the few values that are whole records rather than tables.</summary>
internal static class JsonConvert
{
    public static T? Deserialize<T>(string json) => Newtonsoft.Json.JsonConvert.DeserializeObject<T>(json);

    /// <summary>The public fields and properties of the object, indented by four blanks.</summary>
    public static string Serialize(object? obj)
    {
        using var text = new StringWriter(CultureInfo.InvariantCulture) { NewLine = "\n" };
        using var writer = new JsonTextWriter(text) { Formatting = Formatting.Indented, Indentation = 4 };
        JsonSerializer.CreateDefault().Serialize(writer, obj);
        return text.ToString();
    }

    /// <summary>Every leaf of a JSON object, by its path (such as "a.b[0].c").</summary>
    public static Dictionary<string, JToken> FlattenJson(string json)
    {
        var leaves = new Dictionary<string, JToken>();
        foreach (var token in JObject.Parse(json).Descendants().Where(token => !token.HasValues))
            leaves[token.Path] = token;
        return leaves;
    }
}
