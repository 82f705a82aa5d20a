/*
 * Damages the shipped configuration documents one at a time, serves them from a loopback server
 * and drives the app to a story. Mutate picks an empty object or hands a copy to Leaves, which
 * replaces every value below the root by recursion. The first launch fetches the damaged document,
 * and the second has only the cached copy because the server then answers NotFound. Reaching the
 * story after that is the proof that neither launch was stopped.
 */
using System.Text.Json.Nodes;
using Lullhour.App;

namespace Lullhour.Tests.App;

/// <summary>What the app does with documents that the server signed but that hold what they should not.</summary>
public sealed class ServedDocumentTests
{
    public enum Mutation
    {
        Empty,
        Nulls,
        /// <summary>
        /// A string becomes 7, another plain value "seven", and an array an object.
        /// </summary>
        OtherTypes,
        /// <summary>
        /// Strings become half of a surrogate pair, which is not valid text, and numbers go beyond
        /// the range of a double.
        /// </summary>
        Extremes,
    }

    // The library must keep its items too, since a map that lists none of them would leave a child nothing to play.
    [AppTheory]
    [InlineData("AgeGate", Mutation.Empty)]
    [InlineData("AgeGate", Mutation.Nulls)]
    [InlineData("AgeGate", Mutation.OtherTypes)]
    [InlineData("Configurations", Mutation.Empty)]
    [InlineData("Configurations", Mutation.Nulls)]
    [InlineData("Configurations", Mutation.OtherTypes)]
    [InlineData("ContentMap", Mutation.Empty)]
    [InlineData("ContentMap", Mutation.Nulls)]
    [InlineData("ContentMap", Mutation.OtherTypes)]
    [InlineData("LocalizationManager", Mutation.Nulls)]
    [InlineData("LocalizationManager", Mutation.OtherTypes)]
    [InlineData("NativeWebView", Mutation.Nulls)]
    [InlineData("NativeWebView", Mutation.OtherTypes)]
    [InlineData("PimsyUI", Mutation.Nulls)]
    [InlineData("PimsyUI", Mutation.OtherTypes)]
    [InlineData("SaveManager", Mutation.Nulls)]
    [InlineData("SaveManager", Mutation.OtherTypes)]
    [InlineData("Telemetry", Mutation.Nulls)]
    [InlineData("Telemetry", Mutation.OtherTypes)]
    [InlineData("AgeGate", Mutation.Extremes)]
    [InlineData("Configurations", Mutation.Extremes)]
    [InlineData("ContentMap", Mutation.Extremes)]
    [InlineData("LocalizationManager", Mutation.Extremes)]
    [InlineData("NativeWebView", Mutation.Extremes)]
    [InlineData("PimsyUI", Mutation.Extremes)]
    [InlineData("SaveManager", Mutation.Extremes)]
    [InlineData("Telemetry", Mutation.Extremes)]
    public void A_mistyped_document_stops_the_app_neither_now_nor_from_its_cache(string key, Mutation mutation)
    {
        var shipped = JsonNode.Parse(File.ReadAllText(Path.Combine(Repository.ResourcesPath, $"Configs/{key}.json")))!;
        using var server = new LoopbackDataServer { [key] = Mutate(shipped, mutation).ToJsonString() };
        using var app = TestApp.ReturningFamily(evenings: 3, options: new() { Settings = server.Settings });
        // Gives the document time to arrive and be cached before the server stops delivering it.
        app.Run(3);

        // At the next launch the cached copy is applied before the server is asked.
        server.Deliver = _ => LoopbackReply.NotFound;
        app.Restart();
        app.WaitForHome();
        app.Click("Stories");
        app.WaitFor("little_whale");
    }

    /// <summary>
    /// The root must be an object, or the cast throws. Leaves edits in place, so it is given a
    /// clone.
    /// </summary>
    private static JsonNode Mutate(JsonNode document, Mutation mutation) => mutation switch
    {
        Mutation.Empty => new JsonObject(),
        _ => Leaves((JsonObject)document.DeepClone(), mutation),
    };

    private static JsonNode Leaves(JsonObject node, Mutation mutation)
    {
        // Runs over a copy of the list, because assigning to the node while enumerating it would
        // break the enumeration.
        foreach (var (name, value) in node.ToList())
        {
            // The order of the arms matters: filled objects are entered first, Nulls then takes
            // the rest, and Extremes comes before the general arms. With OtherTypes, {"a": {"b":
            // "x"}, "c": [1]} becomes {"a": {"b": 7}, "c": {"0": "seven"}}. Extreme numbers are
            // parsed from text because a double would hold infinity, which JSON cannot write.
            node[name] = value switch
            {
                JsonObject inner when inner.Count > 0 => Leaves(inner, mutation),
                _ when mutation == Mutation.Nulls => null,
                JsonValue text when mutation == Mutation.Extremes && text.TryGetValue<string>(out _) => "\ud800",
                JsonValue when mutation == Mutation.Extremes => JsonNode.Parse("1e400"),
                JsonArray when mutation == Mutation.Extremes => new JsonArray(JsonNode.Parse("-1e400")),
                JsonValue text when text.TryGetValue<string>(out _) => 7,
                JsonValue => "seven",
                JsonArray => new JsonObject { ["0"] = "seven" },
                _ => new JsonArray(7),
            };
        }

        return node;
    }
}
